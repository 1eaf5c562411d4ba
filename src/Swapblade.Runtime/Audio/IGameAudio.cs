using Swapblade.Engine.Services;

namespace Swapblade.Runtime.Audio;

/// <summary>The program's sound output: the game's audio plus what the window controls (mute, pause while minimised).</summary>
public interface IGameAudio : IAudio, IDisposable
{
    bool Muted { get; set; }

    /// <summary>Pauses the music (while the window is minimised) and resumes it.</summary>
    void SetPaused(bool paused);
}
