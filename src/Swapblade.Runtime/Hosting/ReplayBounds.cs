using System.Globalization;
using Swapblade.Engine.Input;
using Swapblade.Engine.Replays;
using Swapblade.Engine.Storage;
using Swapblade.Launch;
using Swapblade.Runtime.Cli;

namespace Swapblade.Runtime.Hosting;

/// <summary>
/// A replay file is outside input: every value it holds is bounded as the command line bounds its own before the
/// replay is played (in either form of the file). Frame steps are finite and within what one frame's fixed steps
/// run; the clock stands within the calendar the game counts lives and days in; the options are only those the
/// command line takes, with values it accepts (the stage within the stage table).
/// </summary>
public static class ReplayBounds
{
    /// <summary>The longest frame whose fixed steps all run: ten steps of 0.02 s.</summary>
    public const float MostFrameStep = 0.2f;

    /// <summary>As many frames as "--frames" allows.</summary>
    public static int MostFrames => LaunchFlags.Frames.Max;

    public static readonly DateTime EarliestClock = new(1970, 1, 1);
    public static readonly DateTime LatestClock = new(9000, 1, 1);

    /// <summary>Game time and counts the recording may have started at: decades of play.</summary>
    const double MostSeconds = 1e9;
    const long MostCount = 1_000_000_000_000;
    const float MostTimeScale = 10f;
    const float MostCoordinate = 1e6f;
    const int MostProfileText = 1 << 20;

    /// <summary>Null when the replay can be played exactly, else the one line that says which value is out of bounds.</summary>
    public static string? Problem(ReplayFile replay)
    {
        var steps = replay.Steps();
        if (steps == null) return "its frame steps cannot be read";
        if (steps.Count == 0) return "it holds no frames to play";
        if (steps.Count > MostFrames) return $"it holds {steps.Count} frames, more than the {MostFrames} a run can have";
        var (least, most) = steps.Range();
        if (!(least >= 0) || !(most <= MostFrameStep)) return $"a frame step of {Text(least < 0 ? least : most)} seconds is outside 0 to {Text(MostFrameStep)}";
        if (replay.clock < EarliestClock || replay.clock >= LatestClock) return $"its clock {replay.clock:yyyy-MM-dd HH:mm:ss} is outside the years {EarliestClock.Year} to {LatestClock.Year - 1}";
        if (!Within(replay.time, 0, MostSeconds) || !Within(replay.unscaledTime, 0, MostSeconds)) return "its starting time is outside 0 to 1e9 seconds";
        if (replay.frame is < 0 or > MostCount || replay.fixedSteps is < 0 or > MostCount) return "its starting frame count is out of bounds";
        if (!Within(replay.timeScale, 0, MostTimeScale)) return $"its time scale {Text(replay.timeScale)} is outside 0 to {Text(MostTimeScale)}";
        if (!Within(replay.fixedCarry, 0, MostFrameStep)) return $"its fixed-step carry {Text(replay.fixedCarry)} is outside 0 to {Text(MostFrameStep)}";
        if (replay.random is { } random && (random.Length != 4 || Array.TrueForAll(random, r => r == 0))) return "its random state is not one the random source can start from";
        return OptionsProblem(replay) ?? EventsProblem(replay, steps.Count) ?? ProfileProblem(replay);
    }

    static string? OptionsProblem(ReplayFile replay)
    {
        foreach (var (flag, value) in replay.options)
        {
            if (flag.StartsWith("battle.", StringComparison.Ordinal))
            {
                if (!Swapblade.Battle.BattleReplays.IsBattleOption(flag) || value is not ("0" or "1")) return $"its option '{flag}' is not one a battle takes";
                continue;
            }
            var definition = LaunchFlags.Find(flag);
            if (definition == null || Swapblade.Battle.BattleReplays.IsRunFlag(flag)) return $"its option '{flag}' is not one a replay can carry";
            if (definition.TakesValue != (value != null)) return $"its option '{flag}' {(definition.TakesValue ? "has no value" : "takes no value")}";
            if (value != null && CommandLine.Problem(definition, value) is { } fault) return fault;
        }
        return null;
    }

    static string? EventsProblem(ReplayFile replay, int frames)
    {
        long first = replay.frame, last = replay.frame + frames;
        foreach (var e in replay.events)
        {
            if (e.frame < first || e.frame > last) return $"an input event at frame {e.frame} lies outside its frames {first} to {last}";
            if (!Enum.TryParse<InputKind>(e.kind, out var kind) || !Enum.IsDefined(kind)) return $"an input event of kind '{e.kind}' is not one the game takes";
            if (e.key.Length > 0 && (!Enum.TryParse<Key>(e.key, out var key) || !Enum.IsDefined(key))) return $"an input event's key '{e.key}' is not one the game takes";
            if (!Within(e.x, -MostCoordinate, MostCoordinate) || !Within(e.y, -MostCoordinate, MostCoordinate)) return $"an input event at ({Text(e.x)}, {Text(e.y)}) is off any window";
            if (e.ch is < 0 or > char.MaxValue) return $"an input event's character {e.ch} is not one the game takes";
        }
        return null;
    }

    static string? ProfileProblem(ReplayFile replay)
    {
        foreach (var v in replay.profile)
        {
            if (v.key.Length == 0 || !Enum.TryParse<PreferenceKind>(v.kind, out var kind) || !Enum.IsDefined(kind)) return $"its profile value '{v.key}' of kind '{v.kind}' is not one a save holds";
            if (kind == PreferenceKind.String && v.s is { Length: > MostProfileText }) return $"its profile text '{v.key}' is longer than a save holds";
        }
        return null;
    }

    static bool Within(double value, double least, double most) => value >= least && value <= most;

    static string Text(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
