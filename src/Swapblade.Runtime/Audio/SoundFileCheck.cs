using System.Buffers.Binary;

namespace Swapblade.Runtime.Audio;

/// <summary>
/// Looks at a WAV or Ogg Vorbis file's header before the decoder does: a header claiming chunks larger than the
/// file, an absurd number of channels or an unusable sample rate would have the decoder stall or allocate
/// gigabytes. The game's sounds are short mono or stereo clips.
/// </summary>
public static class SoundFileCheck
{
    public const int MaxChannels = 8;
    public const int MinSampleRate = 8000;
    public const int MaxSampleRate = 192_000;

    /// <summary>Null for a sound the decoder can be given, else why it is refused.</summary>
    public static string? Problem(ReadOnlySpan<byte> file, string extension) =>
        extension.Equals(".wav", StringComparison.OrdinalIgnoreCase) ? WaveProblem(file)
        : extension.Equals(".ogg", StringComparison.OrdinalIgnoreCase) ? VorbisProblem(file)
        : $"the sound kind '{extension}' is not one the game plays";

    static string? WaveProblem(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8)) return "not a WAV sound";
        bool format = false;
        for (int at = 12; at + 8 <= file.Length;)
        {
            var id = file.Slice(at, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 4)..]);
            if (size > file.Length - at - 8) return $"its '{System.Text.Encoding.ASCII.GetString(id)}' part claims {size} bytes, more than the file holds";
            var body = file.Slice(at + 8, (int)size);
            if (id.SequenceEqual("fmt "u8))
            {
                if (FormatProblem(body) is { } problem) return problem;
                format = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                return format ? null : "its sound data comes before its format";
            }
            at += 8 + (int)size + (int)(size & 1);
        }
        return "it holds no sound data";
    }

    static string? FormatProblem(ReadOnlySpan<byte> fmt)
    {
        if (fmt.Length < 16) return "its format part is too short";
        int encoding = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        uint rate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
        int blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        if (encoding is not (1 or 3 or 0xFFFE)) return $"its encoding {encoding} is not plain samples";
        if (channels is < 1 or > MaxChannels) return $"it claims {channels} channels";
        if (rate is < MinSampleRate or > MaxSampleRate) return $"it claims {rate} samples a second";
        if (bits is not (8 or 16 or 24 or 32) || blockAlign != channels * bits / 8) return $"it claims {bits}-bit samples in blocks of {blockAlign} bytes";
        return null;
    }

    // An Ogg file begins with a page holding the Vorbis identification packet: its channels and sample rate.
    static string? VorbisProblem(ReadOnlySpan<byte> file)
    {
        if (file.Length < 27 || !file[..4].SequenceEqual("OggS"u8)) return "not an Ogg sound";
        int segments = file[26];
        int packet = 27 + segments;
        if (file.Length < packet + 16 || file[packet] != 1 || !file.Slice(packet + 1, 6).SequenceEqual("vorbis"u8)) return "not an Ogg Vorbis sound";
        int channels = file[packet + 11];
        uint rate = BinaryPrimitives.ReadUInt32LittleEndian(file[(packet + 12)..]);
        if (channels is < 1 or > MaxChannels) return $"it claims {channels} channels";
        if (rate is < MinSampleRate or > MaxSampleRate) return $"it claims {rate} samples a second";
        return null;
    }
}
