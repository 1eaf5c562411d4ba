/*
 * Fills one array sized up front: a 6-byte header, a 16-byte directory entry per picture, then the
 * PNG bytes in the same order.
 */
using System.Buffers.Binary;

namespace Swapblade.Runtime.Icons;

/// <summary>A Windows icon file holding PNG pictures of several sizes (each at most 256 pixels square).</summary>
public static class IcoFile
{
    const int HeaderSize = 6, EntrySize = 16;

    public static byte[] Encode(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        var bytes = new byte[HeaderSize + EntrySize * pictures.Count + pictures.Sum(p => p.Png.Length)];
        var span = bytes.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)pictures.Count);
        // The first picture starts right after the directory, with two pictures at 6 + 16 * 2 =
        // 38; each later one starts where the one before it ends.
        int offset = HeaderSize + EntrySize * pictures.Count;
        for (int i = 0; i < pictures.Count; i++)
        {
            var (size, png) = pictures[i];
            // The size is the caller's word: it is checked for range, but not compared with the
            // dimensions inside the PNG.
            if (size is < 1 or > 256) throw new ArgumentException($"an icon picture is 1 to 256 pixels, not {size}", nameof(pictures));
            var entry = span.Slice(HeaderSize + EntrySize * i, EntrySize);
            entry[0] = (byte)(size == 256 ? 0 : size); // 0 stands for 256
            entry[1] = entry[0];
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }
        return bytes;
    }
}
