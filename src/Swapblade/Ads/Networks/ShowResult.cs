namespace Swapblade.Ads.Networks;

/// <summary>How a shown ad ended: it could not be shown, the player skipped it, or it ran to its end.</summary>
public enum ShowResult
{
    Failed,
    Skipped,
    Finished,
}
