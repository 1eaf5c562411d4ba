using Raylib_cs;
using Swapblade.Runtime.Hosting;
using Swapblade.Runtime.Rendering;

namespace Swapblade.Media;

/// <summary>
/// The art's font and PNG files read with raylib, on the CPU only (no window needed). A font is first tried in a
/// child started from <paramref name="program"/>, the program that answers the font probe's flag.
/// </summary>
public sealed unsafe class RaylibMedia(ProgramStart program) : IMediaReader
{
    public bool FontIsUsable(string file, string cacheDirectory) => FontProbe.IsUsable(file, cacheDirectory, program);

    public RasterGlyph[]? RasterizeFont(byte[] font, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = font)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(data, font.Length, size, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        var read = new RasterGlyph[codepoints.Length];
        for (int i = 0; i < read.Length; i++)
        {
            var g = glyphs[i];
            read[i] = new RasterGlyph(g.Value, g.AdvanceX, g.OffsetX, g.OffsetY, g.Image.Width, g.Image.Height, Coverage(g.Image));
        }
        Raylib.UnloadFontData(glyphs, read.Length);
        return read;
    }

    /// <summary>The glyph's coverage, one byte a pixel (its alpha where it has grey and alpha); null when it has no picture.</summary>
    static byte[]? Coverage(Image glyph)
    {
        if (glyph.Width <= 0 || glyph.Height <= 0 || glyph.Data == null) return null;
        var coverage = new byte[glyph.Width * glyph.Height];
        var src = (byte*)glyph.Data;
        int stride = glyph.Format == PixelFormat.UncompressedGrayAlpha ? 2 : 1;
        for (int i = 0; i < coverage.Length; i++) coverage[i] = src[i * stride + stride - 1];
        return coverage;
    }

    public (int Width, int Height, byte[] Rgba)? ReadPng(byte[] png)
    {
        var img = Raylib.LoadImageFromMemory(".png", png);
        if (img.Data == null || img.Width <= 0 || img.Height <= 0) return null;
        Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
        var rgba = new ReadOnlySpan<byte>(img.Data, img.Width * img.Height * 4).ToArray();
        var result = (img.Width, img.Height, rgba);
        Raylib.UnloadImage(img);
        return result;
    }
}
