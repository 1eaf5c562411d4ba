using System.Buffers.Binary;

namespace Swapblade.Runtime.Rendering;

/// <summary>
/// Looks at a PNG's header before the decoder does: a picture that replaces a sprite is at most
/// <see cref="MaxSide"/> pixels a side, so a file claiming more (which the decoder would try to allocate) is refused.
/// </summary>
public static class PictureCheck
{
    public const int MaxSide = 8192;
    public const long MaxFileBytes = 64 * Engine.Files.FileCheck.Megabyte;

    static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Null for a PNG of a usable size, else why it is refused.</summary>
    public static string? Problem(ReadOnlySpan<byte> png)
    {
        if (png.Length < 24 || !png.StartsWith(Signature) || !png[12..16].SequenceEqual("IHDR"u8)) return "not a PNG picture";
        uint width = BinaryPrimitives.ReadUInt32BigEndian(png[16..]), height = BinaryPrimitives.ReadUInt32BigEndian(png[20..]);
        return width is >= 1 and <= MaxSide && height is >= 1 and <= MaxSide ? null : $"the picture claims {width} × {height} pixels, more than {MaxSide} a side";
    }
}
