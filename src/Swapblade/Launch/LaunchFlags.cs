/*
 * Declares the command line's flags as typed objects that check and read their own values. Find
 * turns a name into its declaration, Problem judges the text given with it, and LaunchOptions
 * keeps that text under the flag's name. Readers then go back through the same declaration with
 * IsIn, TextIn, ValueIn or IndexIn, which look the text up, and parse it where needed, at each
 * call. Reading does not repeat the range check, so Problem has to be asked before a value is
 * stored.
 */
using Swapblade.Battle;

namespace Swapblade.Launch;

/// <summary>
/// Every flag the program takes, each declared once, in the order "--help" lists them. A new flag is one
/// declaration here and one entry in <see cref="All"/>; the code that acts on it reads it through the declaration.
/// </summary>
public static class LaunchFlags
{
    /// <summary>
    /// A switch is stored with a null value, so it is read with IsIn; TextIn gives null whether or
    /// not it was given.
    /// </summary>
    public static readonly SwitchFlag Help = new("--help", "show this help and exit");
    public static readonly SwitchFlag Version = new("--version", "show the version and exit");
    /// <summary>
    /// With no check of its own, a TextFlag refuses only an empty text; whether the folder exists
    /// is not tested here.
    /// </summary>
    public static readonly TextFlag DataDir = new("--data-dir", "DIR", "keep the save and logs in DIR (also SWAPBLADE_DATA_DIR)") { RunsTheProgram = true };
    /// <summary>
    /// The range is all of int, so negative seeds pass and only text that is no int is refused:
    /// 2147483648 overflows the parse and gets the same message as a word.
    /// </summary>
    public static readonly NumberFlag<int> Seed = new("--seed", "N", int.MinValue, int.MaxValue, "seed the random source with N");
    public static readonly TextFlag Scene = new("--scene", "NAME", "start in the named scene");
    public static readonly SwitchFlag Headless = new("--headless", "run without a window or sound (60 frames unless --frames or --seconds)") { RunsTheProgram = true };
    public static readonly NumberFlag<int> Frames = new("--frames", "N", 1, 100_000_000, "stop after N frames") { RunsTheProgram = true };
    /// <summary>
    /// Both ends are included and exponents are read: "1e3" is 1000 seconds, while "0" falls below
    /// 0.001 and "NaN" fails the finite test.
    /// </summary>
    public static readonly NumberFlag<float> Seconds = new("--seconds", "S", 0.001f, 1e7f, "stop after S seconds of game time") { RunsTheProgram = true };
    public static readonly TextFlag Screenshot = new("--screenshot", "FILE", "write what the window shows to FILE (PNG) when the run stops") { RunsTheProgram = true };
    public static readonly SwitchFlag Windowed = new("--windowed", "open in a window") { RunsTheProgram = true };
    public static readonly SwitchFlag Fullscreen = new("--fullscreen", "open full screen") { RunsTheProgram = true };
    public static readonly NumberFlag<int> Width = new("--width", "PX", 1, 16384, "window width in pixels") { RunsTheProgram = true };
    public static readonly NumberFlag<int> Height = new("--height", "PX", 1, 16384, "window height in pixels") { RunsTheProgram = true };
    public static readonly SwitchFlag Offline = new("--offline", "behave as if the network cannot be reached");

    /// <summary>The command line checks the file with the program's font reader.</summary>
    public static readonly TextFlag Font = new("--font", "FILE", "draw text with this TTF or OTF font") { RunsTheProgram = true };

    public static readonly SwitchFlag Verbose = new("--verbose", "copy every log line to standard output (they always go to swapblade.log in the data folder)") { RunsTheProgram = true };
    public static readonly SwitchFlag Autoplay = new("--autoplay", "the hero plays by itself; when the battle ends print its result (headless: then stop)");
    /// <summary>
    /// No upper bound stands here because StageFlag.Problem loads the stage table and takes its
    /// count, so added stages are accepted without a change to this line. With 20 stages, "20"
    /// passes and "0" or "21" is refused.
    /// </summary>
    public static readonly StageFlag Stage = new("--stage", "with --scene Game: fight stage N (counted from 1, within the stage table)");
    public static readonly SwitchFlag Bench = new("--bench", "measure frame cost (for --seconds S, default 20) and start-up time, then exit") { RunsTheProgram = true };
    /// <summary>
    /// IndexIn returns the position in this list: "hello" is 0, "game" is 1, and -1 means not
    /// given. Reordering the names changes those numbers for any code that reads them.
    /// </summary>
    public static readonly ChoiceFlag BenchStartup = new("--bench-startup", "MODE", ["hello", "game"], "(used by --bench) time the first frame of 'hello' or 'game'") { RunsTheProgram = true };
    /// <summary>
    /// Names are matched exactly, case included, so "Idle" is refused with a message listing the
    /// choices. Add new modes at the end to keep the present positions.
    /// </summary>
    public static readonly ChoiceFlag BenchLoad = new("--bench-load", "MODE", ["empty", "sprite", "idle", "moving", "menu", "map", "cast", "levelup"], "(used by --bench) measure 'empty', 'idle' or 'moving' frames at 60 fps");
    public static readonly NumberFlag<int> Monkey = new("--monkey", "N", 1, 100_000_000, "send N seeded random presses, drags, wheel turns and keys over every scene on a profile of its own, checking the game after every frame (with --headless the same --seed replays the same run)");
    public static readonly NumberFlag<int> Sweep = new("--sweep", "N", 1, 10_000, "play every stage N times by autoplay for each hero family, headless, print the win rate per stage, then exit");
    public static readonly NumberFlag<int> Campaign = new("--campaign", "N", 1, 10_000, "play N fresh profiles through the whole game, headless, print per stage the first-try win rate, battles to clear and level on arrival, then exit");

    /// <summary>The command line checks the part with the sweep's own reading of it.</summary>
    public static readonly TextFlag Shard = new("--shard", "I/N", "with --sweep or --campaign: play only the I-th of N equal parts and print its results for --merge");

    /// <summary>
    /// TakesList joins the files into one text with LaunchFlag.ListSeparator, so a reader must
    /// split what TextIn returns. The existence check takes a single path and has to be run on each
    /// file, not on the joined text.
    /// </summary>
    public static readonly TextFlag Merge = TextFlag.ExistingFiles("--merge", "FILE", "with --sweep or --campaign: print the table of the parts in the files (all N of them), as one run prints it");
    /// <summary>
    /// Marked RunsTheProgram because the number of parallel runs changes only the speed, so a
    /// replay has no need of it.
    /// </summary>
    public static readonly NumberFlag<int> Jobs = new("--jobs", "N", 1, 1024, "with --sweep or --campaign: play N at once (default: one per core); the results do not depend on N") { RunsTheProgram = true };
    /// <summary>
    /// The choices come from SkillPreview, so the accepted names and their IndexIn positions follow
    /// that list.
    /// </summary>
    public static readonly ChoiceFlag Cast = new("--cast", "SKILL", SkillPreview.SkillNames, "in the battle, once the board settles, the hero casts SKILL (fire1 … ice3) on a full bar");
    public static readonly TextFlag Record = new("--record", "FILE", "write a replay of the run to FILE when it ends") { RunsTheProgram = true };
    public static readonly TextFlag Replay = new("--replay", "FILE", "play the replay in FILE (in the window, or with --headless), printing each battle's result line") { RunsTheProgram = true };
    public static readonly TextFlag WriteIcons = new("--write-icons", "DIR", "(used by the release script) write the game's icon as PNGs, .ico and .icns into DIR, then exit");
    public static readonly TextFlag FontProbe = new("--font-probe", "FILE", "(used by the game) rasterise the font FILE on its own, to see that it does not crash the font reader");
    public static readonly SwitchFlag Debug = new("--debug", "debug keys: F6 banner, F7 interstitial, F8 rewarded video, F9 hide banner, E skippable video");

    /// <summary>
    /// Must stay below the declarations: static fields are initialised in textual order, so a flag
    /// declared after this array would enter it as null and make Find throw. A flag missing from
    /// the array still compiles, but Find does not know it.
    /// </summary>
    public static readonly LaunchFlag[] All =
    [
        Help, Version, DataDir, Seed, Scene, Headless, Frames, Seconds, Screenshot, Windowed, Fullscreen, Width, Height,
        Offline, Font, Verbose, Autoplay, Stage, Bench, BenchStartup, BenchLoad, Monkey, Sweep, Campaign, Shard, Merge,
        Jobs, Cast, Record, Replay, WriteIcons, FontProbe, Debug,
    ];

    /// <summary>The flag of that name; null for a name the program does not take.</summary>
    public static LaunchFlag? Find(string name)
    {
        // The comparison is exact and includes the dashes: "--seed" is found, "seed" and "--Seed"
        // give null. If two flags shared a name, the earlier one in All would win.
        foreach (var flag in All) if (flag.Name == name) return flag;
        return null;
    }
}
