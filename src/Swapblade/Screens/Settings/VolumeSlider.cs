using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Profile;
using Swapblade.Screens.Sound;

namespace Swapblade.Screens.Settings;

/// <summary>
/// Keeps the music volume of its music player at <see cref="musicVolume"/> and stores it. The store skips
/// a write of an unchanged value, so storing it every frame costs nothing on disk.
/// </summary>
public sealed class VolumeSlider : Component
{
    public IAudio? audioSrc;
    public float musicVolume = 1f;

    /// <summary>The settings slider's change handler.</summary>
    public void SetVolume(float vol) => musicVolume = vol;

    protected override void Start()
    {
        musicVolume = PlayerData.GetMusicStatus();
        audioSrc = Game.Audio;
    }

    protected override void Update()
    {
        if (audioSrc != null) audioSrc.MusicVolume = musicVolume;
        PlayerData.SetMusicStatus(musicVolume);
    }

    /// <summary>The volume control of the run's music player, or null before one exists.</summary>
    public static VolumeSlider? Running(GameHost host) => AudioManager.Running(host)?.GetComponent<VolumeSlider>();
}
