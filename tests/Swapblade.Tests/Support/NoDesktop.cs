using Swapblade.Engine.Core;
using Swapblade.Engine.Replays;
using Swapblade.Runtime.Hosting;

namespace Swapblade.Tests.Support;

/// <summary>
/// The command line run inside the tests, without the desktop: the headless modes, the sweep, the campaign and
/// the tools run as in the program; a mode that needs the window is refused, and a test of it starts the built
/// program instead (<see cref="ProgramProcess"/>).
/// </summary>
public sealed class NoDesktop : IDesktop, IGameWindow
{
    // The runners are handed the window whatever they play; only a run that is not headless opens it.
    public IGameWindow Window => this;

    public int PlayReplay(ReplayPlayer player, LaunchOptions options, string dataDirectory, string scene, TextWriter stderr) => throw NeedsTheProgram("a replay in the window");

    public int RunWatched(LaunchOptions options, string dataDirectory, string scene, Func<GameHost, bool> afterFrame, TextWriter stderr) => throw NeedsTheProgram("the monkey in the window");

    public int Play(LaunchOptions options, string dataDirectory, string scene, TextWriter stderr) => throw NeedsTheProgram("the game in its window");

    public int Bench(LaunchOptions options, string dataDirectory, string scene, TextWriter stdout) => throw NeedsTheProgram("--bench");

    public int ProbeStartup(string mode, LaunchOptions options, string dataDirectory, string scene) => throw NeedsTheProgram("--bench-startup");

    public int ProbeLoad(string mode, LaunchOptions options, string dataDirectory) => throw NeedsTheProgram("--bench-load");

    public int ProbeFont(string file) => throw NeedsTheProgram("--font-probe");

    static InvalidOperationException NeedsTheProgram(string mode) =>
        new($"{mode} needs the desktop's window or media; start the built program with ProgramProcess");
}
