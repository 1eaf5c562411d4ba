/*
 * Runs the launcher with a desktop that records calls instead of opening a window, then compares
 * the recorded calls, written as mode and argument, with what the flags should lead to. Output
 * goes to throwaway writers, so only the calls and the exit code are judged.
 */
using Swapblade.Runtime.Cli;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Desktop;

/// <summary>The command line hands each of the window's modes to the desktop, and runs every other mode without it.</summary>
public class LauncherTests
{
    static (int Code, List<string> Calls) Run(params string[] args)
    {
        var desktop = new RecordingDesktop();
        // The data folder is added after the test's own arguments, giving each run a folder of its
        // own.
        int code = Launcher.Run([.. args, "--data-dir", TestHost.NewDataFolder()], new StringWriter(), new StringWriter(), desktop);
        return (code, desktop.Calls);
    }

    /// <summary>
    /// The first value is the expected call and the rest become the command line, so the second row
    /// runs with no flags and expects the splash scene.
    /// </summary>
    [Theory]
    [InlineData("Play:Menu", "--scene", "Menu")]
    [InlineData("Play:Splash")]
    [InlineData("Bench:Map", "--bench", "--scene", "Map")]
    [InlineData("ProbeStartup:game", "--bench-startup", "game")]
    [InlineData("ProbeLoad:map", "--bench-load", "map")]
    [InlineData("ProbeFont:/no/such/font.ttf", "--font-probe", "/no/such/font.ttf")]
    public void AWindowModeGoesToTheDesktopAndEndsWithItsExitCode(string call, params string[] args)
    {
        Needs.Display();

        var (code, calls) = Run(args);

        // Single also fails if the launcher calls the desktop twice.
        Assert.Equal(call, Assert.Single(calls));
        Assert.Equal(RecordingDesktop.ExitCode, code);
    }

    [Fact]
    public void AReplayAndTheMonkeyPlayInTheDesktopsWindowUnlessHeadless()
    {
        Needs.Display();
        var replay = Path.Combine(AppContext.BaseDirectory, "Play", "Fixtures", "autoplay-long-form.json");

        Assert.Equal(["PlayReplay:Game"], Run("--replay", replay).Calls);
        Assert.Equal(["RunWatched:Menu"], Run("--monkey", "3", "--scene", "Menu").Calls);
        Assert.Empty(Run("--replay", replay, "--headless").Calls);
    }

    /// <summary>
    /// The unknown flag is here too: a command line that is refused must not open a window either.
    /// </summary>
    [Theory]
    [InlineData("--headless", "--frames", "2")]
    [InlineData("--sweep", "1", "--jobs", "1")]
    [InlineData("--version")]
    [InlineData("--nope")]
    public void EveryOtherRunLeavesTheDesktopAlone(params string[] args) => Assert.Empty(Run(args).Calls);
}
