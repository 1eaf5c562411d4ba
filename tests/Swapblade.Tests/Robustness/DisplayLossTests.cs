using System.Diagnostics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Storage;
using Swapblade.Runtime.Hosting;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Robustness;

/// <summary>
/// The display dying under the running game, an X server or a Wayland desktop (the window reaches it through
/// XWayland): one line of the game's own, the store on the disk, exit code 1.
/// </summary>
public class DisplayLossTests
{
    [Fact]
    public void WhenTheXServerDiesTheGameSavesAndSaysSoInOneLine()
    {
        Needs.X11OrWayland();
        if (!File.Exists("/usr/bin/Xvfb")) Needs.Skip("no Xvfb to start a display of the test's own and end it");
        // The server picks a free display number itself and says which: others' displays on this machine are never touched.
        using var server = Start("/usr/bin/Xvfb", ["-displayfd", "1", "-screen", "0", "720x1280x24", "-nolisten", "tcp"]);
        var said = BadFile.Within(20, () => server.StandardOutput.ReadLine());
        Assert.True(int.TryParse(said, out int number), "the test's display did not start");
        PlayAndLoseTheDisplay(server, new Dictionary<string, string?> { ["DISPLAY"] = $":{number}", ["WAYLAND_DISPLAY"] = null });
    }

    [Fact]
    public void WhenTheWaylandDesktopGoesTheGameSavesAndSaysSoInOneLine()
    {
        Needs.X11OrWayland();
        if (!File.Exists("/usr/bin/weston") || !File.Exists("/usr/bin/Xwayland")) Needs.Skip("no weston and Xwayland to start a Wayland desktop of the test's own and end it");
        var runtime = TestHost.NewDataFolder();
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(runtime, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var log = Path.Combine(runtime, "weston.log");
        // A desktop with no screen, its socket in a folder of the test's own; it takes a free X display number for XWayland and says which.
        using var desktop = Start("/usr/bin/weston", ["--backend=headless-backend.so", "--xwayland", "--socket=wayland-test", "--log=" + log], new() { ["XDG_RUNTIME_DIR"] = runtime });
        string? display = null;
        Assert.True(WaitFor(() => (display = XWaylandDisplay(log)) != null || desktop.HasExited, 20) && display != null, "the test's Wayland desktop did not start");
        PlayAndLoseTheDisplay(desktop, new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = "wayland-test", ["XDG_RUNTIME_DIR"] = runtime });
    }

    [Theory]
    [InlineData(3, 14, true)] // a window no longer there (the desktop took it as it went)
    [InlineData(9, 14, true)] // a drawable no longer there
    [InlineData(2, 1, false)] // a value out of range: said as it is
    public void ARefusedRequestIsSaidInOneLineOfTheGamesOwn(byte error, byte request, bool gone)
    {
        var line = DisplayLossReport.WhyRefused(error, request);
        Assert.Equal(gone, line == DisplayLossReport.Message);
        Assert.StartsWith("swapblade: ", line, StringComparison.Ordinal);
        Assert.EndsWith("the game's progress is saved", line, StringComparison.Ordinal);
        if (!gone) Assert.Contains($"X error {error}, request {request}", line, StringComparison.Ordinal);
    }

    static string? XWaylandDisplay(string log)
    {
        if (!File.Exists(log)) return null;
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        var match = System.Text.RegularExpressions.Regex.Match(reader.ReadToEnd(), @"xserver listening on display (:\d+)");
        return match.Success ? match.Groups[1].Value : null;
    }

    static Process Start(string program, string[] args, Dictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? []) start.Environment[name] = value;
        var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Starts the game on the display, ends <paramref name="display"/>'s process under it, and looks at what the game did.</summary>
    static void PlayAndLoseTheDisplay(Process display, Dictionary<string, string?> environment)
    {
        var dir = TestHost.NewDataFolder();
        try
        {
            using var game = ProgramProcess.Start(["--data-dir", dir, "--windowed", "--offline"], environment);
            Assert.True(WaitFor(() => File.Exists(Path.Combine(dir, FilePreferenceStore.FileName)) || game.Process.HasExited, 60), "the game did not start");
            Thread.Sleep(1500);
            Assert.False(game.Process.HasExited, "the game ended by itself: " + game.Stderr);

            display.Kill();

            Assert.True(game.WaitForExit(30), "the game went on without its display");
            Assert.Equal(DisplayLossReport.ExitCode, game.Process.ExitCode);
            var lines = game.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(DisplayLossReport.Message, lines[^1].TrimEnd('\r'));
            Assert.DoesNotContain("XIO", game.Stderr, StringComparison.Ordinal);
        }
        finally
        {
            if (!display.HasExited) display.Kill(entireProcessTree: true);
        }
        var log = new LogSink();
        using var store = FilePreferenceStore.Open(dir, null, log);
        Assert.Empty(log.Lines);
        Assert.True(File.Exists(Path.Combine(dir, FilePreferenceStore.SyncedFileName)), "the synced copy was not written");
    }

    static bool WaitFor(Func<bool> condition, double seconds)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > until) return false;
            Thread.Sleep(50);
        }
        return true;
    }
}
