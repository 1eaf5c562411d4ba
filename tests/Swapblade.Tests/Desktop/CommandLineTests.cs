/*
 * Tests the command line from arguments to exit code. Run() calls the launcher in process with
 * string writers and a NoDesktop, so output and errors can be read without opening a window; other
 * tests call CommandLine.Parse or a flag's own check directly. Bad input must give exit code 2 and
 * an error message, good input 0. Headless runs are checked afterwards through GameHost.Current
 * and the files they leave in a temporary data folder.
 */
using Swapblade.Launch;
using Swapblade.Runtime.Cli;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Desktop;

public class CommandLineTests
{
    static (int Code, string Out, string Err) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = Launcher.Run(args, stdout, stderr, new NoDesktop());
        return (code, stdout.ToString(), stderr.ToString());
    }

    static string TempDir() => TestHost.NewDataFolder();

    /// <summary>
    /// The first value is part of the expected message and the rest are the arguments. Ranges are
    /// tried outside their ends, such as stage 0 and 19 for 1 to 18, and both "--name value" and
    /// "--name=value" are used. NaN has its own case because it parses as a number and compares
    /// false with either bound.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--nope'", "--nope")]
    [InlineData("unexpected argument 'stray'", "stray")]
    [InlineData("--frames needs a whole number from 1 to", "--headless", "--frames", "abc")]
    [InlineData("--frames needs a whole number from 1 to", "--headless", "--frames", "0")]
    [InlineData("--frames needs a N", "--headless", "--frames")]
    [InlineData("--seconds needs a number from", "--headless", "--seconds", "-1")]
    [InlineData("--seconds needs a number from", "--headless", "--seconds", "NaN")]
    [InlineData("--seconds needs a number from 0.001 to 10000000, not '1e9'", "--headless", "--seconds", "1e9")]
    [InlineData("--bench-startup needs 'hello' or 'game', not 'nope'", "--bench-startup", "nope")]
    [InlineData("--bench-load needs one of empty, sprite, idle, moving, menu, map, cast, levelup, not 'nope'", "--bench-load", "nope")]
    [InlineData("--shard needs a part and a count of parts, I/N with 1 ≤ I ≤ N ≤ 100000, not '3/2'", "--sweep", "1", "--shard", "3/2")]
    [InlineData("--seed needs a whole number", "--seed", "12x")]
    [InlineData("--width needs a whole number from 1 to 16384", "--width", "0")]
    [InlineData("--height needs a whole number from 1 to 16384", "--height=99999")]
    [InlineData("--font: no such file", "--font", "/no/such/font.ttf")]
    [InlineData("is not a TrueType or OpenType font", "--font", "/etc/hostname")]
    [InlineData("--headless takes no value", "--headless=yes")]
    [InlineData("--frames and --seconds cannot be used together", "--headless", "--frames", "5", "--seconds", "1")]
    [InlineData("--windowed and --fullscreen cannot be used together", "--windowed", "--fullscreen")]
    [InlineData("--screenshot needs a window", "--headless", "--screenshot", "x.png")]
    [InlineData("unknown scene 'Nowhere'", "--headless", "--scene", "Nowhere")]
    [InlineData("--stage needs a stage from 1 to 18, not '19'", "--headless", "--scene", "Game", "--stage", "19")]
    [InlineData("--stage needs a stage from 1 to 18, not '99999'", "--headless", "--scene", "Game", "--autoplay", "--stage", "99999")]
    [InlineData("--stage needs a stage from 1 to 18, not '0'", "--stage", "0")]
    [InlineData("--stage needs a stage from 1 to 18, not 'two'", "--stage", "two")]
    public void BadArgumentsPrintOneLineAndExitWithTwo(string message, params string[] args)
    {
        var (code, _, err) = Run(args);

        Assert.Equal(2, code);
        Assert.Contains(message, err);
        // Exactly one line, so neither a usage text nor a stack trace may follow the message.
        Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("swapblade: ", err);
    }

    [Fact]
    public void TheStageRangeFollowsTheStageTable()
    {
        // Ties the 18 written out in the messages above to the real stage table; when stages are
        // added, both must change.
        Assert.Equal(18, Swapblade.Combat.StageTable.Stages(new Swapblade.Engine.Assets.AssetStore(Swapblade.Engine.Assets.AssetStore.FindDefaultRoot())).Count);
        // Null means the value is accepted. The stage count is passed in, so the range can be
        // tried with other tables, even an empty one.
        Assert.Null(LaunchFlags.Stage.Problem("18", 18));
        Assert.Null(LaunchFlags.Stage.Problem("1", 18));
        Assert.Equal("--stage needs a stage from 1 to 5, not '6'", LaunchFlags.Stage.Problem("6", 5));
        Assert.Equal("--stage: the stage table has no stages", LaunchFlags.Stage.Problem("1", 0));
    }

    [Fact]
    public void HelpListsEveryFlagAndExitsZero()
    {
        var (code, output, err) = Run("--help");

        Assert.Equal(0, code);
        Assert.Equal("", err);
        // Goes through the table itself, so a newly added flag is checked without touching this
        // test.
        foreach (var flag in LaunchFlags.All) Assert.Contains(flag.Name, output);
    }

    [Fact]
    public void VersionPrintsTheProgramVersion()
    {
        var (code, output, _) = Run("--version");

        Assert.Equal(0, code);
        Assert.Matches(@"^Swapblade \d+\.\d+\.\d+\s*$", output);
    }

    [Fact]
    public void HeadlessRunsTheFramesAndExitsZero()
    {
        // Two levels that do not exist yet, so the run has to create the parent as well.
        var dir = Path.Combine(TempDir(), "fresh", "data");

        // "-7" must be read as the seed's value although it starts with a dash.
        var (code, _, err) = Run("--headless", "--frames", "120", "--data-dir", dir, "--seed", "-7", "--offline");

        Assert.Equal(0, code);
        Assert.Equal("", err);
        Assert.True(Directory.Exists(dir), "the data directory is created");
        Assert.True(File.Exists(Path.Combine(dir, "prefs.json")), "the save is written there");
        // The host stays reachable as Current once the run has ended, which lets its frame count
        // be read here.
        Assert.Equal(120, Swapblade.Engine.Core.GameHost.Current!.Time.FrameCount);
        Assert.False(Swapblade.Engine.Core.GameHost.Current.Network.IsReachable);
    }

    [Fact]
    public void HeadlessStopsAfterTheGivenSeconds()
    {
        var (code, _, _) = Run("--headless", "--seconds=0.5", "--data-dir", TempDir());

        Assert.Equal(0, code);
        Assert.Equal(0.5, Swapblade.Engine.Core.GameHost.Current!.Time.UnscaledTime, 3);
    }

    [Fact]
    public void ADataDirectoryThatCannotBeCreatedIsReported()
    {
        // A plain file used as the parent folder makes creation fail whatever the user's rights.
        var file = Path.Combine(TempDir(), "plain-file");
        File.WriteAllText(file, "");

        var (code, _, err) = Run("--headless", "--data-dir", Path.Combine(file, "below"));

        Assert.Equal(2, code);
        Assert.Contains("cannot use the data directory", err);
    }

    [Fact]
    public void ParsedValuesReachTheGameThroughLaunchOptions()
    {
        // Mixes both ways of giving a value and repeats --seed; the later 43 must win over 42.
        var result = CommandLine.Parse(new[] { "--seed", "42", "--scene=Sandbox", "--width", "800", "--seed", "43" }, LaunchFlags.All);

        var options = Assert.IsType<LaunchOptions>(result.Options);
        Assert.Equal(43, options.Seed);
        Assert.Equal("Sandbox", options.Scene);
        Assert.Equal(800, options.Width);
        Assert.False(options.Headless);
    }

    [Fact]
    public void AFlagAddedToATableIsParsedWithNoOtherChange()
    {
        var zone = new NumberFlag<int>("--zone", "N", 1, 99, "start at zone N");
        // A copy of the table, so the extra flag does not leak into other tests.
        var flags = new List<LaunchFlag>(LaunchFlags.All) { zone };

        var good = CommandLine.Parse(new[] { "--zone", "7" }, flags);
        var bad = CommandLine.Parse(new[] { "--zone", "700" }, flags);

        // The flag object itself reads its typed value from the parsed options, so LaunchOptions
        // needs no new property for it.
        Assert.Equal(7, zone.ValueIn(good.Options!));
        Assert.Equal("--zone needs a whole number from 1 to 99, not '700'", bad.Error);
    }
}
