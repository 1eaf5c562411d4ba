namespace Swapblade.Runtime.Rendering;

/// <summary>
/// What only the window's native library can read for the art: a font's glyphs and a PNG's pixels. The program
/// hands its own in; the art's loading and cache do the rest.
/// </summary>
public interface IMediaReader
{
    /// <summary>
    /// Whether the font can be rasterised without taking the process down (it is tried in a process of its own
    /// once, the verdict kept in <paramref name="cacheDirectory"/>).
    /// </summary>
    bool FontIsUsable(string file, string cacheDirectory);

    /// <summary>The glyphs of the font file's bytes at <paramref name="size"/> pixels, one per code point; null when it cannot be read.</summary>
    RasterGlyph[]? RasterizeFont(byte[] font, int size, int[] codepoints);

    /// <summary>A PNG file's pixels as straight RGBA, four bytes a pixel; null when it cannot be read.</summary>
    (int Width, int Height, byte[] Rgba)? ReadPng(byte[] png);
}
