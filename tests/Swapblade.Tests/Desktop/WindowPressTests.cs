using System.Diagnostics;
using System.Numerics;
using Swapblade.Runtime.Hosting;
using Swapblade.Screens.Map;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Desktop;

/// <summary>
/// The real window pressed as a player does: clicks the way a touchscreen tap or a quick flick makes them (the
/// pointer arrives and the button goes down and up at once, xdotool's "mousemove … click 1"), and keys.
/// </summary>
public class WindowPressTests
{
    const int Width = 450, Height = 800;

    /// <summary>xdotool, which clicks as a player does; CI installs it.</summary>
    static void NeedsXdotool()
    {
        Needs.X11OrWayland();
        Needs.Display();
        if (!File.Exists("/usr/bin/xdotool") && !File.Exists("/usr/local/bin/xdotool")) Needs.Skip("xdotool is not installed (apt-get install -y xdotool)");
    }

    static string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(10_000);
        return output.Trim();
    }

    /// <summary>A canvas point as a pixel of the window, which shows the whole canvas at its own size.</summary>
    static (string X, string Y) Pixel(Vector2 canvas)
    {
        float scale = Height / 1280f;
        return (((int)((canvas.X + 360) * scale)).ToString(), ((int)((640 - canvas.Y) * scale)).ToString());
    }

    /// <summary>A patch of grass beside the road where the pointer rests between clicks; a click there would do nothing.</summary>
    static readonly Vector2 Rest = new(-300, -150);

    /// <summary>The pointer rests away from the target, then arrives on it and clicks at once.</summary>
    static void ClickOnArrival(string window, Vector2 canvas)
    {
        var (restX, restY) = Pixel(Rest);
        Xdotool("mousemove", "--window", window, restX, restY);
        Thread.Sleep(300);
        var (x, y) = Pixel(canvas);
        Xdotool("mousemove", "--window", window, x, y, "click", "1");
    }

    static string WaitForWindow(ProgramProcess game)
    {
        string window = "";
        for (int i = 0; i < 200 && window == "" && !game.Process.HasExited; i++)
        {
            Thread.Sleep(100);
            window = Xdotool("search", "--onlyvisible", "--name", "^Swapblade$").Split('\n')[0];
        }
        Assert.True(window != "", "the window did not open: " + game.Stderr);
        return window;
    }

    [Fact]
    public void EscThenEnterOnTheMenuQuitsAsClosingTheWindowDoes()
    {
        NeedsXdotool();
        var data = TestHost.NewDataFolder();
        using (var store = Swapblade.Engine.Storage.FilePreferenceStore.Open(data))
        {
            store.SetInt("FIRST_LAUNCH", 5);
            store.Flush();
        }
        using var game = ProgramProcess.Start(["--scene", Swapblade.Screens.Menu.MenuScene.Name, "--width", "480", "--height", "860", "--windowed", "--data-dir", data]);
        var window = WaitForWindow(game);
        Thread.Sleep(1500);

        Xdotool("key", "--window", window, "Escape");
        Thread.Sleep(500);
        Assert.False(game.Process.HasExited, "Esc only asks");
        Xdotool("key", "--window", window, "Return");

        Assert.True(game.WaitForExit(30), "Enter on the question did not quit");
        Assert.Equal(0, game.Process.ExitCode);
        var saved = File.ReadAllText(Path.Combine(data, WindowState.FileName));
        Assert.Contains("width 480", saved, StringComparison.Ordinal);
        var save = Path.Combine(data, Swapblade.Engine.Storage.FilePreferenceStore.FileName);
        var synced = Path.Combine(data, Swapblade.Engine.Storage.FilePreferenceStore.SyncedFileName);
        Assert.Equal(File.ReadAllBytes(save), File.ReadAllBytes(synced));
        Assert.Contains("Quit from the menu", File.ReadAllText(Path.Combine(data, LogFile.FileName)), StringComparison.Ordinal);
    }

    [Fact]
    public void AClickTheInstantThePointerArrivesOpensTheStageEveryTime()
    {
        NeedsXdotool();
        var data = TestHost.NewDataFolder();
        using var game = ProgramProcess.Start(["--scene", MapScene.Name, "--width", Width.ToString(), "--height", Height.ToString(), "--windowed", "--data-dir", data]);
        var window = WaitForWindow(game);
        Thread.Sleep(1500); // the map's fade-in

        const int Tries = 6;
        for (int i = 0; i < Tries; i++)
        {
            ClickOnArrival(window, MapLayout.StagePosition(0));
            Thread.Sleep(700);
            ClickOnArrival(window, MapLayout.CloseButton);
            Thread.Sleep(900);
        }

        game.Signal(15);
        Assert.True(game.WaitForExit(30), "the program did not end");
        var log = File.ReadAllText(Path.Combine(data, LogFile.FileName));
        Assert.Equal(Tries, log.Split('\n').Count(l => l.Contains("Stage popup opened: stage 1", StringComparison.Ordinal)));
    }
}
