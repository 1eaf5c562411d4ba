using System.Buffers.Binary;

namespace Swapblade.Runtime.Rendering;

/// <summary>
/// Checks that a file is a whole TrueType or OpenType font (its table directory and every table inside the
/// file) before the rasteriser reads it: the rasteriser trusts the file, and a stray file could crash it.
/// </summary>
public static class FontFileCheck
{
    public static bool LooksLikeFont(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12) return false;
        uint tag = BinaryPrimitives.ReadUInt32BigEndian(data);
        int offset = 0;
        if (tag == 0x74746366) // "ttcf": a collection; check its first font
        {
            if (data.Length < 16) return false;
            offset = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(data[12..]), int.MaxValue);
            if (offset > data.Length - 12) return false;
            tag = BinaryPrimitives.ReadUInt32BigEndian(data[offset..]);
        }
        if (tag is not (0x00010000 or 0x74727565 or 0x4F54544F)) return false; // 1.0, "true", "OTTO"
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[(offset + 4)..]);
        if (tables == 0 || offset + 12 + (long)tables * 16 > data.Length) return false;
        for (int i = 0; i < tables; i++)
        {
            var entry = data.Slice(offset + 12 + i * 16, 16);
            long start = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if (start + length > data.Length) return false;
        }
        return GlyphIndexIsWhole(data, offset, tables);
    }

    /// <summary>
    /// A TrueType font finds each glyph's outline through its index of places (loca): each within the outlines (glyf)
    /// and none before the one ahead of it, for as many glyphs as the font says (maxp) in the form it says (head).
    /// A font of PostScript outlines has no such index.
    /// </summary>
    static bool GlyphIndexIsWhole(ReadOnlySpan<byte> data, int offset, int tables)
    {
        var head = Table(data, offset, tables, 0x68656164); // "head"
        var maxp = Table(data, offset, tables, 0x6D617870); // "maxp"
        var loca = Table(data, offset, tables, 0x6C6F6361); // "loca"
        var glyf = Table(data, offset, tables, 0x676C7966); // "glyf"
        if (glyf.IsEmpty && loca.IsEmpty) return true;
        if (head.Length < 54 || maxp.Length < 6 || loca.IsEmpty) return false;
        int format = BinaryPrimitives.ReadInt16BigEndian(head[50..]);
        int glyphs = BinaryPrimitives.ReadUInt16BigEndian(maxp[4..]);
        int size = format == 0 ? 2 : format == 1 ? 4 : 0;
        if (size == 0 || loca.Length < (long)(glyphs + 1) * size) return false;
        long previous = 0;
        for (int i = 0; i <= glyphs; i++)
        {
            long at = size == 2 ? BinaryPrimitives.ReadUInt16BigEndian(loca[(i * 2)..]) * 2L : BinaryPrimitives.ReadUInt32BigEndian(loca[(i * 4)..]);
            if (at < previous || at > glyf.Length) return false;
            previous = at;
        }
        return true;
    }

    static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> data, int offset, int tables, uint tag)
    {
        for (int i = 0; i < tables; i++)
        {
            var entry = data.Slice(offset + 12 + i * 16, 16);
            if (BinaryPrimitives.ReadUInt32BigEndian(entry) != tag) continue;
            return data.Slice((int)BinaryPrimitives.ReadUInt32BigEndian(entry[8..]), (int)BinaryPrimitives.ReadUInt32BigEndian(entry[12..]));
        }
        return default;
    }

    /// <summary>The largest font file read; the largest families with every script are some tens of megabytes.</summary>
    public const long MaxFileBytes = 128 * Engine.Files.FileCheck.Megabyte;

    public static bool IsFontFile(string file) => Read(file).Bytes != null;

    /// <summary>The bytes of a plain font file within the size limit that looks whole; else missing or refused with why.</summary>
    public static Engine.Files.FileRead Read(string file)
    {
        var read = Engine.Files.FileCheck.Read(file, MaxFileBytes);
        if (read.Bytes is { } bytes && !LooksLikeFont(bytes)) return Engine.Files.FileRead.Refused($"{file} is not a whole TrueType or OpenType font");
        return read;
    }
}
