using Swapblade.Ads;
using Swapblade.Profile;
using Swapblade.Screens.Sound;

namespace Swapblade.Battle;

/// <summary>
/// The battle's calls into the analytics facade, the ad mediation, the lives and the sound holder, in one
/// place, so the battle runs (headless too) whether or not those objects exist in the running program.
/// </summary>
public static class BattleSeams
{
    public static void LogEvent(string name) => FirebaseHelper.Ins?.LogEvent(name);

    /// <summary>An interstitial after a win, but never while the tutorial runs: it would break into the first lessons.</summary>
    public static void ShowInterstitial()
    {
        if (PlayerData.GetFirstLaunch() < Screens.Dialogue.TutorialStep.Finished) return;
        AdsHelper.Ins?.ShowInterstitial();
    }

    /// <summary>Gives back the life spent on entering the stage.</summary>
    public static void RefundLife() => PlayerData.Instance?.SpendLife(-1);

    /// <summary>
    /// Plays the clip named by one field of the running scene's clip holder (<c>static s => s.soundWin</c>);
    /// a scene without a holder plays nothing.
    /// </summary>
    public static void PlaySound(Func<SoundManager, string> clip, float volume = 1f)
    {
        if (SoundManager.Instance is { } sounds) sounds.PlayOneShot(clip(sounds), volume);
    }
}
