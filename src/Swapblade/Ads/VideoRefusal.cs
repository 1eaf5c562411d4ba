namespace Swapblade.Ads;

/// <summary>Why a rewarded video could not be shown, or <see cref="None"/> when it is on screen.</summary>
public enum VideoRefusal
{
    None,

    /// <summary>No connection: the ad networks were not reached, or cannot be now.</summary>
    Offline,

    /// <summary>No network is set to serve rewarded videos.</summary>
    AdsOff,

    /// <summary>The network has no video ready yet; it starts loading one.</summary>
    NotReady,
}
