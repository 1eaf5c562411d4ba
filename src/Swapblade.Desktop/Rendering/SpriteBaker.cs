using Raylib_cs;
using Swapblade.Desktop.Art;
using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;

namespace Swapblade.Desktop.Rendering;

/// <summary>
/// Makes the pictures of every sprite: the painted ones from the art book (painted in parallel) and the PNG
/// files that replace or add to them. Then packs them, with the font, into atlas textures.
/// </summary>
public static unsafe class SpriteBaker
{
    /// <summary>Wide enough that every sprite and glyph shares one texture (any OpenGL 3.3 device takes 8192).</summary>
    public const int PageSize = 4096;

    /// <summary>
    /// Paints the book's sprites that no PNG replaces, on every core. CPU only. The first frame waits for the
    /// whole atlas, so the largest pieces start first and no core is left with a big one at the end.
    /// </summary>
    public static List<AtlasImage> PaintAll(ArtBook book, SpriteLibrary library)
    {
        var pieces = new List<ArtPiece>();
        foreach (var p in book.Pieces)
            if (library.Get(p.Name)?.File == null) pieces.Add(p);
        var order = new int[pieces.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => ((long)pieces[b].PixelWidth * pieces[b].PixelHeight).CompareTo((long)pieces[a].PixelWidth * pieces[a].PixelHeight));
        var images = new AtlasImage[pieces.Count];
        int next = -1;
        Parallel.For(0, Environment.ProcessorCount, _ =>
        {
            for (int n; (n = Interlocked.Increment(ref next)) < order.Length;) images[order[n]] = Painted(pieces[order[n]]);
        });
        return new List<AtlasImage>(images);
    }

    static AtlasImage Painted(ArtPiece p)
    {
        var pm = p.PaintNew();
        return new AtlasImage(p.Name, pm.Width, pm.Height, pm.ToPremultipliedRgba(), p.Slice / p.Width, p.Slice / p.Height, p.Slice);
    }

    /// <summary>Reads the PNG sprites; a broken file is logged and left out (a painted sprite of its name still shows).</summary>
    public static List<AtlasImage> LoadFiles(SpriteLibrary library, ArtBook book)
    {
        var images = new List<AtlasImage>();
        // A file directly in Textures answers to two names; it is read once.
        var read = new Dictionary<string, (int Width, int Height, byte[] Rgba)?>(StringComparer.Ordinal);
        foreach (var info in library.All)
        {
            if (info.File == null) continue;
            if (!read.TryGetValue(info.File, out var picture)) read[info.File] = picture = ReadPremultiplied(info.File);
            var piece = book.Get(info.Name);
            if (picture is not var (w, h, rgba))
            {
                if (piece != null) images.Add(Painted(piece));
                continue;
            }
            float sx = piece == null ? 0 : piece.Slice / piece.Width, sy = piece == null ? 0 : piece.Slice / piece.Height;
            images.Add(new AtlasImage(info.Name, w, h, rgba, sx, sy, piece?.Slice ?? 0));
        }
        return images;
    }

    static (int Width, int Height, byte[] Rgba)? ReadPremultiplied(string file)
    {
        var img = Raylib.LoadImage(file);
        if (img.Data == null || img.Width <= 0 || img.Height <= 0)
        {
            Log.Warn($"Could not read the picture {file}");
            return null;
        }
        Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
        var rgba = new byte[img.Width * img.Height * 4];
        var src = (byte*)img.Data;
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = src[i + 3];
            rgba[i] = (byte)((src[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((src[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((src[i + 2] * a + 127) / 255);
            rgba[i + 3] = (byte)a;
        }
        var result = (img.Width, img.Height, rgba);
        Raylib.UnloadImage(img);
        return result;
    }

    /// <summary>Rows of clear pixels a page is wiped with before its pictures go in.</summary>
    const int ClearRows = 64;

    /// <summary>
    /// Hands the pages to the graphics device: each page made clear, then each picture written at its place,
    /// straight from the picture's own pixels.
    /// </summary>
    public static SpriteAtlas Upload(ComposedAtlas composed, FontFace? font, List<Texture2D> textures)
    {
        var ids = new List<uint>();
        foreach (var (w, h) in composed.Pages)
        {
            var tex = new Texture2D { Id = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1), Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var clear = new byte[w * ClearRows * 4];
            fixed (byte* zero = clear)
                for (int y = 0; y < h; y += ClearRows)
                    Raylib.UpdateTextureRec(tex, new Rectangle(0, y, w, Math.Min(ClearRows, h - y)), zero);
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            textures.Add(tex);
            ids.Add(tex.Id);
        }
        foreach (var e in composed.Entries.Values)
            fixed (byte* pixels = e.Image.Rgba)
                Raylib.UpdateTextureRec(textures[textures.Count - composed.Pages.Count + e.Page], new Rectangle(e.X, e.Y, e.Width, e.Height), pixels);
        if (font != null)
        {
            for (int g = 0; g < font.GlyphCount; g++)
            {
                if (!composed.Entries.TryGetValue(FontLoader.GlyphName(g), out var at)) continue;
                var (pw, ph) = composed.Pages[at.Page];
                font.Place(g, ids[at.Page], at.X / (float)pw, at.Y / (float)ph, (at.X + at.Width) / (float)pw, (at.Y + at.Height) / (float)ph);
            }
        }
        return SpriteAtlas.FromComposed(composed, ids);
    }
}
