/*
 * Starts the real program as a separate process on a hand-written replay and compares the PNG
 * files it leaves, byte for byte. The same replay is shot three times: with no frame count, at its
 * last frame and before its click.
 */
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Desktop;

/// <summary>A screenshot of a replay played in the window shows the replay's last frame.</summary>
public class ReplayScreenshotTests
{
    /// <summary>The menu, on a fresh profile, for 150 frames; the settings button (top left) is clicked at frame 100.</summary>
    static string ReplayClickingSettings(string dir)
    {
        var path = Path.Combine(dir, "settings.json");
        File.WriteAllText(path, """
            {"form":2,"version":"test","rules":1,"seed":1,"scene":"Menu","options":{"--scene":"Menu","--seed":"1"},
             "random":[2376164750,2733570866,2257645122,1423495425],"clock":"2027-01-02T12:00:00+00:00",
             "profile":[{"key":"FIRST_LAUNCH","kind":"Int","i":5},{"key":"PLAYER_NAME","kind":"String","s":"Aria"}],
             "stepRuns":"0.016666668*150",
             "events":[{"frame":99,"kind":"Move","x":-280,"y":560,"key":"None"},{"frame":100,"kind":"Down","x":-280,"y":560,"key":"None"},
                       {"frame":101,"kind":"Up","x":-280,"y":560,"key":"None"}]}
            """);
        return path;
    }

    static byte[] Shoot(string dir, string name, params string[] extra)
    {
        // Asked first, since the program opens a real window.
        Needs.Display();
        var shot = Path.Combine(dir, name + ".png");
        // Each shot has a data folder named after it, so the runs share no profile.
        using var game = ProgramProcess.Start([.. extra, "--screenshot", shot, "--data-dir", Path.Combine(dir, name), "--windowed", "--width", "360", "--height", "640"]);
        Assert.True(game.WaitForExit(60), "the program exits by itself");
        Assert.True(game.Process.ExitCode == 0, game.Stderr);
        return File.ReadAllBytes(shot);
    }

    [Fact]
    public void AReplaysScreenshotIsTakenAtItsEndNotAfterTheDefaultSixtyFrames()
    {
        var dir = TestHost.NewDataFolder();
        var replay = ReplayClickingSettings(dir);

        var atTheEnd = Shoot(dir, "end", "--replay", replay);
        // 150 is the number of steps in the replay's stepRuns.
        var lastFrame = Shoot(dir, "last", "--replay", replay, "--frames", "150");
        // Frame 60 comes before the click at frame 100. That this picture differs proves the click
        // shows on screen; without it, the equality above could hold for a replay stopped too
        // early.
        var beforeTheClick = Shoot(dir, "before", "--replay", replay, "--frames", "60");

        Assert.Equal(lastFrame, atTheEnd);
        Assert.NotEqual(beforeTheClick, atTheEnd);
    }
}
