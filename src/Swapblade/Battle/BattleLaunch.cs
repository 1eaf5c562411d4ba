using System.Collections;
using Swapblade.Engine.Core;
using Swapblade.Engine.Routines;
using Swapblade.Launch;
using Swapblade.Profile;

namespace Swapblade.Battle;

/// <summary>
/// What the command line asks of a battle: "--stage N" chooses the stage of the first battle (1-based), and
/// "--autoplay" lets the hero play itself and prints the result line once the battle's result is settled; a
/// headless run then stops. A replay prints the same line at the end of every battle it plays.
/// </summary>
public static class BattleLaunch
{
    /// <summary>Whether "--stage" has chosen the running host's first battle's stage.</summary>
    sealed class StageChoice
    {
        public bool Applied;
    }

    /// <summary>True once "--stage" has chosen the first battle's stage; later battles leave the stage alone.</summary>
    public static bool StageApplied => HostSingletons.OfCurrentHost<StageChoice>().Applied;

    public static void Apply(GameHost host, GameSystem game)
    {
        var options = LaunchOptions.Current;
        var choice = host.Singletons.Kept<StageChoice>();
        if (!choice.Applied && LaunchFlags.Stage.ValueIn(options) is int stage)
        {
            choice.Applied = true;
            PlayerData.SetCurrentStage(stage - 1);
        }
        if (LaunchFlags.Autoplay.IsIn(options)) BattleOptions.Autoplay = true;
        else if (!LaunchFlags.Replay.IsIn(options)) return;
        game.BattleEnded += ended => ended.StartRoutine(ReportWhenSettled(host, ended, host.Time.Time - ended.battleStartTime));
    }

    /// <summary>How long the result popups take to open and settle what they pay and count.</summary>
    public const float SettleSeconds = 0.6f;

    /// <summary>Prints the result line once the result popups have settled, so a headless run stops with the settlement saved.</summary>
    static IEnumerator ReportWhenSettled(GameHost host, GameSystem game, double battleSeconds)
    {
        yield return WaitCache.Get(SettleSeconds);
        Console.Out.WriteLine(AutoplayReport.Line(game, battleSeconds));
        // A replay runs on to its last recorded frame, which may hold more battles.
        if (host is HeadlessHost && !LaunchFlags.Replay.IsIn(LaunchOptions.Current)) host.QuitRequested = true;
    }
}
