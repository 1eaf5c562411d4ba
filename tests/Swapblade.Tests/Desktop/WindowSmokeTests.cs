using Swapblade.Media;
using Swapblade.Runtime.Hosting;
using Swapblade.Runtime.Rendering;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Desktop;

/// <summary>Starts the real program in a window, takes a screenshot and checks that it shows the scene.</summary>
public class WindowSmokeTests(ITestOutputHelper output)
{
    /// <summary>Runs the program in a window for some frames and a screenshot; its exit code and standard error.</summary>
    (int Code, string Stderr) RunWindow(params string[] args)
    {
        Needs.Display();
        using var game = ProgramProcess.Start(args);
        Assert.True(game.WaitForExit(60), "the program exits by itself");
        output.WriteLine(game.Stdout);
        output.WriteLine(game.Stderr);
        return (game.Process.ExitCode, game.Stderr);
    }

    /// <summary>The splash for a few frames in a 450 × 800 window, with its data in <paramref name="dir"/>/data.</summary>
    (int Code, string Stderr) RunSplash(string dir, string shot) =>
        RunWindow("--frames", "30", "--screenshot", shot, "--data-dir", Path.Combine(dir, "data"), "--width", "450", "--height", "800");

    [Fact]
    public void AWindowAskedSmallerThanTheMinimumOpensAtTheMinimum()
    {
        var dir = TestHost.NewDataFolder();
        var shot = Path.Combine(dir, "small.png");

        var (code, _) = RunWindow("--frames", "10", "--screenshot", shot, "--data-dir", dir, "--width", "120", "--height", "90", "--windowed");

        Assert.Equal(0, code);
        var png = File.ReadAllBytes(shot);
        Assert.Equal((WindowState.MinWidth, WindowState.MinHeight), (BigEndian(png, 16), BigEndian(png, 20)));
        Assert.True(WindowState.MinWidth >= 360 && WindowState.MinHeight >= 640);
    }

    [Fact]
    public void TheProgramOpensItsWindowAndDrawsTheSplash()
    {
        var dir = TestHost.NewDataFolder();
        var shot = Path.Combine(dir, "shots", "tmp.png");

        var (code, _) = RunSplash(dir, shot);

        Assert.Equal(0, code);
        var png = File.ReadAllBytes(shot);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        int width = BigEndian(png, 16), height = BigEndian(png, 20);
        Assert.Equal((450, 800), (width, height));
        Assert.True(File.Exists(Path.Combine(dir, "data", Swapblade.Runtime.Hosting.WindowState.FileName)), "the window is remembered");
        Assert.True(TitleAreaHasDetail(shot), "the title area is not a flat colour");
        Assert.True(File.Exists(ArtCacheFile(dir)), "the painted art is kept in the cache folder");
        Assert.False(File.Exists(Path.Combine(dir, "data", Swapblade.Runtime.Rendering.ArtCache.FileName)), "the art is not kept beside the save");
    }

    static string ArtCacheFile(string dir) =>
        Path.Combine(dir, "data", Swapblade.Runtime.Hosting.CacheDirectory.InDataDirectory, Swapblade.Runtime.Rendering.ArtCache.FileName);

    [Fact]
    public void ACutOrOutdatedArtCacheIsPaintedAgainWithoutAWord()
    {
        var dir = TestHost.NewDataFolder();
        var shot = Path.Combine(dir, "tmp.png");
        Assert.Equal(0, RunSplash(dir, shot).Code);
        var whole = File.ReadAllBytes(ArtCacheFile(dir));

        File.WriteAllBytes(ArtCacheFile(dir), whole[..(whole.Length / 2)]);
        var cut = RunSplash(dir, shot);
        Assert.Equal(0, cut.Code);
        Assert.DoesNotContain("art", cut.Stderr, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(whole, File.ReadAllBytes(ArtCacheFile(dir)));
        Assert.True(TitleAreaHasDetail(shot), "the splash is drawn from the art painted again");

        using (var w = new BinaryWriter(File.Create(ArtCacheFile(dir)))) w.Write("swapblade-art-1");
        var outdated = RunSplash(dir, shot);
        Assert.Equal(0, outdated.Code);
        Assert.DoesNotContain("art", outdated.Stderr, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(whole, File.ReadAllBytes(ArtCacheFile(dir)));
    }

    [Fact]
    public void TheLetterboxBarsShowOnlyTheDimmedBackdropWhileABannerSweepsAcross()
    {
        var dir = TestHost.NewDataFolder();
        var shot = Path.Combine(dir, "wide.png");
        // Frame 100 is while the hero's turn banner slides its gold lines out past the canvas's sides.
        var (code, _) = RunWindow("--scene", "Game", "--seed", "3", "--frames", "100", "--screenshot", shot, "--data-dir", dir, "--width", "1280", "--height", "1024");
        Assert.Equal(0, code);

        // The 720 × 1280 canvas fits 1024 pixels high: 576 wide, bars of 352 on each side.
        var img = ReadPicture(shot);
        Assert.Equal((1280, 1024), (img.Width, img.Height));
        // The bars show the backdrop, dimmed; the banner's bright gold lines never reach them.
        int lit = 0, bright = 0;
        for (int y = 0; y < img.Height; y++)
            for (int x = 0; x < img.Width; x++)
            {
                if (x >= 351 && x <= 928) continue;
                var (r, g, b) = Pixel(img, x, y);
                if (r != 0 || g != 0 || b != 0) lit++;
                if (Math.Max(r, Math.Max(g, b)) > 255 * SceneRenderer.BarsDim + 2) bright++;
            }
        Assert.True(lit > 0, "the bars show the scene's backdrop");
        Assert.Equal(0, bright);
        var middle = Pixel(img, 640, 512);
        Assert.NotEqual(0, middle.R + middle.G + middle.B);
    }

    static int BigEndian(byte[] b, int at) => (b[at] << 24) | (b[at + 1] << 16) | (b[at + 2] << 8) | b[at + 3];

    /// <summary>Reads the picture back through raylib and counts distinct colours in the band where the title sits.</summary>
    static bool TitleAreaHasDetail(string file)
    {
        var img = ReadPicture(file);
        var colors = new HashSet<uint>();
        for (int y = img.Height * 18 / 100; y < img.Height * 24 / 100; y++)
            for (int x = img.Width / 8; x < img.Width * 7 / 8; x += 2)
            {
                var (r, g, b) = Pixel(img, x, y);
                colors.Add((uint)(r << 16 | g << 8 | b));
            }
        return colors.Count > 50;
    }

    /// <summary>A screenshot read with the game's own PNG reader, one RGBA byte quad a pixel.</summary>
    static (int Width, int Height, byte[] Rgba) ReadPicture(string file) =>
        new RaylibMedia(ProgramProcess.Command).ReadPng(File.ReadAllBytes(file)) ?? throw new InvalidDataException($"{file} is not a picture");

    static (byte R, byte G, byte B) Pixel((int Width, int Height, byte[] Rgba) img, int x, int y)
    {
        int at = (y * img.Width + x) * 4;
        return (img.Rgba[at], img.Rgba[at + 1], img.Rgba[at + 2]);
    }
}
