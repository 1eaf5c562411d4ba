using System.IO.Compression;

namespace Swapblade.Runtime.Rendering;

/// <summary>
/// A saved atlas as read from the cache: the places of its pictures, the font's metrics, and each picture's
/// pixels, unpacked only when asked for (from any thread).
/// </summary>
public sealed class CachedArt
{
    readonly byte[] file;
    readonly Dictionary<string, (AtlasImage Info, int Offset, int Length)> pictures = new(StringComparer.Ordinal);

    CachedArt(byte[] file, ComposedAtlas layout, FontFace? font)
    {
        this.file = file;
        Layout = layout;
        Font = font;
    }

    public ComposedAtlas Layout { get; }
    public FontFace? Font { get; }

    /// <summary>A picture's description, without its pixels.</summary>
    public AtlasImage Describe(string name) => pictures[name].Info;

    /// <summary>
    /// A picture's pixels and description, unpacked into <paramref name="buffer"/> when given (it may be longer than
    /// the picture) or into a new array; throws <see cref="InvalidDataException"/> when its part of the file is damaged.
    /// </summary>
    public AtlasImage Read(string name, byte[]? buffer = null)
    {
        var (info, offset, length) = pictures[name];
        var rgba = buffer ?? new byte[info.Bytes];
        using var z = new ZLibStream(new MemoryStream(file, offset, length, writable: false), CompressionMode.Decompress);
        z.ReadExactly(rgba.AsSpan(0, (int)info.Bytes));
        return info with { Rgba = rgba };
    }

    internal static void WriteInfo(BinaryWriter w, AtlasImage image, ComposedAtlas.Entry at, int blockLength)
    {
        w.Write(image.Name);
        w.Write(image.Width);
        w.Write(image.Height);
        w.Write(image.SliceFractionX);
        w.Write(image.SliceFractionY);
        w.Write(image.SliceUnits);
        w.Write(image.Clear.Left);
        w.Write(image.Clear.Top);
        w.Write(image.Clear.Right);
        w.Write(image.Clear.Bottom);
        w.Write(at.Page);
        w.Write(at.X);
        w.Write(at.Y);
        w.Write(blockLength);
    }

    /// <summary>Reads what follows the key; the pictures' parts must all lie within the file, or it is refused whole.</summary>
    internal static CachedArt Read(BinaryReader r, byte[] file)
    {
        var font = r.ReadBoolean() ? FontFace.ReadFrom(r) : null;
        var layout = new ComposedAtlas();
        int pages = r.ReadInt32();
        if (pages < 0 || pages > 64) throw new InvalidDataException("bad page count");
        for (int p = 0; p < pages; p++)
        {
            int pw = r.ReadInt32(), ph = r.ReadInt32();
            if (pw <= 0 || ph <= 0 || pw > 16384 || ph > 16384) throw new InvalidDataException("bad page size");
            layout.Pages.Add((pw, ph));
        }
        int count = r.ReadInt32();
        if (count < 0 || count > 100_000) throw new InvalidDataException("bad picture count");
        var infos = new List<(AtlasImage Info, int Length)>(count);
        for (int i = 0; i < count; i++)
        {
            var name = r.ReadString();
            int w = r.ReadInt32(), h = r.ReadInt32();
            float sx = r.ReadSingle(), sy = r.ReadSingle(), units = r.ReadSingle();
            var clear = new ClearBorder(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
            int page = r.ReadInt32(), x = r.ReadInt32(), y = r.ReadInt32(), length = r.ReadInt32();
            if (w <= 0 || h <= 0 || (long)w * h > 1 << 26 || length <= 0) throw new InvalidDataException("bad picture size");
            if (page < 0 || page >= pages || x < 0 || y < 0 || x + w > layout.Pages[page].Width || y + h > layout.Pages[page].Height) throw new InvalidDataException("a picture lies off its page");
            layout.Entries[name] = new ComposedAtlas.Entry(page, x, y, w, h);
            infos.Add((new AtlasImage(name, w, h, [], sx, sy, units, clear), length));
        }
        var art = new CachedArt(file, layout, font);
        long offset = r.BaseStream.Position;
        foreach (var (info, length) in infos)
        {
            if (offset + length > file.Length) throw new EndOfStreamException("the file ends before its pictures do");
            art.pictures[info.Name] = (info, (int)offset, length);
            offset += length;
        }
        return art;
    }
}
