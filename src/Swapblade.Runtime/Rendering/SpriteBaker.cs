using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;
using Swapblade.Runtime.Art;

namespace Swapblade.Runtime.Rendering;

/// <summary>
/// Makes the pictures of sprites: painted ones from the art book, and the PNG files that replace or add to them.
/// </summary>
public static class SpriteBaker
{
    /// <summary>Wide enough that every sprite and glyph shares one texture (any OpenGL 3.3 device takes 8192).</summary>
    public const int PageSize = 4096;

    /// <summary>A piece painted now, its clear border measured. CPU only.</summary>
    public static AtlasImage Painted(ArtPiece p)
    {
        var pm = p.PaintNew();
        return PictureOf(p, pm.Width, pm.Height, pm.ToPremultipliedRgba()).Measured();
    }

    /// <summary>A piece's pixels with its slicing.</summary>
    static AtlasImage PictureOf(ArtPiece p, int width, int height, byte[] rgba) =>
        new(p.Name, width, height, rgba, p.Slice / p.Width, p.Slice / p.Height, p.Slice);

    /// <summary>A piece painted; a painter that fails leaves its sprite clear (and says so) rather than the art unfinished.</summary>
    public static AtlasImage PaintedOrClear(ArtPiece piece)
    {
        try
        {
            return Painted(piece);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Exception($"The sprite '{piece.Name}' could not be painted; it stays clear", e);
            return PictureOf(piece, piece.PixelWidth, piece.PixelHeight, new byte[piece.PixelWidth * piece.PixelHeight * 4]);
        }
    }

    /// <summary>Reads the PNG sprites; a broken file is logged and left out (a painted sprite of its name still shows).</summary>
    public static List<AtlasImage> LoadFiles(SpriteLibrary library, ArtBook book, IMediaReader reader)
    {
        var images = new List<AtlasImage>();
        // A file directly in Textures answers to two names; it is read once.
        var read = new Dictionary<string, (int Width, int Height, byte[] Rgba)?>(StringComparer.Ordinal);
        foreach (var info in library.All)
        {
            if (info.File == null) continue;
            if (!read.TryGetValue(info.File, out var picture)) read[info.File] = picture = ReadPremultiplied(info.File, reader);
            var piece = book.Get(info.Name);
            if (picture is not var (w, h, rgba))
            {
                if (piece != null) images.Add(PaintedOrClear(piece));
                continue;
            }
            float sx = piece == null ? 0 : piece.Slice / piece.Width, sy = piece == null ? 0 : piece.Slice / piece.Height;
            images.Add(new AtlasImage(info.Name, w, h, rgba, sx, sy, piece?.Slice ?? 0).Measured());
        }
        return images;
    }

    public static (int Width, int Height, byte[] Rgba)? ReadPremultiplied(string file, IMediaReader reader)
    {
        var read = Engine.Files.FileCheck.Read(file, PictureCheck.MaxFileBytes);
        var problem = read.Problem ?? (read.Bytes is { } png ? PictureCheck.Problem(png) : "no such file");
        if (problem != null)
        {
            Log.Warn($"Could not read the picture {file} ({problem}); painting it instead");
            return null;
        }
        if (reader.ReadPng(read.Bytes!) is not var (width, height, rgba))
        {
            Log.Warn($"Could not read the picture {file}; painting it instead");
            return null;
        }
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
        return (width, height, rgba);
    }
}
