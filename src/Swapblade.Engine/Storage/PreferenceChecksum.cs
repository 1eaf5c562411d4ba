using System.Buffers.Binary;

namespace Swapblade.Engine.Storage;

/// <summary>
/// A 64-bit check value over the preference file's text, so a file whose blocks come from different saves
/// (what a power loss can leave) is told apart from a whole one. It guards against accidents, not against
/// anyone forging a file.
/// </summary>
static class PreferenceChecksum
{
    const ulong Multiplier = 0x9E3779B97F4A7C15;

    public static ulong Of(ReadOnlySpan<byte> data)
    {
        ulong h = (ulong)data.Length * Multiplier;
        int i = 0;
        for (; i + 8 <= data.Length; i += 8) h = Mix(h, BinaryPrimitives.ReadUInt64LittleEndian(data[i..]));
        for (; i < data.Length; i++) h = Mix(h, data[i]);
        return Mix(h, 0);
    }

    static ulong Mix(ulong h, ulong word)
    {
        h = (h ^ word) * Multiplier;
        return h ^ (h >> 29);
    }
}
