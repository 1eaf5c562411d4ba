using System.Buffers.Binary;

namespace Swapblade.Runtime.Icons;

/// <summary>A macOS icon file: PNG pictures, each under the four-letter type that names its size.</summary>
public static class IcnsFile
{
    /// <summary>The types used here and the pixel size each holds (the "@2x" types hold twice their point size).</summary>
    public static readonly (string Type, int Size)[] Types =
    {
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    };

    /// <param name="pngOfSize">The PNG picture of a size in pixels.</param>
    public static byte[] Encode(Func<int, byte[]> pngOfSize)
    {
        var entries = Types.Select(t => (t.Type, Png: pngOfSize(t.Size))).ToList();
        var bytes = new byte[8 + entries.Sum(e => 8 + e.Png.Length)];
        var span = bytes.AsSpan();
        WriteType(span, "icns");
        BinaryPrimitives.WriteInt32BigEndian(span[4..], bytes.Length);
        int at = 8;
        foreach (var (type, png) in entries)
        {
            WriteType(span[at..], type);
            BinaryPrimitives.WriteInt32BigEndian(span[(at + 4)..], 8 + png.Length);
            png.CopyTo(span[(at + 8)..]);
            at += 8 + png.Length;
        }
        return bytes;
    }

    static void WriteType(Span<byte> into, string type)
    {
        for (int i = 0; i < 4; i++) into[i] = (byte)type[i];
    }
}
