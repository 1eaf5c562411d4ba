namespace Swapblade.Engine.Services;

/// <summary>Audio without a device: remembers what was asked, plays nothing. Used headless and when no device opens.</summary>
public sealed class SilentAudio : IAudio
{
    public List<string> Played { get; } = new();

    /// <summary>The level each played clip would have sounded at, beside <see cref="Played"/>.</summary>
    public List<float> Levels { get; } = new();

    public int MusicStarts { get; private set; }

    public void PlayOneShot(string clip, float volume = 1f)
    {
        if (Played.Count > 1000)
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
