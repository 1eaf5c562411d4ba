/*
 * Records one short headless run, changes one field of it per case, and replays the result through
 * Launcher.Run in this process, looking at the exit code and at stderr. Changed makes the edited
 * copy from the shared recording, and the unedited recording must play with exit code 0 and
 * nothing on stderr, so the refusals can be put down to the changed field. A last test pins the
 * set of flags that count as run flags.
 */
using System.Text.Json.Nodes;
using Swapblade.Runtime.Cli;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Robustness;

/// <summary>
/// A replay file's values are bounded as the command line bounds its own: a value out of bounds is refused in one
/// line with exit code 2 before anything plays, and a recorded replay still plays exactly.
/// </summary>
public class ReplayBoundsTests
{
    /// <summary>
    /// Recorded on first use and shared by the tests as text, so no case can alter it for another.
    /// If the recording fails, Lazy keeps the exception and each test that needs it fails with the
    /// same one.
    /// </summary>
    static readonly Lazy<string> Recorded = new(() =>
    {
        var dir = TestHost.NewDataFolder();
        var path = Path.Combine(dir, "run.json");
        // The 20 frames matter to the cases below: an event at frame 3 lies inside the run, so it
        // is refused for its kind or position and not for its frame.
        int code = Launcher.Run(["--headless", "--scene", "Game", "--stage", "2", "--seed", "3", "--frames", "20", "--record", path, "--data-dir", dir], new StringWriter(), new StringWriter(), new NoDesktop());
        Assert.Equal(0, code);
        return File.ReadAllText(path);
    });

    /// <summary>
    /// Columns are the case's name, the change in the form Changed reads, and a piece of the one
    /// line expected on stderr.
    /// </summary>
    public static TheoryData<string, string, string> Cases() => new()
    {
        { "a huge frame step", "stepRuns=3e38", "frame step of 3E+38" },
        { "a negative frame step", "stepRuns=-0.01", "frame steps cannot be read" },
        { "more frames than a run can have", "stepRuns=0.02*2000000000", "more than the 100000000 a run can have" },
        { "no frames", "stepRuns=", "holds no frames" },
        { "a clock in the year 9999", "clock=9999-12-31T23:59:00", "outside the years 1970 to 8999" },
        { "a clock before the calendar the game counts in", "clock=0001-01-01T00:00:00", "outside the years" },
        { "a stage beyond the table", "options.--stage=999", "--stage needs a stage from 1 to" },
        { "an option the command line does not know", "options.--nope=1", "'--nope' is not one a replay can carry" },
        { "a run flag", "options.--frames=5", "'--frames' is not one a replay can carry" },
        { "a bad value of a known option", "options.--cast=fire9", "--cast needs one of" },
        { "an unknown battle switch", "options.battle.godMode=1", "'battle.godMode' is not one a battle takes" },
        { "a random state of zeros", "random=[0,0,0,0]", "random state" },
        { "a time scale of a million", "timeScale=1000000", "time scale" },
        { "a fixed-step carry of five seconds", "fixedCarry=5", "fixed-step carry" },
        { "a negative start time", "time=-1", "starting time" },
        { "an event before the first frame", "events=[{\"frame\":-5,\"kind\":\"Down\"}]", "outside its frames" },
        { "an event of an unknown kind", "events=[{\"frame\":3,\"kind\":\"Teleport\"}]", "kind 'Teleport'" },
        { "an event far off the window", "events=[{\"frame\":3,\"kind\":\"Down\",\"x\":3e30}]", "off any window" },
        { "a profile value of no kind", "profile=[{\"key\":\"PLAYER_COIN\",\"kind\":\"Money\"}]", "of kind 'Money'" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AValueOutOfBoundsIsRefusedInOneLineWithExitTwo(string what, string change, string expected)
    {
        var path = Changed(change);

        var stderr = new StringWriter();
        var stopwatch = System.Diagnostics.Stopwatch.StartNew();
        // The new data folder keeps a case from meeting a store left by another run.
        int code = Launcher.Run(["--headless", "--replay", path, "--data-dir", TestHost.NewDataFolder()], new StringWriter(), stderr, new NoDesktop());

        Assert.True(code == 2, $"{what}: exit {code}, {stderr}");
        var line = Assert.Single(stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(expected, line);
        // Two billion frames are written as one short run, "0.02*2000000000"; the time limit
        // catches a reader that expands such a run before checking its length.
        Assert.True(stopwatch.Elapsed < TimeSpan.FromSeconds(10), $"{what}: refusing took {stopwatch.Elapsed}");
    }

    [Fact]
    public void ARecordedReplayIsWithinBoundsAndPlays()
    {
        var path = Path.Combine(TestHost.NewDataFolder(), "run.json");
        File.WriteAllText(path, Recorded.Value);
        var stderr = new StringWriter();
        Assert.Equal(0, Launcher.Run(["--headless", "--replay", path, "--data-dir", TestHost.NewDataFolder()], new StringWriter(), stderr, new NoDesktop()));
        Assert.Equal("", stderr.ToString());
    }

    // The recorded replay with one field set: "name=json value", or "options.flag=text".
    static string Changed(string change)
    {
        // Parsed afresh for each case, so the edit touches only this copy.
        var json = JsonNode.Parse(Recorded.Value)!.AsObject();
        int eq = change.IndexOf('=', change.StartsWith("options.", StringComparison.Ordinal) ? "options.".Length : 0);
        // "options.--stage=999" gives the name "options.--stage" and the value "999"; "stepRuns="
        // gives an empty value, the case with no frames.
        var (name, value) = (change[..eq], change[(eq + 1)..]);
        // Options, stepRuns and clock are stored as JSON strings. Other values are parsed, so
        // "time=-1" becomes a number and "random=[0,0,0,0]" an array; a new case on a text field
        // has to bring its own quotes or join the names listed here.
        if (name.StartsWith("options.", StringComparison.Ordinal)) json["options"]![name["options.".Length..]] = value;
        else if (name is "stepRuns" or "clock") json[name] = value;
        else json[name] = JsonNode.Parse(value);
        // Without "steps" in the file, the changed stepRuns is left as its only account of the
        // frame steps.
        if (name == "stepRuns") json.Remove("steps");
        var path = Path.Combine(TestHost.NewDataFolder(), "changed.json");
        File.WriteAllText(path, json.ToJsonString());
        return path;
    }

    [Fact]
    public void AReplayLeavesOutExactlyTheFlagsThatSayHowToRunTheProgram()
    {
        // Older replays were written and checked against this set: a flag moving in or out of it changes what they may hold.
        string[] runFlags =
            ["--record", "--replay", "--data-dir", "--screenshot", "--frames", "--seconds", "--headless", "--windowed", "--fullscreen",
             "--width", "--height", "--font", "--verbose", "--bench", "--bench-startup", "--jobs"];
        var leftOut = Swapblade.Launch.LaunchFlags.All.Where(f => Swapblade.Battle.BattleReplays.IsRunFlag(f.Name)).Select(f => f.Name);
        // Both sides are sorted because only membership counts, not the order in which LaunchFlags
        // lists its flags. A missing flag and an extra one both fail.
        Assert.Equal(runFlags.Order(), leftOut.Order());
    }
}
