using Swapblade.Battle;
using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;
using Swapblade.Engine.Replays;
using Swapblade.Engine.Services;
using Swapblade.Launch;
using Swapblade.Runtime.Art;
using Swapblade.Runtime.Cli;
using Swapblade.Screens;

namespace Swapblade.Runtime.Hosting;

/// <summary>
/// Plays a replay file, in the window or headless, on a profile of its own (the player's save is not touched),
/// printing the result line at the end of every battle; and writes the replay of a recorded run.
/// </summary>
public static class ReplayRunner
{
    public const int ExitCannotPlay = 1;

    public static int Run(LaunchOptions options, string dataDirectory, TextWriter stderr, IGameWindow window)
    {
        var path = LaunchFlags.Replay.TextIn(options)!;
        var (replay, error) = ReplayFile.Read(path);
        if (replay == null)
        {
            stderr.WriteLine($"swapblade: {error}");
            return ExitCodes.BadArguments;
        }
        if (replay.rules != BattleRules.Version)
        {
            stderr.WriteLine($"swapblade: the replay was recorded by Swapblade {replay.version} under the battle rules of version {replay.rules}; Swapblade {GameVersion.Text} plays by those of version {BattleRules.Version} and cannot play it");
            return ExitCannotPlay;
        }
        if (!SceneCatalog.Names.Contains(replay.scene))
        {
            stderr.WriteLine($"swapblade: the replay starts in an unknown scene '{replay.scene}'");
            return ExitCannotPlay;
        }
        // Played by these rules, every value it holds must lie within what the command line would take.
        if (ReplayBounds.Problem(replay) is { } outOfBounds)
        {
            stderr.WriteLine($"swapblade: the replay '{path}' cannot be played: {outOfBounds}");
            return ExitCodes.BadArguments;
        }

        var player = BattleReplays.Apply(replay, options);
        // The replay's analytics and ad logs go to a folder of its own, removed afterwards.
        var scratch = Directory.CreateTempSubdirectory("swapblade-replay-").FullName;
        try
        {
            if (!options.Headless) return window.PlayReplay(player, LaunchOptions.Current, scratch, replay.scene, stderr);
            PlayHeadless(player, scratch);
            return 0;
        }
        finally
        {
            try { Directory.Delete(scratch, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>Plays every recorded frame on a headless host; the host, for a caller that looks at the end state.</summary>
    public static HeadlessHost PlayHeadless(ReplayPlayer player, string dataDirectory)
    {
        var assets = new AssetStore(AssetStore.FindDefaultRoot());
        var sprites = GameServices.SpriteNames(ArtBook.CreateDefault(), assets);
        var host = new HeadlessHost(GameServices.Create(LaunchOptions.Current, dataDirectory, sprites, new SilentAudio(), assets, player));
        SceneCatalog.RegisterAll(host);
        player.Begin(host);
        while (player.HasFrames && !host.QuitRequested) host.RunFrame(player.NextFrame(host));
        return host;
    }

    /// <summary>Writes the run's replay; 1 with a line on standard error when it cannot be written.</summary>
    public static int WriteRecording(GameHost host, string path)
    {
        if (host.Recorder?.WholeRun is not { } replay) return 0;
        try
        {
            Engine.Files.OwnFile.WriteWhole(path, System.Text.Encoding.UTF8.GetBytes(replay.ToJson()));
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"swapblade: the replay could not be written to '{path}': {e.Message}");
            return ExitCannotPlay;
        }
    }
}
