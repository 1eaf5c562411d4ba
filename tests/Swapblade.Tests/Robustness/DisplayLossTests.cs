using System.Diagnostics;
using Swapblade.Desktop.Hosting;
using Swapblade.Engine.Core;
using Swapblade.Engine.Storage;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Robustness;

/// <summary>The X server dying under the running game: one line of the game's own, the store on the disk, exit code 1.</summary>
public class DisplayLossTests
{
    [Fact]
    public void WhenTheXServerDiesTheGameSavesAndSaysSoInOneLine()
    {
        Needs.X11OrWayland();
        if (!File.Exists("/usr/bin/Xvfb")) Needs.Skip("no Xvfb to start a display of the test's own and end it");
        // The server picks a free display number itself and says which: others' displays on this machine are never touched.
        using var server = Process.Start(new ProcessStartInfo("/usr/bin/Xvfb", "-displayfd 1 -screen 0 720x1280x24 -nolisten tcp") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true })!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var said = BadFile.Within(20, () => server.StandardOutput.ReadLine());
        Assert.True(int.TryParse(said, out int number), "the test's display did not start");
        var dir = TestHost.NewDataFolder();
        try
        {
            using var game = ProgramProcess.Start(["--data-dir", dir, "--windowed", "--offline"], new Dictionary<string, string?> { ["DISPLAY"] = $":{number}", ["WAYLAND_DISPLAY"] = null });
            Assert.True(WaitFor(() => File.Exists(Path.Combine(dir, FilePreferenceStore.FileName)) || game.Process.HasExited, 60), "the game did not start");
            Thread.Sleep(1500);
            Assert.False(game.Process.HasExited, "the game ended by itself: " + game.Stderr);

            server.Kill();

            Assert.True(game.WaitForExit(30), "the game went on without its display");
            Assert.Equal(DisplayLoss.ExitCode, game.Process.ExitCode);
            var lines = game.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(DisplayLoss.Message, lines[^1].TrimEnd('\r'));
            Assert.DoesNotContain("XIO", game.Stderr, StringComparison.Ordinal);
        }
        finally
        {
            if (!server.HasExited) server.Kill();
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
