namespace Swapblade.Engine.Services;

/// <summary>The sound device: one looping music source and one-shot effects, both by clip name.</summary>
public interface IAudio
{
    void PlayOneShot(string clip, float volume = 1f);

    /// <summary>Starts a music clip looping from its start; the same clip already playing is left alone.</summary>
    void PlayMusic(string clip);

    void StopMusic();

    /// <summary>0 to 1.</summary>
    float MusicVolume { get; set; }

    /// <summary>Volume of the one-shot effects, 0 to 1.</summary>
    float EffectsVolume { get; set; }

    string? CurrentMusic { get; }

    /// <summary>Called once a frame by the host.</summary>
    void Update();
}
