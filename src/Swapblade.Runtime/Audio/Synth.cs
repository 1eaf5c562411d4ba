using Swapblade.Engine.Services;

namespace Swapblade.Runtime.Audio;

/// <summary>
/// A small sound synthesizer: enveloped tones that can glide in pitch, filtered noise, and mixing into one
/// buffer of mono samples from -1 to 1. The noise comes from a fixed seed, so a clip is the same on every start.
/// </summary>
public sealed class Synth
{
    public const int SampleRate = 22050;

    readonly SeededRandom noise;

    public Synth(float seconds, int seed = 1)
    {
        Samples = new float[Math.Max(1, (int)(seconds * SampleRate))];
        noise = new SeededRandom(seed);
    }

    public float[] Samples { get; }
    public float Seconds => Samples.Length / (float)SampleRate;

    /// <summary>A tone gliding from one pitch to another, with a quick attack and an exponential decay.</summary>
    public Synth Tone(float at, float duration, float fromHz, float toHz, float volume, Wave wave = Wave.Sine, float attack = 0.005f, float decay = 6f)
    {
        int start = (int)(at * SampleRate), count = (int)(duration * SampleRate);
        double phase = 0;
        for (int i = 0; i < count && start + i < Samples.Length; i++)
        {
            float t = i / (float)SampleRate;
            float hz = fromHz + (toHz - fromHz) * (i / (float)Math.Max(1, count));
            phase += hz / SampleRate;
            float env = Envelope(t, duration, attack, decay);
            Samples[start + i] += volume * env * Oscillate(wave, (float)(phase - Math.Floor(phase)));
        }
        return this;
    }

    /// <summary>Noise through a low-pass filter whose cut-off glides (0 to 1, 1 leaves it bright).</summary>
    public Synth Noise(float at, float duration, float volume, float fromBrightness, float toBrightness, float attack = 0.003f, float decay = 5f)
    {
        int start = (int)(at * SampleRate), count = (int)(duration * SampleRate);
        float low = 0;
        for (int i = 0; i < count && start + i < Samples.Length; i++)
        {
            float t = i / (float)SampleRate;
            float k = fromBrightness + (toBrightness - fromBrightness) * (i / (float)Math.Max(1, count));
            low += (noise.Range(-1f, 1f) - low) * Math.Clamp(k, 0.01f, 1f);
            Samples[start + i] += volume * Envelope(t, duration, attack, decay) * low;
        }
        return this;
    }

    /// <summary>A chord of tones started together.</summary>
    public Synth Chord(float at, float duration, float volume, Wave wave, float decay, params float[] hz)
    {
        foreach (var f in hz) Tone(at, duration, f, f, volume / hz.Length, wave, 0.01f, decay);
        return this;
    }

    /// <summary>Scales the clip so its loudest sample sits at the given peak, and fades out its last moment so it never ends on a click.</summary>
    public float[] Normalized(float peak = 0.85f)
    {
        int fade = Math.Min(Samples.Length, SampleRate / 50);
        for (int i = 0; i < fade; i++) Samples[Samples.Length - 1 - i] *= i / (float)fade;
        float max = 1e-6f;
        foreach (var s in Samples) max = MathF.Max(max, MathF.Abs(s));
        float k = peak / max;
        for (int i = 0; i < Samples.Length; i++) Samples[i] *= k;
        return Samples;
    }

    static float Envelope(float t, float duration, float attack, float decay)
    {
        float rise = attack <= 0 ? 1 : MathF.Min(1, t / attack);
        float fall = MathF.Exp(-decay * t);
        // A short fade at the very end so no clip ends with a click.
        float tail = MathF.Min(1, (duration - t) / 0.01f);
        return rise * fall * MathF.Max(0, tail);
    }

    static float Oscillate(Wave wave, float p) => wave switch
    {
        Wave.Triangle => 4 * MathF.Abs(p - 0.5f) - 1,
        Wave.Square => p < 0.5f ? 0.7f : -0.7f,
        Wave.Saw => (2 * p - 1) * 0.8f,
        _ => MathF.Sin(p * MathF.Tau),
    };

    /// <summary>The frequency of a note counted in semitones from A4 (440 Hz).</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2, semitonesFromA4 / 12f);
}
