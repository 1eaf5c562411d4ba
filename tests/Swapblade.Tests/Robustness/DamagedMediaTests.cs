/*
 * Feeds damaged fonts, sounds and pictures to the checks and loaders and expects a refusal, or at
 * least a test process that survives. Font cases start from the system font: DamagedFont applies
 * one FontDamage entry to its bytes in memory and writes the result to a new folder with a cache
 * path beside it. Sound cases are short texts that DamagedSound turns into bytes, and the picture
 * is a bare PNG header built in its test. Undamaged counterparts of the fonts and sounds must
 * pass, so a check that refuses everything fails too.
 */
using System.Buffers.Binary;
using Swapblade.Media;
using Swapblade.Runtime.Audio;
using Swapblade.Runtime.Rendering;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Robustness;

/// <summary>
/// Fonts, sounds and pictures with a few bytes changed: refused before a native reader can crash or stall on them,
/// or tried where a crash cannot take the game down, and the game's own used instead.
/// </summary>
public class DamagedMediaTests
{
    // The system font, damaged in one way: each gives the file's bytes changed in place.
    static readonly Dictionary<string, Action<byte[]>> FontDamage = new()
    {
        ["outline index pointing far past the outlines"] = f => Rewrite(f, "loca", (loca, i) => BinaryPrimitives.WriteUInt32BigEndian(loca[(i * 4)..], 0x40000000u + (uint)i * 64), step: 4),
        ["outline index running backwards"] = f => Rewrite(f, "loca", (loca, i) => BinaryPrimitives.WriteUInt32BigEndian(loca[(i * 4)..], (uint)(loca.Length - i * 4)), step: 4),
        ["a table reaching past the end"] = f => BinaryPrimitives.WriteUInt32BigEndian(f.AsSpan(12 + 12), (uint)f.Length),
        ["outlines overwritten"] = f => Rewrite(f, "glyf", (glyf, i) => glyf[i] = (byte)(i * 37), step: 1),
        ["character map overwritten"] = f => Rewrite(f, "cmap", (cmap, i) => cmap[i] = (byte)(255 - i), step: 1, skip: 4),
    };

    /// <summary>
    /// Each key of FontDamage is a case, so a new entry there is tested without further wiring. The
    /// crash test below names one key by its exact text.
    /// </summary>
    public static TheoryData<string> FontCases() => [.. FontDamage.Keys];

    [Theory]
    [MemberData(nameof(FontCases))]
    public void ADamagedFontIsRefusedOrTriedApartAndTheGameLivesOn(string damage)
    {
        var (font, cache) = DamagedFont(damage);

        var loaded = BadFile.Within(60, () => FontLoader.Load(font, new RaylibMedia(ProgramProcess.Command), cache));

        // Reaching here is the point: the test process is whole. Loaded or refused, the game goes on; a refusal
        // falls back to the system font where the game loads it.
        if (loaded is { } face) Assert.NotEmpty(face.Glyphs);
    }

    [Fact]
    public void AFontThatCrashesTheRasteriserIsFoundOutInAProcessOfItsOwnOnce()
    {
        var (font, cache) = DamagedFont("outline index pointing far past the outlines");

        // The cache folder is new, so this first call has no earlier verdict to read and must try
        // the font.
        Assert.False(FontProbe.IsUsable(font, cache, ProgramProcess.Command));
        var verdicts = File.ReadAllText(Path.Combine(cache, FontProbe.VerdictFile));
        Assert.EndsWith("|unusable\n", verdicts);
        // The second time the verdict is read back rather than tried again.
        File.WriteAllText(Path.Combine(cache, FontProbe.VerdictFile), verdicts.Replace("|unusable", "|usable"));
        // The font is still the damaged one, so only the verdict edited to usable can make this
        // true; a second try would give false again.
        Assert.True(FontProbe.IsUsable(font, cache, ProgramProcess.Command));
        // FontFileCheck takes no cache, so the edited verdict does not sway it: the file is
        // refused on its own bytes.
        Assert.False(FontFileCheck.IsFontFile(font));
        // The undamaged font gets a new cache folder, so its verdict comes from a try of its own.
        Assert.True(FontProbe.IsUsable(SystemFont(), TestHost.NewDataFolder(), ProgramProcess.Command));
    }

    /// <summary>
    /// The first text only names the case in the failure message; the second is a "name=value" or
    /// bare name that DamagedSound understands.
    /// </summary>
    public static TheoryData<string, string> SoundCases() => new()
    {
        { "data claiming 4 GB", "data=4294967000" },
        { "65,535 channels", "channels=65535" },
        { "no samples a second", "rate=0" },
        { "a billion samples a second", "rate=1000000000" },
        { "7-bit samples", "bits=7" },
        { "a format part claiming more than the file", "fmtsize=100000" },
        { "no sound data", "nodata" },
        { "cut inside its header", "cut=20" },
        { "an Ogg page claiming 200 channels", "ogg-channels=200" },
    };

    [Theory]
    [MemberData(nameof(SoundCases))]
    public void ASoundWhoseHeaderClaimsTheAbsurdIsRefused(string what, string damage)
    {
        var (bytes, extension) = DamagedSound(damage);
        // Problem answers null for a sound it accepts, and a text for one it refuses.
        Assert.True(SoundFileCheck.Problem(bytes, extension) != null, $"{what} was taken");
    }

    [Fact]
    public void TheGamesOwnSoundsPassTheCheck()
    {
        Assert.Null(SoundFileCheck.Problem(WaveFile.Encode(new float[800], 22050), ".wav"));
        // This is the same hand-built page as in the 200-channel case, with only the channel byte
        // different, so that case is refused for its channel count and not for the page's shape.
        Assert.Null(SoundFileCheck.Problem(DamagedSound("ogg-channels=2").Bytes, ".ogg"));
    }

    [Theory]
    [InlineData(100_000, 100_000, "claims 100000 × 100000 pixels")]
    [InlineData(0, 10, "claims 0 × 10 pixels")]
    public void APictureClaimingAbsurdSizesIsRefusedAndPaintedInstead(int width, int height, string expected)
    {
        // 33 bytes are a signature (8) and one IHDR chunk: length (4), type (4), data (13) and
        // checksum (4). What is not set below stays zero and no pixel data follows, so the
        // expected text has to come from the size fields.
        var png = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(png, 0);
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(8), 13);
        "IHDR"u8.CopyTo(png.AsSpan(12));
        // PNG numbers are big-endian. At four bytes a pixel, 100,000 × 100,000 would take 40 GB
        // once decoded.
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(16), (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(20), (uint)height);
        var file = Path.Combine(TestHost.NewDataFolder(), "tile.png");
        File.WriteAllBytes(file, png);

        // The read below is given no log, yet its complaint is looked for in this host's LogSink,
        // so the host is created first.
        var host = TestHost.Create();
        Assert.Null(SpriteBaker.ReadPremultiplied(file, new RaylibMedia(ProgramProcess.Command)));
        Assert.Contains(expected, Assert.Single(host.LogSink.Lines));
    }

    static string SystemFont()
    {
        var font = FontLocator.Find();
        // Rewrite expects a single font's table directory at byte 12, which a .ttc collection does
        // not have there, and the cases need the TrueType tables loca and glyf.
        if (font == null || !font.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase)) Needs.Skip("no TrueType font on this machine to damage");
        return font!;
    }

    static (string Font, string Cache) DamagedFont(string damage)
    {
        var bytes = File.ReadAllBytes(SystemFont());
        // The damage changes this array in place; the system's own font file is only read.
        FontDamage[damage](bytes);
        var dir = TestHost.NewDataFolder();
        var font = Path.Combine(dir, "damaged.ttf");
        File.WriteAllBytes(font, bytes);
        return (font, Path.Combine(dir, "cache"));
    }

    /// <summary>Changes a table of the font, entry by entry (every <paramref name="step"/> bytes), past the first <paramref name="skip"/>.</summary>
    static void Rewrite(byte[] font, string tag, Action<Span<byte>, int> change, int step, int skip = 0)
    {
        // The font header is 12 bytes with the table count at byte 4. Directory entries of 16
        // bytes follow: tag at 0, checksum at 4, offset at 8, length at 12. The case of a table
        // reaching past the end uses the same layout: 12 + 12 is the first entry's length.
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < tables; i++)
        {
            var entry = font.AsSpan(12 + i * 16, 16);
            if (System.Text.Encoding.ASCII.GetString(entry[..4]) != tag) continue;
            var table = font.AsSpan((int)BinaryPrimitives.ReadUInt32BigEndian(entry[8..]), (int)BinaryPrimitives.ReadUInt32BigEndian(entry[12..]));
            // The callback gets the whole table and an entry number, not a byte offset. With step
            // 4 a table of 10 bytes has entries 0 and 1, and its last 2 bytes stay as they were.
            // The checksum in the directory is not brought up to date.
            for (int n = skip / step; n < table.Length / step; n++) change(table, n);
            return;
        }
        Needs.Skip($"the system font has no '{tag}' table to damage");
    }

    static (byte[] Bytes, string Extension) DamagedSound(string damage)
    {
        // "rate=0" gives ("rate", 0) and "nodata" gives ("nodata", 0). The value is a long because
        // 4294967000 does not fit an int.
        var (name, value) = damage.Contains('=') ? (damage[..damage.IndexOf('=')], long.Parse(damage[(damage.IndexOf('=') + 1)..], System.Globalization.CultureInfo.InvariantCulture)) : (damage, 0L);
        if (name == "ogg-channels")
        {
            // An Ogg page header (27 bytes), a segment table of one byte, and the 30-byte Vorbis
            // identification packet, which starts at byte 28.
            var ogg = new byte[27 + 1 + 30];
            "OggS"u8.CopyTo(ogg);
            ogg[26] = 1;
            ogg[27] = 30;
            ogg[28] = 1;
            "vorbis"u8.CopyTo(ogg.AsSpan(29));
            // Within the packet the type (1), "vorbis" (6) and the version (4) come first, so the
            // channel count is at 11 and the sample rate at 12.
            ogg[28 + 11] = (byte)value;
            BinaryPrimitives.WriteUInt32LittleEndian(ogg.AsSpan(28 + 12), 44100);
            return (ogg, ".ogg");
        }
        var wave = WaveFile.Encode(new float[400], 22050);
        // The span looks into the same array, so writes through it change wave. The offsets below
        // hold only while WaveFile.Encode puts a plain 44-byte header first; a name without a case
        // leaves the sound whole, and its test then fails.
        var s = wave.AsSpan();
        switch (name)
        {
            case "data": BinaryPrimitives.WriteUInt32LittleEndian(s[40..], (uint)value); break;
            case "channels": BinaryPrimitives.WriteUInt16LittleEndian(s[22..], (ushort)value); break;
            case "rate": BinaryPrimitives.WriteUInt32LittleEndian(s[24..], (uint)value); break;
            case "bits": BinaryPrimitives.WriteUInt16LittleEndian(s[34..], (ushort)value); break;
            case "fmtsize": BinaryPrimitives.WriteUInt32LittleEndian(s[16..], (uint)value); break;
            // Overwrites the "data" tag at byte 36, so the samples are still there but no part is
            // named as sound data.
            case "nodata": "junk"u8.CopyTo(s[36..]); break;
            // 20 bytes end just after the format part's size field, before any of its contents.
            case "cut": wave = wave[..(int)value]; break;
        }
        return (wave, ".wav");
    }
}
