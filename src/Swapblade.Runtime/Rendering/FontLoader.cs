using Swapblade.Engine.Core;

namespace Swapblade.Runtime.Rendering;

/// <summary>
/// Rasterises the text font at its base size, one picture per glyph (premultiplied, with a clear margin),
/// ready to be packed into the atlas beside the sprites so text and art share textures. Uses only the
/// CPU, so it can run while the window opens.
/// </summary>
public static class FontLoader
{
    public const int BaseSize = 60;
    const int Margin = 1;
    const string GlyphPrefix = "__glyph_";

    public static string GlyphName(int glyph) => GlyphPrefix + glyph.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static bool IsGlyphName(string name) => name.StartsWith(GlyphPrefix, StringComparison.Ordinal);

    /// <summary>
    /// The font's glyphs, or null when it cannot be used. Unless <paramref name="tried"/>, the font is first tried in
    /// a process of its own (its verdict kept in <paramref name="cacheDirectory"/>), since a damaged one can crash the
    /// rasteriser.
    /// </summary>
    public static (FontFace Face, List<AtlasImage> Glyphs)? Load(string file, IMediaReader reader, string? cacheDirectory = null, bool tried = false)
    {
        if (Read(file, reader, cacheDirectory, tried) is not { } bytes) return null;
        if (Rasterise(bytes, FontFace.GameCodepoints(), 0, reader) is not { } glyphs)
        {
            Log.Warn($"Could not load the font {file}");
            return null;
        }
        return (new FontFace(BaseSize, Margin, glyphs.Codepoints, glyphs.Advance, glyphs.OffsetX, glyphs.OffsetY, glyphs.Width, glyphs.Height), glyphs.Shown());
    }

    /// <summary>
    /// The font file's bytes once it is known safe to rasterise: whole (<see cref="FontFileCheck"/>) and, unless
    /// <paramref name="tried"/>, tried in a process of its own; else null, with one line why.
    /// </summary>
    public static byte[]? Read(string file, IMediaReader reader, string? cacheDirectory, bool tried = false)
    {
        var read = FontFileCheck.Read(file);
        if (read.Bytes != null && !tried && cacheDirectory != null && !reader.FontIsUsable(file, cacheDirectory))
            read = Engine.Files.FileRead.Refused("it crashed the font reader when tried on its own");
        if (read.Bytes == null) Log.Warn($"Could not read the font file {file}{(read.Problem != null ? $" ({read.Problem})" : "")}");
        return read.Bytes;
    }

    /// <summary>
    /// Rasterises the code points at the base size; a code point the font lacks comes back with no advance and no
    /// picture. Pictures are named as glyphs <paramref name="firstIndex"/> on. Null when the font cannot be read.
    /// </summary>
    public static RasterisedGlyphs? Rasterise(byte[] bytes, int[] codepoints, int firstIndex, IMediaReader reader)
    {
        if (reader.RasterizeFont(bytes, BaseSize, codepoints) is not { } glyphs) return null;
        int n = codepoints.Length;
        var result = new RasterisedGlyphs(n);
        for (int i = 0; i < n; i++)
        {
            var g = glyphs[i];
            result.Codepoints[i] = g.Codepoint;
            result.OffsetX[i] = g.OffsetX;
            result.OffsetY[i] = g.OffsetY;
            result.Width[i] = g.Width;
            result.Height[i] = g.Height;
            result.Advance[i] = g.AdvanceX != 0 ? g.AdvanceX : g.Width;
            if (g.Width > 0 && g.Height > 0 && g.Coverage != null) result.Pictures[i] = GlyphImage(firstIndex + i, g);
        }
        return result;
    }

    /// <summary>A glyph's coverage (one byte a pixel) as white premultiplied RGBA inside a clear margin.</summary>
    static AtlasImage GlyphImage(int index, RasterGlyph glyph)
    {
        int gw = glyph.Width, gh = glyph.Height, w = gw + 2 * Margin, h = gh + 2 * Margin;
        var rgba = new byte[w * h * 4];
        var coverage = glyph.Coverage!;
        for (int y = 0; y < gh; y++)
            for (int x = 0; x < gw; x++)
            {
                byte a = coverage[y * gw + x];
                int at = ((y + Margin) * w + x + Margin) * 4;
                rgba[at] = rgba[at + 1] = rgba[at + 2] = rgba[at + 3] = a;
            }
        return new AtlasImage(GlyphName(index), w, h, rgba);
    }
}
