using Swapblade.Launch;

namespace Swapblade.Runtime.Cli;

/// <summary>
/// The tool flags that only mean something in a mode of their own, and the flags a mode cannot be given: a tool
/// flag without its mode, or with one it does nothing in, is refused rather than silently ignored.
/// </summary>
public static class ToolFlagModes
{
    const string BattleScene = "Game";

    static bool Battle(LaunchOptions o) => o.Scene == BattleScene;
    static bool Balancing(LaunchOptions o) => LaunchFlags.Sweep.IsIn(o) || LaunchFlags.Campaign.IsIn(o);

    static readonly (LaunchFlag Flag, string Mode, Func<LaunchOptions, bool> Served)[] Needs =
    {
        (LaunchFlags.Stage, "--scene Game", Battle),
        (LaunchFlags.Cast, "--scene Game", Battle),
        (LaunchFlags.Jobs, "--sweep or --campaign", Balancing),
        (LaunchFlags.Shard, "--sweep or --campaign", Balancing),
        (LaunchFlags.Merge, "--sweep or --campaign", Balancing),
    };

    // Modes that run on a profile of their own and never record: a replay of them could not be taken.
    static readonly LaunchFlag[] Unrecorded = { LaunchFlags.Replay, LaunchFlags.Sweep, LaunchFlags.Campaign, LaunchFlags.Monkey, LaunchFlags.Bench };

    /// <summary>Null when every tool flag has its mode, else the line that says which does not.</summary>
    public static string? Problem(LaunchOptions options)
    {
        foreach (var (flag, mode, served) in Needs)
            if (flag.IsIn(options) && !served(options)) return $"{flag.Name} works only with {mode}";
        if (LaunchFlags.Record.IsIn(options))
            foreach (var mode in Unrecorded)
                if (mode.IsIn(options)) return $"{LaunchFlags.Record.Name} cannot be used with {mode.Name}";
        return null;
    }
}
