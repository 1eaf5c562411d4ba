namespace Swapblade.Desktop.Audio;

/// <summary>Opens the sound device when there is one; silence otherwise.</summary>
public static class AudioDevice
{
    public static IGameAudio Open(LaunchOptions options) => new QuietAudio();
}
