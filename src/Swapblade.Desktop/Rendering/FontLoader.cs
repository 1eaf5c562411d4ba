/*
 * Turns a font file into glyph metrics and one picture. Load has raylib rasterise the game's
 * codepoints and pack the glyphs, copies metrics and pixels into managed arrays, then frees the
 * native buffers. Index i means the same glyph in the codepoints, the rectangles and every metric
 * array. A file that can't be read or rasterised is logged and gives null.
 */
using Raylib_cs;
using Swapblade.Engine.Core;

namespace Swapblade.Desktop.Rendering;

/// <summary>
/// Rasterises the text font at its base size into one picture (premultiplied, ready for the atlas) and reads
/// the glyph metrics. Uses only the CPU, so it can run while the window opens.
/// </summary>
public static unsafe class FontLoader
{
    public const string AtlasName = "__font";
    public const int BaseSize = 64;
    const int Padding = 4;

    public static (FontFace Face, AtlasImage Image)? Load(string file)
    {
        int size = 0;
        byte* data = Raylib.LoadFileData(file, ref size);
        if (data == null || size <= 0)
        {
            Log.Write($"Could not read the font file {file}");
            return null;
        }
        var codepoints = FontFace.GameCodepoints();
        GlyphInfo* glyphs;
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(data, size, BaseSize, cps, codepoints.Length, FontType.Default);
        // The glyphs no longer need the file's bytes, and freeing them before the null check
        // covers the failure path too.
        Raylib.UnloadFileData(data);
        if (glyphs == null)
        {
            Log.Write($"Could not load the font {file}");
            return null;
        }
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, Padding, 1);
        int n = codepoints.Length;
        var cp = new int[n];
        var adv = new float[n];
        var ox = new float[n];
        var oy = new float[n];
        var rx = new int[n];
        var ry = new int[n];
        var rw = new float[n];
        var rh = new float[n];
        for (int i = 0; i < n; i++)
        {
            var g = glyphs[i];
            var r = recs[i];
            cp[i] = g.Value;
            ox[i] = g.OffsetX;
            oy[i] = g.OffsetY;
            // A glyph without an advance would leave the next one on top of it, so its packed
            // width serves: advance 0 and width 20 give 20.
            adv[i] = g.AdvanceX != 0 ? g.AdvanceX : r.Width;
            rx[i] = (int)r.X;
            ry[i] = (int)r.Y;
            rw[i] = r.Width;
            rh[i] = r.Height;
        }
        // The pixels are copied here because UnloadImage below frees the ones atlas points to.
        var rgba = Premultiplied(atlas);
        var image = new AtlasImage(AtlasName, atlas.Width, atlas.Height, rgba);
        Raylib.UnloadImage(atlas);
        Raylib.MemFree(recs);
        Raylib.UnloadFontData(glyphs, n);
        return (new FontFace(BaseSize, Padding, cp, adv, ox, oy, rx, ry, rw, rh), image);
    }

    /// <summary>The font picture (white glyphs in a grey-alpha image) as premultiplied RGBA.</summary>
    static byte[] Premultiplied(Image atlas)
    {
        int count = atlas.Width * atlas.Height;
        var rgba = new byte[count * 4];
        var src = (byte*)atlas.Data;
        int stride = atlas.Format == PixelFormat.UncompressedGrayscale ? 1 : 2;
        for (int i = 0; i < count; i++)
        {
            // Coverage is the last byte of each pixel: for i = 3 that is byte 7 at stride 2 and
            // byte 3 at stride 1. White times coverage is coverage, so all four channels take it.
            byte a = src[stride * i + stride - 1];
            rgba[4 * i] = a;
            rgba[4 * i + 1] = a;
            rgba[4 * i + 2] = a;
            rgba[4 * i + 3] = a;
        }
        return rgba;
    }
}
