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
