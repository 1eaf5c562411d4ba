/*
 * Hands each launch mode to the class that carries it out and returns that class's result
 * unchanged as the mode's own, keeping no state between calls beyond the one window object.
 */
using Swapblade.Desktop.Bench;
using Swapblade.Media;
using Swapblade.Runtime.Hosting;

namespace Swapblade.Desktop.Hosting;

/// <summary>The command line's window modes, run in the raylib window.</summary>
public sealed class RaylibDesktop : IDesktop
{
    /// <summary>
    /// Made once with this object, so each read gives the same window; the modes below are not
    /// passed it.
    /// </summary>
    public IGameWindow Window { get; } = new DesktopWindow();

    public int Play(LaunchOptions options, string dataDirectory, string scene, TextWriter stderr) =>
        new DesktopRunner(options, dataDirectory, scene).Run(stderr);

    public int Bench(LaunchOptions options, string dataDirectory, string scene, TextWriter stdout) =>
        Benchmark.Run(options, dataDirectory, scene, stdout);

    public int ProbeStartup(string mode, LaunchOptions options, string dataDirectory, string scene) =>
        StartupProbe.Run(mode, options, dataDirectory, scene);

    public int ProbeLoad(string mode, LaunchOptions options, string dataDirectory) => LoadProbe.Run(mode, options, dataDirectory);

    public int ProbeFont(string file) => FontProbe.RunChild(file, new RaylibMedia(ProgramStart.Of(typeof(RaylibDesktop).Assembly)));
}
