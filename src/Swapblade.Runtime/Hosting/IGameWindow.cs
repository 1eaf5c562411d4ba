using Swapblade.Engine.Core;
using Swapblade.Engine.Replays;

namespace Swapblade.Runtime.Hosting;

/// <summary>
/// The program's window, for the runners that play either headless or in it (a replay, the monkey): the desktop
/// hands its own in.
/// </summary>
public interface IGameWindow
{
    /// <summary>Plays the replay in the window from <paramref name="scene"/>, on the data folder given; the exit code.</summary>
    int PlayReplay(ReplayPlayer player, LaunchOptions options, string dataDirectory, string scene, TextWriter stderr);

    /// <summary>
    /// Runs the game in the window for as long as <paramref name="afterFrame"/>, called after each frame, says to go
    /// on (the run's own length is not applied); the exit code.
    /// </summary>
    int RunWatched(LaunchOptions options, string dataDirectory, string scene, Func<GameHost, bool> afterFrame, TextWriter stderr);
}
