/*
 * Each call builds a new DesktopRunner and blocks in its Run until play ends, returning Run's exit
 * code.
 */
using Swapblade.Engine.Core;
using Swapblade.Engine.Replays;
using Swapblade.Runtime.Hosting;

namespace Swapblade.Desktop.Hosting;

/// <summary>The raylib window the replay and monkey runners play in.</summary>
public sealed class DesktopWindow : IGameWindow
{
    public int PlayReplay(ReplayPlayer player, LaunchOptions options, string dataDirectory, string scene, TextWriter stderr) =>
        new DesktopRunner(options, dataDirectory, scene) { Replay = player }.Run(stderr);

    /// <summary>
    /// With UseRunLength off, the frame and second limits are ignored: afterFrame returning false
    /// ends the run, as does closing the window.
    /// </summary>
    public int RunWatched(LaunchOptions options, string dataDirectory, string scene, Func<GameHost, bool> afterFrame, TextWriter stderr) =>
        new DesktopRunner(options, dataDirectory, scene) { UseRunLength = false, AfterFrame = (host, _, _) => afterFrame(host) }.Run(stderr);
}
