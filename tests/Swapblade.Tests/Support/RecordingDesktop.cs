using Swapblade.Engine.Core;
using Swapblade.Engine.Replays;
using Swapblade.Runtime.Hosting;

namespace Swapblade.Tests.Support;

/// <summary>A desktop that runs nothing: it notes each mode the command line hands it, with its scene or its value, and answers with its own exit code.</summary>
public sealed class RecordingDesktop : IDesktop, IGameWindow
{
    public const int ExitCode = 42;

    /// <summary>"Mode:what" for each mode handed over, in order.</summary>
    public List<string> Calls { get; } = new();

    public IGameWindow Window => this;

    public int Play(LaunchOptions options, string dataDirectory, string scene, TextWriter stderr) => Note($"Play:{scene}");

    public int Bench(LaunchOptions options, string dataDirectory, string scene, TextWriter stdout) => Note($"Bench:{scene}");

    public int ProbeStartup(string mode, LaunchOptions options, string dataDirectory, string scene) => Note($"ProbeStartup:{mode}");

    public int ProbeLoad(string mode, LaunchOptions options, string dataDirectory) => Note($"ProbeLoad:{mode}");

    public int ProbeFont(string file) => Note($"ProbeFont:{file}");

    public int PlayReplay(ReplayPlayer player, LaunchOptions options, string dataDirectory, string scene, TextWriter stderr) => Note($"PlayReplay:{scene}");

    public int RunWatched(LaunchOptions options, string dataDirectory, string scene, Func<GameHost, bool> afterFrame, TextWriter stderr) => Note($"RunWatched:{scene}");

    int Note(string call)
    {
        Calls.Add(call);
        return ExitCode;
    }
}
