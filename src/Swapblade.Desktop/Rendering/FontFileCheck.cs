using System.Buffers.Binary;

namespace Swapblade.Desktop.Rendering;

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
        return true;
    }

    public static bool IsFontFile(string file)
    {
        try
        {
            return File.Exists(file) && LooksLikeFont(File.ReadAllBytes(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
