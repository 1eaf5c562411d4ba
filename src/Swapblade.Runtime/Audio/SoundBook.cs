/*
 * Maps clip names to recipes that build sound samples in code. Asking for a clip runs its recipe
 * at once: a new Synth gets tones and noise mixed into its buffer, the helpers below add repeated
 * patterns to that same Synth and return it for chaining, and Normalized ends the chain by handing
 * back the samples. Nothing is cached, so each request synthesizes the clip again into a fresh
 * array. The music loop is an entry like the others, built by its own method because it needs
 * nested loops over bars and beats.
 */
using Swapblade.Screens.Sound;

namespace Swapblade.Runtime.Audio;

/// <summary>
/// Every clip the game plays, synthesized: one small recipe per clip under the sound holder's names, and the
/// music loop. A WAV or OGG of the same name under assets/Sounds replaces a recipe.
/// </summary>
public static class SoundBook
{
    /// <summary>
    /// Keys match by exact case. Normalized has to come last in a recipe, since it fades the final
    /// 20 ms and scales the whole buffer to the peak; anything mixed in later would escape both.
    /// The order of Noise calls matters too, as they draw from one seeded sequence: swapping two of
    /// them changes the clip, while Tone draws nothing from it.
    /// </summary>
    static readonly Dictionary<string, Func<float[]>> Recipes = new(StringComparer.Ordinal)
    {
        ["soundButtonClick"] = () => new Synth(0.09f).Tone(0, 0.09f, 1200, 700, 0.8f, decay: 40).Noise(0, 0.02f, 0.3f, 0.9f, 0.5f, decay: 120).Normalized(0.6f),
        ["soundFire1"] = () => new Synth(0.55f, 11).Noise(0, 0.55f, 1, 0.05f, 0.5f, 0.08f, 4).Tone(0, 0.5f, 140, 90, 0.4f, Wave.Saw, 0.05f, 5).Normalized(),
        ["soundFire2"] = () => Crackle(new Synth(0.8f, 12).Noise(0, 0.8f, 1, 0.1f, 0.6f, 0.05f, 3).Tone(0, 0.7f, 220, 110, 0.35f, Wave.Saw, 0.02f, 4)).Normalized(),
        ["soundFire3"] = () => new Synth(1.2f, 13).Noise(0, 1.2f, 1, 0.9f, 0.03f, 0.002f, 2.6f).Tone(0, 1.1f, 90, 35, 0.9f, Wave.Sine, 0.002f, 3).Normalized(),
        ["soundLightning1"] = () => Zap(new Synth(0.4f, 21), 0, 0.4f, 900).Normalized(),
        ["soundLightning2"] = () => Zap(new Synth(0.7f, 22).Noise(0, 0.25f, 0.9f, 1, 0.6f, 0.001f, 12), 0.02f, 0.6f, 600).Normalized(),
        ["soundLightning3"] = () => new Synth(1.5f, 23).Noise(0, 0.2f, 1, 1, 0.8f, 0.001f, 14).Noise(0.05f, 1.45f, 1.2f, 0.08f, 0.02f, 0.05f, 1.8f).Tone(0, 1.3f, 60, 40, 0.5f, Wave.Sine, 0.05f, 2).Normalized(),
        ["soundIce1"] = () => new Synth(0.6f).Tone(0, 0.6f, Synth.Note(15), Synth.Note(15), 0.5f, decay: 7).Tone(0.05f, 0.55f, Synth.Note(22), Synth.Note(22), 0.35f, decay: 8).Normalized(0.7f),
        ["soundIce2"] = () => Sparkle(new Synth(0.9f, 32), 0, 8, 0.07f, 12).Normalized(0.75f),
        ["soundIce3"] = () => Sparkle(new Synth(1.1f, 33).Noise(0, 0.4f, 0.8f, 1, 0.7f, 0.001f, 9), 0, 14, 0.045f, 19).Normalized(),
        ["soundVS"] = () => new Synth(0.9f).Chord(0, 0.9f, 0.9f, Wave.Saw, 3.5f, Synth.Note(-21), Synth.Note(-14), Synth.Note(-9)).Noise(0, 0.15f, 0.5f, 0.6f, 0.2f, 0.001f, 20).Tone(0, 0.3f, 110, 50, 0.6f, decay: 10).Normalized(),
        ["soundStageLocked"] = () => new Synth(0.32f).Tone(0, 0.14f, Synth.Note(-14), Synth.Note(-14), 0.5f, Wave.Square, 0.003f, 12).Tone(0.14f, 0.18f, Synth.Note(-18), Synth.Note(-18), 0.5f, Wave.Square, 0.003f, 12).Normalized(0.6f),
        ["soundWin"] = () => Arpeggio(new Synth(1.3f), new[] { -9, -5, -2, 3, 7 }, 0.11f, Wave.Triangle).Chord(0.55f, 0.75f, 0.5f, Wave.Triangle, 3, Synth.Note(3), Synth.Note(7), Synth.Note(10)).Normalized(),
        ["soundLose"] = () => Arpeggio(new Synth(1.4f), new[] { -2, -5, -9, -12 }, 0.22f, Wave.Triangle, 4).Tone(0.66f, 0.7f, Synth.Note(-13), Synth.Note(-14), 0.4f, Wave.Saw, 0.01f, 3).Normalized(0.75f),
        ["soundDestroy"] = () => new Synth(0.35f, 41).Noise(0, 0.35f, 1, 0.7f, 0.15f, 0.001f, 9).Tone(0, 0.2f, 300, 80, 0.6f, Wave.Square, 0.001f, 14).Normalized(),
        ["soundAttack"] = () => new Synth(0.25f, 42).Tone(0, 0.22f, 220, 55, 1, Wave.Sine, 0.001f, 12).Noise(0, 0.08f, 0.6f, 0.8f, 0.3f, 0.001f, 30).Normalized(),
        ["soundUseItem"] = () => new Synth(0.5f, 43).Tone(0, 0.3f, 600, 1300, 0.5f, Wave.Triangle, 0.01f, 6).Tone(0.12f, 0.35f, 900, 1800, 0.35f, Wave.Sine, 0.01f, 7).Normalized(0.7f),
        ["soundHeal"] = () => Sparkle(new Synth(0.5f, 51), 0, 4, 0.06f, 10).Normalized(0.5f),
        ["soundMana"] = () => new Synth(0.25f).Tone(0, 0.22f, Synth.Note(12), Synth.Note(19), 0.5f, Wave.Sine, 0.004f, 14).Normalized(0.45f),
        ["soundStamina"] = () => new Synth(0.25f).Tone(0, 0.2f, Synth.Note(0), Synth.Note(7), 0.5f, Wave.Triangle, 0.004f, 14).Normalized(0.45f),
        ["soundCoin"] = () => new Synth(0.3f).Tone(0, 0.08f, Synth.Note(26), Synth.Note(26), 0.5f, Wave.Square, 0.001f, 30).Tone(0.07f, 0.22f, Synth.Note(31), Synth.Note(31), 0.5f, Wave.Square, 0.001f, 16).Normalized(0.4f),
        ["soundHeavyHit"] = () => new Synth(0.6f, 52).Tone(0, 0.55f, 120, 38, 1, Wave.Sine, 0.001f, 6).Noise(0, 0.3f, 0.9f, 0.6f, 0.05f, 0.001f, 9).Normalized(0.9f),
        ["soundCombo"] = () => Arpeggio(new Synth(0.5f), new[] { 3, 7, 10, 15 }, 0.06f, Wave.Triangle, 9).Normalized(0.6f),
        ["soundExtraMove"] = () => Arpeggio(new Synth(0.7f), new[] { -2, 5, 10 }, 0.09f, Wave.Square, 6).Chord(0.27f, 0.4f, 0.4f, Wave.Triangle, 5, Synth.Note(10), Synth.Note(14), Synth.Note(17)).Normalized(0.6f),
        ["soundFreeze"] = () => Sparkle(new Synth(0.7f, 53).Noise(0, 0.5f, 0.5f, 1, 0.8f, 0.01f, 5), 0, 6, 0.05f, 24).Normalized(0.6f),
        ["soundThaw"] = () => new Synth(0.5f, 54).Noise(0, 0.45f, 0.7f, 0.9f, 0.2f, 0.002f, 7).Tone(0, 0.3f, Synth.Note(19), Synth.Note(7), 0.3f, Wave.Sine, 0.002f, 8).Normalized(0.55f),
        ["soundShield"] = () => new Synth(0.6f).Chord(0, 0.6f, 0.7f, Wave.Sine, 4, Synth.Note(3), Synth.Note(10), Synth.Note(15)).Tone(0, 0.5f, 300, 600, 0.2f, Wave.Saw, 0.01f, 6).Normalized(0.55f),
        ["soundShieldDown"] = () => new Synth(0.45f).Tone(0, 0.4f, Synth.Note(10), Synth.Note(-2), 0.5f, Wave.Triangle, 0.004f, 6).Normalized(0.5f),
        ["soundBotPick"] = () => new Synth(0.15f).Tone(0, 0.06f, Synth.Note(7), Synth.Note(7), 0.4f, Wave.Square, 0.001f, 40).Tone(0.07f, 0.07f, Synth.Note(14), Synth.Note(14), 0.4f, Wave.Square, 0.001f, 40).Normalized(0.35f),
        ["soundLevelUp"] = () => Arpeggio(new Synth(1.8f), new[] { -9, -5, -2, 3, 7, 10, 15 }, 0.1f, Wave.Square, 5).Chord(0.7f, 1.1f, 0.6f, Wave.Triangle, 2, Synth.Note(3), Synth.Note(7), Synth.Note(10), Synth.Note(15)).Normalized(0.75f),
        ["soundCoinsLand"] = () => Jingle(new Synth(0.6f), 5, 0.07f, 28).Normalized(0.5f),
        ["soundItemLand"] = () => new Synth(0.35f, 55).Tone(0, 0.3f, 220, 160, 0.6f, Wave.Triangle, 0.002f, 10).Noise(0, 0.06f, 0.4f, 0.5f, 0.2f, 0.001f, 30).Normalized(0.55f),
        ["soundStamp"] = () => new Synth(0.4f, 56).Tone(0, 0.25f, 160, 60, 1, Wave.Sine, 0.001f, 14).Noise(0, 0.05f, 0.8f, 0.7f, 0.3f, 0.001f, 40).Normalized(0.8f),
        ["soundUnlock"] = () => new Synth(0.9f, 57).Noise(0, 0.12f, 1, 1, 0.5f, 0.001f, 25).Tone(0, 0.1f, 900, 500, 0.5f, Wave.Square, 0.001f, 30).Tone(0.12f, 0.7f, Synth.Note(3), Synth.Note(3), 0.35f, Wave.Triangle, 0.01f, 4).Tone(0.2f, 0.7f, Synth.Note(10), Synth.Note(10), 0.35f, Wave.Triangle, 0.01f, 4).Normalized(0.7f),
        ["soundChestOpen"] = () => Jingle(new Synth(1.2f, 58).Tone(0, 0.25f, 90, 140, 0.8f, Wave.Saw, 0.01f, 8).Noise(0, 0.2f, 0.5f, 0.3f, 0.1f, 0.01f, 10), 9, 0.06f, 24, 0.3f).Normalized(0.7f),
        [AudioManager.MusicClip] = Music,
    };

    /// <summary>
    /// The keys alone, music included; listing them runs no recipe.
    /// </summary>
    public static IEnumerable<string> Names => Recipes.Keys;

    public static bool Has(string name) => Recipes.ContainsKey(name);

    /// <summary>The samples of a clip (mono, <see cref="Synth.SampleRate"/>), or null for an unknown name.</summary>
    public static float[]? Make(string name) => Recipes.TryGetValue(name, out var recipe) ? recipe() : null;

    /// <summary>
    /// Lays 14 noise bursts of 12 ms over what the synth already holds, one each 50 ms. The last
    /// starts at 0.69 s and ends just past 0.70 s, so a clip needs to be about that long to hold
    /// them all.
    /// </summary>
    static Synth Crackle(Synth s)
    {
        for (int i = 0; i < 14; i++) s.Noise(0.04f + i * 0.05f, 0.012f, 0.7f, 1, 1, 0.0005f, 200);
        return s;
    }

    /// <summary>
    /// Builds a jagged buzz from eight falling saw tones under a layer of bright noise. The two
    /// share the same start and duration, so the hiss spans the whole zap.
    /// </summary>
    static Synth Zap(Synth s, float at, float duration, float hz)
    {
        for (int i = 0; i < 8; i++)
        {
            // Each tone outlasts its slot by 20 ms, so neighbours overlap instead of leaving gaps.
            // The last one may run past the buffer, where Synth simply stops writing: for 0.4 s it
            // starts at 0.35 and would end at 0.42.
            float t = at + duration * i / 8f;
            // Starting pitches cycle through 1, 1.3 and 1.6 times hz and all fall to 0.6 of it:
            // 900 gives 900, 1170 and 1440, each dropping to 540.
            s.Tone(t, duration / 8f + 0.02f, hz * (1 + 0.3f * (i % 3)), hz * 0.6f, 0.45f, Wave.Saw, 0.001f, 8);
        }
        return s.Noise(at, duration, 0.35f, 1, 0.9f, 0.001f, 6);
    }

    /// <summary>Coins falling: bright clinks a step apart, each a little higher.</summary>
    static Synth Jingle(Synth s, int clinks, float step, int top, float at = 0)
    {
        for (int i = 0; i < clinks; i++)
        {
            // The pitch climbs two semitones a clink and starts over after three: a top of 28
            // gives 28, 30, 32, 28, 30.
            float hz = Synth.Note(top + (i % 3) * 2);
            s.Tone(at + i * step, 0.12f, hz, hz, 0.4f, Wave.Square, 0.001f, 22);
        }
        return s;
    }

    static Synth Sparkle(Synth s, float at, int notes, float step, int top)
    {
        // Semitone offsets above the base note, which lies an octave below top; the largest, 22,
        // therefore sounds ten semitones above top.
        int[] scale = { 0, 3, 7, 10, 12, 15, 19, 22 };
        for (int i = 0; i < notes; i++)
        {
            // Stepping by 5 through eight entries visits each once before repeating, because 5 and
            // 8 share no factor, so the notes leap about rather than run upwards. The offsets come
            // out as 0, 15, 7, 22, 12, 3, 19, 10. A scale whose length is a multiple of 5 would
            // lose notes.
            float hz = Synth.Note(top - 12 + scale[(i * 5) % scale.Length]);
            s.Tone(at + i * step, 0.35f, hz, hz, 0.3f, Wave.Sine, 0.002f, 10);
        }
        return s;
    }

    /// <summary>
    /// Plays the notes in the order given, one per step, each held for three steps so up to three
    /// ring together. Five notes at 0.11 s start by 0.44 and end at 0.77, which the clip's length
    /// has to cover.
    /// </summary>
    static Synth Arpeggio(Synth s, int[] notes, float step, Wave wave, float decay = 7)
    {
        for (int i = 0; i < notes.Length; i++)
            s.Tone(i * step, step * 3, Synth.Note(notes[i]), Synth.Note(notes[i]), 0.5f, wave, 0.005f, decay);
        return s;
    }

    /// <summary>Eight bars at 96 beats a minute over A minor, F, C and G: soft chords, a plucked pattern, bass and a light beat. Loops seamlessly.</summary>
    static float[] Music()
    {
        // 60 seconds / 96 beats = 0.625 s a beat, so a bar is 2.5 s and the eight bars 20 s.
        const float Beat = 0.625f, Bar = 4 * Beat;
        int[][] chords = { new[] { -12, -9, -5 }, new[] { -16, -12, -9 }, new[] { -9, -5, -2 }, new[] { -14, -10, -7 } };
        // One bass note per chord, in the same order as chords and an octave below its first note
        // (-12 becomes -24). Change both arrays together, as bar % 4 indexes both.
        int[] roots = { -24, -28, -21, -26 };
        // The buffer is exactly eight bars, so a repeat falls on the next downbeat; extra length
        // would put a gap in the beat.
        var s = new Synth(8 * Bar, 77);
        for (int bar = 0; bar < 8; bar++)
        {
            float t0 = bar * Bar;
            var chord = chords[bar % 4];
            s.Chord(t0, Bar, 0.22f, Wave.Triangle, 0.6f, Synth.Note(chord[0]), Synth.Note(chord[1]), Synth.Note(chord[2]));
            for (int step = 0; step < 8; step++)
            {
                // Positions within the three-note chord, not pitches; the second four bars use
                // another order over the same chords.
                int[] pattern = bar < 4 ? new[] { 0, 1, 2, 1, 0, 2, 1, 2 } : new[] { 0, 2, 1, 2, 0, 1, 2, 1 };
                // Plucks sit an octave above the chord, and the last one of every second bar
                // another octave up: bar 1, step 7 takes -9 and becomes 15.
                int note = chord[pattern[step]] + 12 + (step == 7 && bar % 2 == 1 ? 12 : 0);
                // Steps are half a beat apart but notes last a whole beat, so each rings into the
                // next.
                s.Tone(t0 + step * Beat / 2, Beat, Synth.Note(note), Synth.Note(note), 0.13f, Wave.Triangle, 0.004f, 7);
            }
            for (int beat = 0; beat < 4; beat++)
            {
                float t = t0 + beat * Beat;
                s.Tone(t, Beat * 0.9f, Synth.Note(roots[bar % 4]), Synth.Note(roots[bar % 4]), 0.3f, Wave.Sine, 0.01f, 3);
                // A low thump falling from 130 to 45 Hz on beats 0 and 2; the noise tick below
                // lands halfway through every beat.
                if (beat % 2 == 0) s.Tone(t, 0.16f, 130, 45, 0.35f, Wave.Sine, 0.001f, 18);
                s.Noise(t + Beat / 2, 0.05f, 0.06f, 1, 1, 0.001f, 70);
            }
        }
        return s.Normalized(0.7f);
    }
}
