using Swapblade.Ads;
using Swapblade.Engine.Core;
using Swapblade.Profile;

namespace Swapblade.Screens.Prompts;

/// <summary>What a watched rewarded video pays, wherever it was asked for (the menu's buttons, the no-lives popup).</summary>
public static class VideoRewards
{
    /// <summary>One life back, unless the lives are full; the video counts either way.</summary>
    public static void Life()
    {
        FirebaseHelper.Ins?.LogEvent("Ads_Add_Life");
        if (PlayerData.lifes <= 4) PlayerData.Instance?.SpendLife(-1);
        CountVideo();
    }

    public static void CountVideo()
    {
        ChallengeDatas.SetChallenge(CounterNames.WATCH_VIDEO, ChallengeDatas.GetChallenge(CounterNames.WATCH_VIDEO) + 1);
        Log.Write("showed");
    }
}
