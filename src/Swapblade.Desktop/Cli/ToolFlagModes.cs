using Swapblade.Runtime.Cli;
namespace Swapblade.Desktop.Cli;

/// <summary>
/// The tool flags that only mean something in a mode of their own, and the flags a mode cannot be given: a tool
/// flag without its mode, or with one it does nothing in, is refused rather than silently ignored.
/// </summary>
public static class ToolFlagModes
{
    const string BattleScene = "Game";

    static bool Battle(LaunchOptions o) => o.Scene == BattleScene;
    static bool Balancing(LaunchOptions o) => o.Has(Hosting.SweepRunner.Flag) || o.Has(Hosting.CampaignRunner.Flag);

    static readonly (string Flag, string Mode, Func<LaunchOptions, bool> Served)[] Needs =
    {
        (StageFlag.Name, "--scene Game", Battle),
        (Swapblade.Battle.SkillPreview.Flag, "--scene Game", Battle),
        (Hosting.SweepRunner.JobsFlag, "--sweep or --campaign", Balancing),
        (Runtime.Shards.Shard.Flag, "--sweep or --campaign", Balancing),
        (Runtime.Shards.ShardFile.MergeFlag, "--sweep or --campaign", Balancing),
    };

    // Modes that run on a profile of their own and never record: a replay of them could not be taken.
    static readonly string[] Unrecorded = { Swapblade.Battle.BattleReplays.ReplayFlag, Hosting.SweepRunner.Flag, Hosting.CampaignRunner.Flag, Hosting.MonkeyRunner.Flag, "--bench" };

    /// <summary>Null when every tool flag has its mode, else the line that says which does not.</summary>
    public static string? Problem(LaunchOptions options)
    {
        foreach (var (flag, mode, served) in Needs)
            if (options.Has(flag) && !served(options)) return $"{flag} works only with {mode}";
        if (options.Has(Swapblade.Battle.BattleReplays.RecordFlag))
            foreach (var mode in Unrecorded)
                if (options.Has(mode)) return $"{Swapblade.Battle.BattleReplays.RecordFlag} cannot be used with {mode}";
        return null;
    }
}
