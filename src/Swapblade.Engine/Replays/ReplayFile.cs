using System.Text.Json.Serialization;
using Swapblade.Engine.Assets;

namespace Swapblade.Engine.Replays;

/// <summary>
/// A run written down so that it plays again exactly: the game version and the version of the battle's rules it
/// was played by, the options it was started with, where its clock, random source and time stood, the profile
/// it started from, and then every frame's time step and every input event with its frame.
/// </summary>
/// <remarks>
/// The file is JSON. Since the second form the frame steps are one text of runs (<see cref="StepRuns"/>) in
/// "stepRuns"; the first form, still read, wrote every step out in "steps" and had no "rules" (its files were
/// played by the rules of version 1).
/// </remarks>
public sealed class ReplayFile
{
    /// <summary>The form this program writes.</summary>
    public const int CompactForm = 2;

    /// <summary>The rules version of a file written before the rules had a version of their own.</summary>
    public const int FirstRules = 1;

    public int form = 1;
    public string version = "";
    public int rules = FirstRules;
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
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public List<float>? steps;
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? stepRuns;
    public List<ReplayEvent> events = new();

    public string ToJson() => JsonRecords.Write(this);

    /// <summary>The frame steps, from whichever form the file has; null when its runs cannot be read.</summary>
    public StepRuns? Steps() => stepRuns != null ? StepRuns.Parse(stepRuns) : StepRuns.Of(steps ?? []);

    /// <summary>The same start, going on with these steps and events, in the compact form.</summary>
    public ReplayFile WithRun(StepRuns runSteps, List<ReplayEvent> runEvents)
    {
        var copy = (ReplayFile)MemberwiseClone();
        copy.form = CompactForm;
        copy.options = new(options);
        copy.steps = null;
        copy.stepRuns = runSteps.ToText();
        copy.events = runEvents;
        return copy;
    }

    /// <summary>The largest replay read: hours of play at every frame's step.</summary>
    public const long MaxFileBytes = 256 * Files.FileCheck.Megabyte;

    /// <summary>The replay in a file, or null with the reason when it cannot be read.</summary>
    public static (ReplayFile? Replay, string? Error) Read(string path)
    {
        var (text, problem) = Files.FileCheck.ReadText(path, MaxFileBytes);
        if (text == null) return (null, $"cannot read the replay '{path}': {problem ?? "no such file"}");
        var replay = JsonRecords.Read<ReplayFile>(text, "replay " + path);
        if (replay == null || replay.scene.Length == 0) return (null, $"'{path}' is not a replay");
        if (replay.Steps() == null) return (null, $"'{path}' is not a replay: its frame steps cannot be read");
        return (replay, null);
    }
}
