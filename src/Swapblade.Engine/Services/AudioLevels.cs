namespace Swapblade.Engine.Services;

/// <summary>How loud a sound effect plays: its own volume, under the effects volume and never above the music's setting.</summary>
public static class AudioLevels
{
    public static float Effect(float volume, float effectsVolume, float musicVolume) =>
        Math.Clamp(volume * effectsVolume * musicVolume, 0f, 1f);
}
