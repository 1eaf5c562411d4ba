using Swapblade.Engine.Core;
using Swapblade.Profile;

namespace Swapblade.Battle;

/// <summary>
/// What the command line asks of a battle: "--stage N" chooses the stage of the first battle (1-based), and
/// "--autoplay" lets the hero play itself and prints the result line when the battle ends; a headless run
/// then stops.
/// </summary>
public static class BattleLaunch
{
    [ThreadStatic]
    static bool stageApplied;

    public static void Apply(GameHost host, GameSystem game)
    {
        var options = LaunchOptions.Current;
        if (!stageApplied && options.GetInt("--stage") is int stage)
        {
            stageApplied = true;
            PlayerData.SetCurrentStage(stage - 1);
        }
        if (!options.Has("--autoplay")) return;
        BattleOptions.Autoplay = true;
        game.BattleEnded += ended =>
        {
            Console.Out.WriteLine(AutoplayReport.Line(ended, host.Time.Time - ended.battleStartTime));
            if (host is HeadlessHost) host.QuitRequested = true;
        };
    }
}
