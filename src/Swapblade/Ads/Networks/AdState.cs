namespace Swapblade.Ads.Networks;

/// <summary>Where one ad object stands: nothing asked, loading, ready to show, on screen, or thrown away.</summary>
public enum AdState
{
    Idle,
    Loading,
    Loaded,
    Showing,
    Destroyed,
}
