/*
 * Checks the synthesized sounds: that the clips the game asks for exist, that each has a sensible
 * length, level and ending, and that no two match in both length and energy. The last test reads
 * an encoded wave file back byte by byte. Samples are floats, with 1 as full scale.
 */
using System.Buffers.Binary;
using Swapblade.Runtime.Audio;
using Swapblade.Screens.Sound;
using Xunit;

namespace Swapblade.Tests.Desktop;

public class SoundBookTests
{
    public static IEnumerable<object[]> Clips() => SoundBook.Names.Select(n => new object[] { n });

    [Fact]
    public void EveryClipTheGameAsksForIsSynthesized()
    {
        foreach (var name in SoundManager.ClipNames) Assert.True(SoundBook.Has(name), name);
        Assert.True(SoundBook.Has(AudioManager.MusicClip));
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void EachClipIsAudibleUnclippedAndEndsWithoutAClick(string name)
    {
        var samples = SoundBook.Make(name)!;

        float seconds = samples.Length / (float)Synth.SampleRate;
        Assert.InRange(seconds, 0.05f, 30f);
        float peak = samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.3f, 1f);
        // The last 40 samples must be near silence, since stopping at a high level would be heard
        // as a click.
        Assert.All(samples[^40..], s => Assert.True(MathF.Abs(s) < 0.05f));
        // A second synthesis must give identical samples, so any noise in a clip has to be
        // repeatable.
        Assert.Equal(samples, SoundBook.Make(name));
    }

    [Fact]
    public void TheMusicIsALoopOfSeveralBars()
    {
        var music = SoundBook.Make(AudioManager.MusicClip)!;

        Assert.True(music.Length / (float)Synth.SampleRate >= 8f);
        // A mean far from zero would be a constant offset in the wave.
        double mean = music.Average(s => (double)s);
        Assert.InRange(mean, -0.02, 0.02);
    }

    [Fact]
    public void ClipsSoundDifferentFromOneAnother()
    {
        var fingerprints = SoundBook.Names.Select(n => SoundBook.Make(n)!).Select(s => (s.Length, Energy: s.Sum(x => x * x))).ToList();

        Assert.Equal(fingerprints.Count, fingerprints.Distinct().Count());
    }

    [Fact]
    public void WaveFilesCarryTheSamplesAsSixteenBitMono()
    {
        var bytes = WaveFile.Encode(new[] { 0f, 1f, -1f, 0.5f, 2f }, 22050);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        // Five samples of two bytes each make 10 bytes of data, which begin at offset 44.
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        var pcm = Enumerable.Range(0, 5).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i))).ToArray();
        // Full scale is 32767 both ways, so -1 gives -32767. 0.5 gives 16383.5, rounded to 16384,
        // and 2 is clamped to 32767.
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, 32767 }, pcm);
    }
}
