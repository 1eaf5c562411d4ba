using Swapblade.Engine.Core;

namespace Swapblade.Battle;

/// <summary>
/// The battle's calls into the analytics facade, the ad mediation and the sound holder, in one place, so the
/// battle runs (headless too) whether or not those objects exist in the running program.
/// </summary>
public static class BattleSeams
{
    public static void LogEvent(string name) => Log.Write("event " + name);

    public static void ShowInterstitial() { }

    /// <summary>Gives back the life spent on entering the stage.</summary>
    public static void RefundLife() { }

    public static void PlaySound(string clip) => GameHost.Current?.Audio.PlayOneShot(clip);
}
