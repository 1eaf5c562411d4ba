/*
 * Describes the command line as one static table: each row gives a flag's name, the placeholder
 * for its value if it takes one, its bounds or check, and its help text. A row judges a value on
 * its own; rules between flags, such as the skill flag needing --scene Game, are kept in
 * ToolFlagModes, which asks the parsed LaunchOptions. Many tool flags take their name from a
 * constant, such as SweepRunner.Flag, that ToolFlagModes reads too, so a rename there reaches
 * both. "--bench" is spelled out in both places and has to be changed in both.
 */
using Swapblade.Runtime.Cli;
namespace Swapblade.Desktop.Cli;

/// <summary>Every flag the program takes, in the order the help lists them. A new flag is one line here.</summary>
public static class LaunchFlags
{
    /// <summary>
    /// A check passed to the constructor returns null to accept the value, or the whole error line
    /// to refuse it. For --bench-startup, "hello" gives null, while "Hello" gives "--bench-startup
    /// needs 'hello' or 'game', not 'Hello'", as case counts. That check matters because
    /// StartupProbe.Run takes any mode but "hello" as the game, so a misspelt one would time the
    /// wrong thing. The skill check reads SkillPreview.SkillNames when it runs, so a new skill is
    /// accepted and listed in the error without an edit here, but the range in its help text is
    /// written by hand. Readonly guards the array reference, not its rows, so callers must not
    /// write to them.
    /// </summary>
    public static readonly FlagDefinition[] All =
    {
        FlagDefinition.Switch("--help", "show this help and exit"),
        FlagDefinition.Switch("--version", "show the version and exit"),
        FlagDefinition.Text("--data-dir", "DIR", "keep the save and logs in DIR (also SWAPBLADE_DATA_DIR)"),
        FlagDefinition.Int("--seed", "N", int.MinValue, int.MaxValue, "seed the random source with N"),
        FlagDefinition.Text("--scene", "NAME", "start in the named scene"),
        FlagDefinition.Switch("--headless", "run without a window or sound (60 frames unless --frames or --seconds)"),
        FlagDefinition.Int("--frames", "N", 1, 100_000_000, "stop after N frames"),
        FlagDefinition.Float("--seconds", "S", 0.001f, 1e7f, "stop after S seconds of game time"),
        FlagDefinition.Text("--screenshot", "FILE", "write what the window shows to FILE (PNG) when the run stops"),
        FlagDefinition.Switch("--windowed", "open in a window"),
        FlagDefinition.Switch("--fullscreen", "open full screen"),
        FlagDefinition.Int("--width", "PX", 1, 16384, "window width in pixels"),
        FlagDefinition.Int("--height", "PX", 1, 16384, "window height in pixels"),
        FlagDefinition.Switch("--offline", "behave as if the network cannot be reached"),
        FlagDefinition.FontFile("--font", "FILE", "draw text with this TTF or OTF font"),
        FlagDefinition.Switch("--verbose", "copy every log line to standard output (they always go to swapblade.log in the data folder)"),
        FlagDefinition.Switch("--autoplay", "the hero plays by itself; when the battle ends print its result (headless: then stop)"),
        StageFlag.Definition,
        FlagDefinition.Switch("--bench", "measure frame cost (for --seconds S, default 20) and start-up time, then exit"),
        new FlagDefinition("--bench-startup", "MODE", "(used by --bench) time the first frame of 'hello' or 'game'",
            v => v is "hello" or "game" ? null : $"--bench-startup needs 'hello' or 'game', not '{v}'"),
        new FlagDefinition(Bench.LoadProbe.Flag, "MODE", "(used by --bench) measure 'empty', 'idle' or 'moving' frames at 60 fps",
            v => Array.IndexOf(Bench.LoadProbe.Modes, v) >= 0 ? null : $"{Bench.LoadProbe.Flag} needs one of {string.Join(", ", Bench.LoadProbe.Modes)}, not '{v}'"),
        FlagDefinition.Int(Hosting.MonkeyRunner.Flag, "N", 1, 100_000_000, "send N seeded random presses, drags, wheel turns and keys over every scene on a profile of its own, checking the game after every frame (with --headless the same --seed replays the same run)"),
        FlagDefinition.Int(Hosting.SweepRunner.Flag, "N", 1, 10_000, "play every stage N times by autoplay for each hero family, headless, print the win rate per stage, then exit"),
        FlagDefinition.Int(Hosting.CampaignRunner.Flag, "N", 1, 10_000, "play N fresh profiles through the whole game, headless, print per stage the first-try win rate, battles to clear and level on arrival, then exit"),
        new FlagDefinition(Runtime.Shards.Shard.Flag, "I/N", "with --sweep or --campaign: play only the I-th of N equal parts and print its results for --merge", Runtime.Shards.Shard.Check),
        FlagDefinition.ExistingFiles(Runtime.Shards.ShardFile.MergeFlag, "FILE", "with --sweep or --campaign: print the table of the parts in the files (all N of them), as one run prints it"),
        FlagDefinition.Int(Hosting.SweepRunner.JobsFlag, "N", 1, 1024, "with --sweep or --campaign: play N at once (default: one per core); the results do not depend on N"),
        new FlagDefinition(Battle.SkillPreview.Flag, "SKILL", "in the battle, once the board settles, the hero casts SKILL (fire1 … ice3) on a full bar",
            v => Array.IndexOf(Battle.SkillPreview.SkillNames, v) >= 0 ? null : $"--cast needs one of {string.Join(", ", Battle.SkillPreview.SkillNames)}, not '{v}'"),
        FlagDefinition.Text(Battle.BattleReplays.RecordFlag, "FILE", "write a replay of the run to FILE when it ends"),
        FlagDefinition.Text(Battle.BattleReplays.ReplayFlag, "FILE", "play the replay in FILE (in the window, or with --headless), printing each battle's result line"),
        FlagDefinition.Text(Runtime.Icons.IconExport.Flag, "DIR", "(used by the release script) write the game's icon as PNGs, .ico and .icns into DIR, then exit"),
        FlagDefinition.Text(Rendering.FontProbe.Flag, "FILE", "(used by the game) rasterise the font FILE on its own, to see that it does not crash the font reader"),
        FlagDefinition.Switch("--debug", "debug keys: F6 banner, F7 interstitial, F8 rewarded video, F9 hide banner, E skippable video"),
    };
}
