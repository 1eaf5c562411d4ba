namespace Swapblade.Runtime.Hosting;

/// <summary>
/// What only the desktop can run for the command line: the game in its window, the window's benchmark and its
/// probes, and the font probe's child (the native rasteriser). The desktop hands its own in; every other mode
/// (headless, the sweep, the campaign, the tools) runs without it.
/// </summary>
public interface IDesktop
{
    /// <summary>The window the replay and the monkey play in when they are not headless.</summary>
    IGameWindow Window { get; }

    /// <summary>Plays the game in its window from <paramref name="scene"/> until it is closed or the run's length is up; the exit code.</summary>
    int Play(LaunchOptions options, string dataDirectory, string scene, TextWriter stderr);

    /// <summary>Measures the scene in its window (<c>--bench</c>) and prints the figures; the exit code.</summary>
    int Bench(LaunchOptions options, string dataDirectory, string scene, TextWriter stdout);

    /// <summary>One start-up to time (<c>--bench-startup</c>), a child of the benchmark; the exit code.</summary>
    int ProbeStartup(string mode, LaunchOptions options, string dataDirectory, string scene);

    /// <summary>One window load to measure (<c>--bench-load</c>), a child of the benchmark; the exit code.</summary>
    int ProbeLoad(string mode, LaunchOptions options, string dataDirectory);

    /// <summary>Rasterises the font file in this process (<c>--font-probe</c>) and says by the exit code whether that worked.</summary>
    int ProbeFont(string file);
}
