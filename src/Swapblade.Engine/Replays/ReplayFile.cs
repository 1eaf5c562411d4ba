using Swapblade.Engine.Assets;

namespace Swapblade.Engine.Replays;

/// <summary>
/// A run written down so that it plays again exactly: the game version, the options it was started with, where
/// its clock, random source and time stood, the profile it started from, and then every frame's time step and
/// every input event with its frame.
/// </summary>
public sealed class ReplayFile
{
    public string version = "";
    public int? seed;
    public string scene = "";
    public Dictionary<string, string?> options = new();
    public uint[]? random;
    public DateTime clock;
    public double time;
    public double unscaledTime;
    public long frame;
    public long fixedSteps;
    public float timeScale = 1f;
    public float fixedCarry;
    public List<ReplayValue> profile = new();
    public List<float> steps = new();
    public List<ReplayEvent> events = new();

    public string ToJson() => JsonRecords.Write(this);

    /// <summary>The same start, going on with these steps and events.</summary>
    public ReplayFile WithRun(List<float> runSteps, List<ReplayEvent> runEvents)
    {
        var copy = (ReplayFile)MemberwiseClone();
        copy.options = new(options);
        copy.steps = runSteps;
        copy.events = runEvents;
        return copy;
    }

    /// <summary>The replay in a file, or null with the reason when it cannot be read.</summary>
    public static (ReplayFile? Replay, string? Error) Read(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return (null, $"cannot read the replay '{path}': {e.Message}");
        }
        var replay = JsonRecords.Read<ReplayFile>(text, "replay " + path);
        if (replay == null || replay.scene.Length == 0) return (null, $"'{path}' is not a replay");
        return (replay, null);
    }
}
