using Swapblade.Ads;
using Swapblade.Languages;

namespace Swapblade.Screens.Prompts;

/// <summary>What a rewarded-video button says when no video could be shown.</summary>
public static class VideoReasons
{
    /// <summary>The reason in the running language; null when the video is on screen.</summary>
    public static string? Of(VideoRefusal refusal) => refusal switch
    {
        VideoRefusal.Offline => Texts.Prompts.VideoOffline.ToString(),
        VideoRefusal.AdsOff => Texts.Prompts.VideoAdsOff.ToString(),
        VideoRefusal.NotReady => Texts.Prompts.VideoNotReady.ToString(),
        _ => null,
    };
}
