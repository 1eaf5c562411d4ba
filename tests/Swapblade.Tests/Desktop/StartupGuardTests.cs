/*
 * Runs the real program as a child process and judges it by its exit code, its error output and
 * the files it leaves in its data folder. The cases cover a missing display, a data folder already
 * in use, and an end by signal. Two tests start no process: one feeds DisplayCheck made-up
 * answers, the other reads the window library's bytes. Tests that depend on the platform or a
 * display call Needs first. WaitUntilLocked puts the two-copies test in order, since the second
 * copy may start only once the first holds the lock.
 */
using Swapblade.Engine.Storage;
using Swapblade.Runtime.Hosting;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Desktop;

/// <summary>The program started where it cannot run, stopped by the system, and started twice on one data folder.</summary>
public class StartupGuardTests(ITestOutputHelper output)
{
    static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    // A Wayland desktop without XWayland: the window, which speaks X11 alone, crashed there (exit 139).
    [Theory]
    [InlineData(null)]
    [InlineData("wayland-0")]
    public void WithoutADisplayTheWindowSaysHowToRunHeadlessAndExits1(string? wayland)
    {
        Needs.X11OrWayland();
        using var game = ProgramProcess.Start(["--data-dir", TestHost.NewDataFolder()], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = wayland, ["XDG_RUNTIME_DIR"] = TestHost.NewDataFolder() });
        Assert.True(game.WaitForExit(60), "the program ends by itself");
        output.WriteLine(game.Stderr);
        Assert.Equal(1, game.Process.ExitCode);
        // One line exactly: a stack trace or an extra warning on the error stream would fail here.
        var line = Assert.Single(game.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("display", line, StringComparison.Ordinal);
        Assert.Contains("--headless", line, StringComparison.Ordinal);
    }

    [Fact]
    public void WithoutADisplayTheHeadlessGameStillRuns()
    {
        using var game = ProgramProcess.Start(["--headless", "--frames", "5", "--data-dir", TestHost.NewDataFolder()], NoDisplay);
        Assert.True(game.WaitForExit(60));
        Assert.Equal(0, game.Process.ExitCode);
    }

    /// <summary>
    /// The socket column is what the probe answers. ":0" passes when its socket exists and ":7"
    /// fails without one. "remote:0" passes although the probe says no, so a display on another
    /// host is not judged by a local socket. A Wayland display alone is still a problem.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, true)]
    [InlineData(":0", null, true, false)]
    [InlineData(":7", null, false, true)]
    [InlineData("remote:0", null, false, false)]
    [InlineData(null, "wayland-0", false, true)]
    [InlineData(":0", "wayland-0", true, false)]
    public void TheDisplayCheckLooksForAnX11Socket(string? display, string? wayland, bool socket, bool problem)
    {
        Needs.X11OrWayland();
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        // Both the variable lookup and the socket probe are passed in, so the result does not
        // depend on the displays of the machine running the test.
        Assert.Equal(problem, DisplayCheck.Problem(n => env.GetValueOrDefault(n), _ => socket) != null);
    }

    /// <summary>Why a Wayland display alone is not enough, and why losing XWayland's display is the X11 case.</summary>
    [Fact]
    public void TheWindowLibraryIsBuiltForX11Alone()
    {
        if (!OperatingSystem.IsLinux()) Needs.Skip("the window library's platforms are looked at on Linux");
        // The file is read as bytes and not loaded, so the linux-x64 build will do on a machine
        // with another processor.
        var library = Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "runtimes"), "libraylib.so", SearchOption.AllDirectories)
            .FirstOrDefault(f => f.Contains(System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier, StringComparison.Ordinal) || f.Contains("linux-x64", StringComparison.Ordinal));
        if (library == null) Needs.Skip("no window library for this machine beside the tests");
        // The window library's own version line names the platforms it was built with, as "3.4.0 X11 GLX Null …".
        var text = System.Text.Encoding.Latin1.GetString(File.ReadAllBytes(library!));
        // The match ends at the first character that is not a letter, digit or space. If nothing
        // matches, the value is empty and the X11 check fails, so the Wayland check cannot pass on
        // an empty text unnoticed.
        var platforms = System.Text.RegularExpressions.Regex.Match(text, @"3\.\d+\.\d+ [A-Za-z0-9 ]*X11[A-Za-z0-9 ]*").Value;
        Assert.Contains("X11", platforms, StringComparison.Ordinal);
        Assert.DoesNotContain("Wayland", platforms, StringComparison.Ordinal);
    }

    [Fact]
    public void ASecondCopyOnTheSameDataFolderSaysSoAndExits1AndAKilledCopyDoesNotBlockTheNext()
    {
        Needs.Unix();
        var data = TestHost.NewDataFolder();
        // Ten million seconds is over a hundred days, so the first copy runs until the test kills
        // it.
        string[] forEver = ["--headless", "--seconds", "10000000", "--data-dir", data];
        using var first = ProgramProcess.Start(forEver);
        WaitUntilLocked(data, first);

        // With one frame to play, a copy that was wrongly let in would end quickly with code 0 and
        // fail the check below, not hang.
        using var second = ProgramProcess.Start(["--headless", "--frames", "1", "--data-dir", data]);
        Assert.True(second.WaitForExit(60));
        Assert.Equal(1, second.Process.ExitCode);
        var line = Assert.Single(second.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("already running", line, StringComparison.Ordinal);
        Assert.Contains(data, line, StringComparison.Ordinal);

        // Signal 9 cannot be caught, so the first copy gets no chance to clean up. The third copy
        // must start in spite of what it left behind.
        first.Signal(9);
        Assert.True(first.WaitForExit(30));
        using var third = ProgramProcess.Start(["--headless", "--frames", "1", "--data-dir", data]);
        Assert.True(third.WaitForExit(60));
        output.WriteLine(third.Stderr);
        Assert.Equal(0, third.Process.ExitCode);
    }

    /// <summary>
    /// 15 is SIGTERM, the usual request to end, and 2 is SIGINT, which Ctrl+C sends.
    /// </summary>
    [Theory]
    [InlineData(15)]
    [InlineData(2)]
    public void AQuitSignalClosesTheWindowCleanly(int signal)
    {
        Needs.Unix();
        Needs.Display();
        var data = TestHost.NewDataFolder();
        // Started as from a terminal, whatever the shell that started the tests ignores: a game started with
        // SIGINT ignored (a background job of a script) keeps ignoring it, as Unix programs do.
        using var game = ProgramProcess.Start(["--scene", "Game", "--width", "450", "--height", "800", "--data-dir", data], defaultSignals: true);
        // The battle writes its start into the save once it runs.
        var save = Path.Combine(data, FilePreferenceStore.FileName);
        // Waits at most about 30 seconds (600 times 50 ms), and stops early if the game ends, so
        // that the assertion below can report its error output.
        for (int i = 0; i < 600 && !File.Exists(save) && !game.Process.HasExited; i++) Thread.Sleep(50);
        Assert.True(File.Exists(save), "the battle did not start: " + game.Stderr);
        Thread.Sleep(500);
        // Signal n has bit n - 1 in the mask: 2 for SIGINT, 0x4000 for SIGTERM. An ignored signal
        // would otherwise show up only as a timeout further down.
        Assert.Equal(0UL, game.IgnoredSignals() & (1UL << (signal - 1)));

        game.Signal(signal);
        Assert.True(game.WaitForExit(30), "the program did not end on the signal");
        output.WriteLine(game.Stderr);
        Assert.Equal(0, game.Process.ExitCode);
        // The size given on the command line must come back from the window file, which shows that
        // the window's state was written.
        var window = File.ReadAllText(Path.Combine(data, WindowState.FileName));
        Assert.Contains("width 450", window, StringComparison.Ordinal);
        Assert.Contains("height 800", window, StringComparison.Ordinal);
        var synced = Path.Combine(data, FilePreferenceStore.SyncedFileName);
        Assert.True(File.Exists(synced), "the store was not synced on the way out");
        // Equal bytes mean that the synced copy holds the latest save and not an earlier state.
        Assert.Equal(File.ReadAllBytes(save), File.ReadAllBytes(synced));
    }

    /// <summary>Waits until a running copy holds the data folder's lock.</summary>
    static void WaitUntilLocked(string data, ProgramProcess copy)
    {
        var file = Path.Combine(data, DataDirectoryLock.FileName);
        for (int i = 0; i < 600; i++)
        {
            // A copy that has ended will not take the lock, so this fails at once with its error
            // output and does not wait out the loop.
            Assert.False(copy.Process.HasExited, "the first copy ended: " + copy.Stderr);
            if (File.Exists(file))
            {
                // The file's existence does not prove that the lock is held, so the test tries to
                // take it. A null probe means another holder has it. Otherwise the test itself now
                // holds the lock and must release it before the next try.
                var (probe, _) = DataDirectoryLock.Take(data);
                if (probe == null) return;
                probe.Dispose();
            }
            Thread.Sleep(50);
        }
        Assert.Fail("the first copy never took the lock");
    }
}
