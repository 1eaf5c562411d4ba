/*
 * Records battles and checks that replaying them ends in the same state. A recording host runs a
 * battle on a seeded random source, a manual clock and an in-memory store; the recording usually
 * goes through a JSON file and is then played by ReplayRunner. The end states of both runs are
 * compared as one record of strings. LaunchOptions.Current, BattleOptions.Autoplay and
 * GameSystem.Instance are static, so tests restore the options they change, and a run's end must
 * be read before the next battle starts.
 */
using System.Numerics;
using Swapblade.Battle;
using Swapblade.Board;
using Swapblade.Desktop.Art;
using Swapblade.Desktop.Hosting;
using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;
using Swapblade.Engine.Replays;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;
using Swapblade.Engine.UI;
using Swapblade.Screens;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Play;

public class ReplayTests
{
    const string Version = "test";

    /// <summary>What a run ends with: the result line, the board and every stored value.</summary>
    readonly record struct EndState(string Line, string Board, string Store);

    /// <summary>
    /// Turns a flat argument list into options. A flag takes the next item as its value unless that
    /// item starts with two dashes or the list ends, and the increment skips the value taken. So
    /// --scene X --autoplay --seed 3 sets scene to X, autoplay to null and seed to 3.
    /// </summary>
    static LaunchOptions Options(params string[] flags)
    {
        var options = new LaunchOptions();
        for (int i = 0; i < flags.Length; i++)
            options.Set(flags[i], i + 1 < flags.Length && !flags[i + 1].StartsWith("--") ? flags[++i] : null);
        return options;
    }

    static HeadlessHost RecordingHost(int seed)
    {
        var assets = new AssetStore(AssetStore.FindDefaultRoot());
        var sprites = new SpriteLibrary();
        ArtBook.CreateDefault().RegisterNames(sprites);
        var host = new HeadlessHost(new HostServices
        {
            Prefs = new MemoryPreferenceStore(),
            Clock = new ManualClock(),
            Random = new SeededRandom(seed),
            Assets = assets,
            Sprites = sprites,
            DataDirectory = TestHost.NewDataFolder(),
        });
        SceneCatalog.RegisterAll(host);
        // The recorder is attached before the scene loads, so the recording covers the battle from
        // its first frame.
        BattleReplays.Attach(host, Version).RecordWholeRun(GameScene.Name);
        host.LoadSceneNow(GameScene.Name);
        return host;
    }

    /// <summary>
    /// Reads the battle through GameSystem.Instance, not through the host, so the host passed in
    /// must be the one whose battle is current. The cast also requires that host to keep its values
    /// in a MemoryPreferenceStore.
    /// </summary>
    static EndState End(GameHost host)
    {
        var game = GameSystem.Instance!;
        var board = new System.Text.StringBuilder();
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++) board.Append(game.FindTile(new TilePoint(x, y))?.IconName ?? "-").Append(' ');
        // Sorted by ordinal key, so two stores with the same values give the same text whatever
        // the order in which they were written.
        var store = string.Join(";", ((MemoryPreferenceStore)host.Prefs).Entries().OrderBy(e => e.Key, StringComparer.Ordinal).Select(e => $"{e.Key}={e.Value}"));
        return new EndState(AutoplayReport.Line(game, host.Time.Time - game.battleStartTime), board.ToString(), store);
    }

    static EndState Replay(ReplayFile replay)
    {
        // Kept before Apply and put back in the finally block, so the caller's options survive
        // even a replay that throws.
        var run = LaunchOptions.Current;
        BattleReplays.Apply(replay, Options("--headless"));
        try
        {
            return End(ReplayRunner.PlayHeadless(new ReplayPlayer(replay), TestHost.NewDataFolder()));
        }
        finally
        {
            LaunchOptions.Current = run;
        }
    }

    /// <summary>
    /// Sends the recording through its JSON text on disk, so the comparison also fails if writing
    /// or reading loses something the replay needs.
    /// </summary>
    static ReplayFile RoundTrip(ReplayFile replay)
    {
        var file = Path.Combine(TestHost.NewDataFolder(), "run.json");
        File.WriteAllText(file, replay.ToJson());
        return ReplayFile.Read(file).Replay!;
    }

    [Fact]
    public void AutoplayedBattlesReplayToTheSameResultBoardAndStore()
    {
        var saved = LaunchOptions.Current;
        try
        {
            for (int seed = 1; seed <= 20; seed++)
            {
                LaunchOptions.Current = Options("--scene", GameScene.Name, "--autoplay", "--seed", seed.ToString());
                // Cleared for each seed, so no recording starts with a flag left over from the
                // replay before it.
                BattleOptions.Autoplay = false;
                var host = RecordingHost(seed);
                Assert.True(host.RunUntil(() => host.QuitRequested, 4000), $"seed {seed} ends");
                // Must come before Replay, which starts another battle and so changes what
                // GameSystem.Instance refers to.
                var recorded = End(host);

                var replayed = Replay(RoundTrip(host.Recorder!.WholeRun!));

                Assert.Equal(recorded, replayed);
            }
        }
        finally
        {
            LaunchOptions.Current = saved;
            BattleOptions.Autoplay = false;
        }
    }

    [Fact]
    public void ABattlePlayedWithTheMouseReplaysExactly()
    {
        var saved = LaunchOptions.Current;
        try
        {
            LaunchOptions.Current = Options("--scene", GameScene.Name);
            BattleOptions.Autoplay = false;
            var host = RecordingHost(5);
            host.RunSeconds(2.5);
            // Looks the tile up on every call, because pieces move between rounds and an earlier
            // position may no longer hold the piece of that cell.
            Vector2 Cell(int x, int y) { var p = GameSystem.Instance!.FindTile(new TilePoint(x, y))!.Node.Position; return new Vector2(p.X, p.Y); }
            for (int round = 0; round < 6; round++)
            {
                // Each round taps two cells, one above the other, to try a swap, then moves the
                // pointer, and later drags another piece to the right. Rounds 0 to 5 keep the
                // columns on the board: round + 1 reaches 6 at most and 7 - round falls to 2 at
                // least.
                host.Tap(Cell(round, 3));
                host.Tap(Cell(round, 4));
                host.Input.PointerMove(Cell(round + 1, 2));
                host.RunSeconds(4);
                host.Press(Cell(7 - round, 5));
                host.RunFrame();
                host.Release(Cell(7 - round, 5) + new Vector2(60, 0));
                host.RunSeconds(5);
            }
            var recorded = End(host);
            // Without a single move, two idle battles would compare equal and prove nothing about
            // mouse input.
            Assert.True(GameSystem.Instance!.heroMoves > 0, "the taps made moves");

            Assert.Equal(recorded, Replay(RoundTrip(host.Recorder!.WholeRun!)));
        }
        finally
        {
            LaunchOptions.Current = saved;
        }
    }

    [Fact]
    public void TheSaveReplayButtonWritesTheBattleSoFarWhichReplaysToTheSameBoard()
    {
        var saved = LaunchOptions.Current;
        try
        {
            LaunchOptions.Current = Options();
            var host = RecordingHost(9);
            host.RunSeconds(3);
            host.Tap(host.SceneRoot.Find("ButtonPause")!);
            host.RunSeconds(0.4);
            // Taken before the button is tapped, as the saved file covers the battle up to that
            // moment.
            var board = End(host).Board;

            host.Tap(host.SceneRoot.Find("ButtonSaveReplay")!);

            var folder = Path.Combine(host.DataDirectory, BattleReplays.Folder);
            var file = Assert.Single(Directory.GetFiles(folder));
            Assert.StartsWith("Saved to replays/battle-", host.SceneRoot.Find("ReplayNotice")!.GetComponent<Label>()!.Text);
            var replay = ReplayFile.Read(file).Replay!;
            // The file is read just as the game wrote it, without RoundTrip, and only the board is
            // compared.
            Assert.Equal(board, Replay(replay).Board);
        }
        finally
        {
            LaunchOptions.Current = saved;
        }
    }

    [Fact]
    public void AReplayOfAnotherVersionIsRefusedWithOneLine()
    {
        var dir = TestHost.NewDataFolder();
        var file = Path.Combine(dir, "old.json");
        // The file is well formed and names a real scene, so the version is what sets it apart
        // from a replay that would run.
        File.WriteAllText(file, new ReplayFile { version = "0.0.1-old", scene = GameScene.Name }.ToJson());
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        int code = Swapblade.Desktop.Program.Run(["--headless", "--replay", file, "--data-dir", dir], stdout, stderr);

        Assert.Equal(1, code);
        // Dropping empty entries removes the one after the closing line break, so Single counts
        // only lines with text.
        var lines = stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("0.0.1-old", lines[0]);
        Assert.Equal("", stdout.ToString());
    }
}
