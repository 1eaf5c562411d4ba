/*
 * Backs the audio interface by forwarding clip, music and volume requests to one SilentAudio, so
 * callers can read back the current music and volumes they set.
 */
using Swapblade.Engine.Services;

namespace Swapblade.Runtime.Audio;

/// <summary>No sound device: the game's requests are remembered and nothing plays.</summary>
public sealed class QuietAudio : IGameAudio
{
    readonly SilentAudio silent = new();

    /// <summary>
    /// Only stored: it does not alter the volumes or the remembered music.
    /// </summary>
    public bool Muted { get; set; }
    public void SetPaused(bool paused) { }
    public void PlayOneShot(string clip, float volume = 1f) => silent.PlayOneShot(clip, volume);
    public void PlayMusic(string clip) => silent.PlayMusic(clip);
    public void StopMusic() => silent.StopMusic();
    public float MusicVolume { get => silent.MusicVolume; set => silent.MusicVolume = value; }
    public float EffectsVolume { get => silent.EffectsVolume; set => silent.EffectsVolume = value; }
    public string? CurrentMusic => silent.CurrentMusic;
    public void Update() { }
    public void Dispose() { }
}
