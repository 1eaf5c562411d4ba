using Swapblade.Runtime.Art;

namespace Swapblade.Runtime.Icons;

/// <summary>
/// Writes the game's icon for the release archives into a folder: <c>swapblade-N.png</c> at the sizes desktops
/// ask for, <c>swapblade.ico</c> for Windows and <c>swapblade.icns</c> for macOS.
/// </summary>
public static class IconExport
{

    /// <summary>The PNG sizes written (the freedesktop icon theme's usual ones).</summary>
    public static readonly int[] PngSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    public static int Run(string folder, TextWriter stdout, TextWriter stderr)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var pngs = new Dictionary<int, byte[]>();
            byte[] Png(int size)
            {
                if (!pngs.TryGetValue(size, out var png)) pngs[size] = png = PngFile.Encode(size, size, IconArt.StraightRgba(size));
                return png;
            }
            foreach (var size in PngSizes) File.WriteAllBytes(Path.Combine(folder, $"swapblade-{size}.png"), Png(size));
            File.WriteAllBytes(Path.Combine(folder, "swapblade.ico"), IcoFile.Encode(IcoSizes.Select(s => (s, Png(s))).ToList()));
            File.WriteAllBytes(Path.Combine(folder, "swapblade.icns"), IcnsFile.Encode(Png));
            stdout.WriteLine($"icons written to {Path.GetFullPath(folder)}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            stderr.WriteLine($"swapblade: could not write the icons into '{folder}': {e.Message}");
            return 1;
        }
    }
}
