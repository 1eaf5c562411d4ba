using Raylib_cs;
using Swapblade.Engine.Assets;
using Swapblade.Runtime.Audio;

namespace Swapblade.Desktop.Audio;

/// <summary>Opens the sound device when there is one; silence otherwise.</summary>
public static class AudioDevice
{
    public static IGameAudio Open(AssetStore assets)
    {
        AlsaQuiet.Apply();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudio(assets);
        Engine.Core.Log.Warn("No sound device; playing silently");
        return new QuietAudio();
    }
}
