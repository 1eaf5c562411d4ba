namespace Swapblade.Engine.Services;

/// <summary>Audio without a device: remembers what was asked, plays nothing. Used headless and when no device opens.</summary>
public sealed class SilentAudio : IAudio
{
    readonly int keep;

    /// <param name="keep">How many of the latest clips are remembered; none with 0 (a simulated player, whose sounds nobody reads).</param>
    public SilentAudio(int keep = 1000) => this.keep = keep;

    public List<string> Played { get; } = new();

    /// <summary>The level each played clip would have sounded at, beside <see cref="Played"/>.</summary>
    public List<float> Levels { get; } = new();

    public int MusicStarts { get; private set; }

    public void PlayOneShot(string clip, float volume = 1f)
    {
        if (keep == 0) return;
        if (Played.Count > keep)
        {
            Played.RemoveAt(0);
            Levels.RemoveAt(0);
        }
        Played.Add(clip);
        Levels.Add(AudioLevels.Effect(volume, EffectsVolume, MusicVolume));
    }

    public void PlayMusic(string clip)
    {
        if (CurrentMusic == clip) return;
        CurrentMusic = clip;
        MusicStarts++;
    }

    public void StopMusic() => CurrentMusic = null;
    public float MusicVolume { get; set; } = 1f;
    public float EffectsVolume { get; set; } = 1f;
    public string? CurrentMusic { get; private set; }
    public void Update() { }
}
