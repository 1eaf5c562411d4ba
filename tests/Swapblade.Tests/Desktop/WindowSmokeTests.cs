using System.Diagnostics;
using Swapblade.Tests.Support;
using Xunit;
using Xunit.Abstractions;

namespace Swapblade.Tests.Desktop;

/// <summary>Starts the real program in a window, takes a screenshot and checks that it shows the scene.</summary>
public class WindowSmokeTests(ITestOutputHelper output)
{
    [Fact]
    public async Task TheProgramOpensItsWindowAndDrawsTheSplash()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS())
        {
            output.WriteLine("SKIPPED: no display (DISPLAY is unset); run the tests under xvfb-run to open the window.");
            return;
        }
        var dir = TestHost.NewDataFolder();
        var shot = Path.Combine(dir, "shots", "tmp.png");
        var program = Path.Combine(AppContext.BaseDirectory, "Swapblade.Desktop.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { program, "--frames", "30", "--screenshot", shot, "--data-dir", Path.Combine(dir, "data"), "--width", "450", "--height", "800" })
            start.ArgumentList.Add(a);

        using var p = Process.Start(start)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(60_000), "the program exits by itself");
        output.WriteLine(await stdout);
        output.WriteLine(await stderr);

        Assert.Equal(0, p.ExitCode);
        var png = File.ReadAllBytes(shot);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        int width = BigEndian(png, 16), height = BigEndian(png, 20);
        Assert.Equal((450, 800), (width, height));
        Assert.True(File.Exists(Path.Combine(dir, "data", Swapblade.Desktop.Hosting.WindowState.FileName)), "the window is remembered");
        Assert.True(TitleAreaHasDetail(shot), "the title area is not a flat colour");
    }

    static int BigEndian(byte[] b, int at) => (b[at] << 24) | (b[at + 1] << 16) | (b[at + 2] << 8) | b[at + 3];

    /// <summary>Reads the picture back through raylib and counts distinct colours in the band where the title sits.</summary>
    static bool TitleAreaHasDetail(string file)
    {
        var img = Raylib_cs.Raylib.LoadImage(file);
        try
        {
            var colors = new HashSet<uint>();
            for (int y = img.Height * 18 / 100; y < img.Height * 24 / 100; y++)
                for (int x = img.Width / 8; x < img.Width * 7 / 8; x += 2)
                {
                    var c = Raylib_cs.Raylib.GetImageColor(img, x, y);
                    colors.Add((uint)(c.R << 16 | c.G << 8 | c.B));
                }
            return colors.Count > 50;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(img);
        }
    }
}
