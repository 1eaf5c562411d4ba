using System.Globalization;
using Swapblade.Engine.Core;
using Swapblade.Engine.Replays;
using Swapblade.Languages;
using Swapblade.Launch;
using Swapblade.Screens.BattleScreen;

namespace Swapblade.Battle;

/// <summary>
/// What a replay of the game holds beyond its inputs: the options the run was started with (scene, stage,
/// autoplay, cast, seed) and the battle's own switches; and the pause menu's "Save replay", which writes the
/// battle so far into the data folder's replays/ folder.
/// </summary>
public static class BattleReplays
{
    public const string Folder = "replays";
    const string CommandFlagOption = "battle.commandFlag";
    const string AutoplayOption = "battle.autoplay";

    /// <summary>True for a flag that says how to run the program rather than what the game does, which a replay never carries.</summary>
    public static bool IsRunFlag(string flag) => LaunchFlags.Find(flag)?.RunsTheProgram == true;

    /// <summary>True for one of the battle's own switches a replay carries.</summary>
    public static bool IsBattleOption(string option) => option is CommandFlagOption or AutoplayOption;

    /// <summary>The options to write into a replay now.</summary>
    public static Dictionary<string, string?> Options()
    {
        var options = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (var (flag, value) in LaunchOptions.Current.Flags)
            if (!IsRunFlag(flag)) options[flag] = value;
        // A stage that the command line chose has been stored by now; playing it again would choose it twice.
        if (BattleLaunch.StageApplied) options.Remove(LaunchFlags.Stage.Name);
        options[CommandFlagOption] = BattleOptions.CommandFlag ? "1" : "0";
        options[AutoplayOption] = BattleOptions.Autoplay ? "1" : "0";
        return options;
    }

    /// <summary>
    /// Puts the recorded options in place for the replay (which also keeps its own run flags), and gives the
    /// player that sets the recorded battle switches on the host it plays on.
    /// </summary>
    public static ReplayPlayer Apply(ReplayFile replay, LaunchOptions run)
    {
        var options = new LaunchOptions();
        foreach (var (flag, value) in replay.options)
            if (!flag.StartsWith("battle.", StringComparison.Ordinal)) options.Set(flag, value);
        foreach (var (flag, value) in run.Flags)
            if (IsRunFlag(flag)) options.Set(flag, value);
        LaunchOptions.Current = options;
        bool commandFlag = replay.options.GetValueOrDefault(CommandFlagOption) == "1";
        bool autoplay = replay.options.GetValueOrDefault(AutoplayOption) == "1" || LaunchFlags.Autoplay.IsIn(options);
        return new ReplayPlayer(replay)
        {
            Preparing = host =>
            {
                var switches = host.Singletons.Kept<BattleSwitches>();
                switches.CommandFlag = commandFlag;
                switches.Autoplay = autoplay;
            },
        };
    }

    /// <summary>The recorder a run keeps, watching the battle so the pause menu can save the battle so far.</summary>
    public static ReplayRecorder Attach(GameHost host, string version)
    {
        var recorder = new ReplayRecorder(host, version, BattleRules.Version, GameScene.Name, Options, LaunchOptions.Current.Seed);
        host.Recorder = recorder;
        return recorder;
    }

    /// <summary>Writes the battle so far into replays/ in the data folder; the file's path, or null with why not.</summary>
    public static (string? Path, string? Error) SaveBattleSoFar(GameHost host)
    {
        if (host.Recorder?.SinceSceneStart is not { } replay) return (null, Texts.Settings.NotRecording.ToString());
        var name = "battle-" + host.Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + ".json";
        var path = Path.Combine(host.DataDirectory, Folder, name);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            Engine.Files.OwnFile.WriteWhole(path, System.Text.Encoding.UTF8.GetBytes(replay.ToJson()));
            return (path, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"The replay could not be saved to {path}: {e.Message}");
            return (null, Texts.Settings.ReplayNotSaved.ToString());
        }
    }
}
