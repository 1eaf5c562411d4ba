/*
 * Records whole battles and menu stays on a headless host, plays the recordings again and checks
 * that both runs end the same. RecordingHost builds a host with a fixed clock, a seeded random
 * source and a recorder; a test then drives it, reads its end with End or EndOfMenu, and passes
 * the recorded file to Replay, usually through RoundTrip. Launch options and the current battle
 * are static, so tests set LaunchOptions.Current before building the host, read the recorded end
 * before replaying, and restore the options in a finally block. Further tests cover the saved
 * file, refused rules, old fixtures and the file's size.
 */
using System.Numerics;
using Swapblade.Battle;
using Swapblade.Board;
using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Engine.Replays;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;
using Swapblade.Engine.UI;
using Swapblade.Profile;
using Swapblade.Runtime.Art;
using Swapblade.Runtime.Cli;
using Swapblade.Runtime.Hosting;
using Swapblade.Screens;
using Swapblade.Screens.BattleScreen;
using Swapblade.Screens.Map;
using Swapblade.Screens.Menu;
using Swapblade.Screens.Widgets;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Play;

public class ReplayTests
{
    const string Version = "test";

    /// <summary>What a run ends with: the result line, the board and every stored value.</summary>
    readonly record struct EndState(string Line, string Board, string Store);

    /// <summary>
    /// Takes the next entry as a flag's value unless it starts with "--". In "--autoplay",
    /// "--seed", "7", autoplay gets null and seed gets "7", and the loop skips past the 7.
    /// </summary>
    static LaunchOptions Options(params string[] flags)
    {
        var options = new LaunchOptions();
        for (int i = 0; i < flags.Length; i++)
            options.Set(flags[i], i + 1 < flags.Length && !flags[i + 1].StartsWith("--") ? flags[++i] : null);
        return options;
    }

    static HeadlessHost RecordingHost(int seed) => RecordingHost(seed, GameScene.Name, GameScene.Name);

    /// <summary>A host that records its whole run from <paramref name="first"/> and each stay in <paramref name="watch"/>.</summary>
    static HeadlessHost RecordingHost(int seed, string watch, string first, Action<IPreferenceStore>? profile = null)
    {
        var assets = new AssetStore(AssetStore.FindDefaultRoot());
        var sprites = new SpriteLibrary();
        ArtBook.CreateDefault().RegisterNames(sprites);
        var prefs = new MemoryPreferenceStore();
        // Runs before the host and its recorder exist, so these values are part of the profile the
        // run starts from.
        profile?.Invoke(prefs);
        var host = new HeadlessHost(new HostServices
        {
            Prefs = prefs,
            Clock = new ManualClock(new DateTime(2026, 6, 1, 9, 30, 0, DateTimeKind.Local)),
            Random = new SeededRandom(seed),
            Assets = assets,
            Sprites = sprites,
            DataDirectory = TestHost.NewDataFolder(),
        });
        SceneCatalog.RegisterAll(host);
        // Reads the seed from LaunchOptions.Current, so a test must set its options before it
        // calls this.
        var recorder = new ReplayRecorder(host, Version, BattleRules.Version, watch, BattleReplays.Options, LaunchOptions.Current.Seed);
        host.Recorder = recorder;
        // Whole-run recording begins before the first scene is loaded, because loading may already
        // draw random numbers and read stored values that the replay has to repeat.
        recorder.RecordWholeRun(first);
        host.LoadSceneNow(first);
        return host;
    }

    /// <summary>
    /// Reads the battle through the static GameSystem.Instance, so it must be called while the
    /// wanted battle is the current one. The host's store must be a MemoryPreferenceStore, or the
    /// cast throws.
    /// </summary>
    static EndState End(GameHost host)
    {
        var game = GameSystem.Instance!;
        var board = new System.Text.StringBuilder();
        // Goes row by row from the top left and writes "-" for a cell without a tile, so a gap
        // keeps its place in the text.
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++) board.Append(game.FindTile(new TilePoint(x, y))?.IconName ?? "-").Append(' ');
        // Sorted by key with ordinal comparison, so two stores with the same values give the same
        // text whatever order they were written in.
        var store = string.Join(";", ((MemoryPreferenceStore)host.Prefs).Entries().OrderBy(e => e.Key, StringComparer.Ordinal).Select(e => $"{e.Key}={e.Value}"));
        return new EndState(AutoplayReport.Line(game, host.Time.Time - game.battleStartTime), board.ToString(), store);
    }

    static EndState Replay(ReplayFile replay) => Replay(replay, End);

    static T Replay<T>(ReplayFile replay, Func<GameHost, T> end)
    {
        // The options in force are kept before the replay is applied and put back even if it
        // throws. Otherwise the rest of the test, or the next one, would run under the replay's
        // options.
        var run = LaunchOptions.Current;
        var player = BattleReplays.Apply(replay, Options("--headless"));
        try
        {
            // The end is read inside the try, while the replay's own options still hold.
            return end(ReplayRunner.PlayHeadless(player, TestHost.NewDataFolder()));
        }
        finally
        {
            LaunchOptions.Current = run;
        }
    }

    /// <summary>What a stay in the menu ends with: the game's clock, the countdown to the next life, the pulsing markers.</summary>
    readonly record struct MenuEnd(DateTime Clock, string NextLife, string Markers, long FixedSteps);

    /// <summary>
    /// Reads the pulsing markers that are really visible and writes their alpha in the "R" format,
    /// which keeps the full float. A pulse that is off by one fixed step therefore shows up as a
    /// different text.
    /// </summary>
    static MenuEnd EndOfMenu(GameHost host)
    {
        var markers = new List<Swapblade.Screens.Visuals.AlphaFlashing>();
        host.SceneRoot.GetComponentsInChildren(markers);
        var shown = markers.Where(m => m.Node.ActiveInHierarchy).Select(m => m.alphazxc.ToString("R", System.Globalization.CultureInfo.InvariantCulture));
        var countdown = host.SceneRoot.GetComponentInChildren<LivesCounter>()!.text!.Text;
        return new MenuEnd(host.Clock.Now, countdown, string.Join(" ", shown), host.Time.FixedStepCount);
    }

    /// <summary>
    /// Sends the replay through a real file, so the run played again has only what the JSON keeps
    /// and nothing that lived in the recorder's objects.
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
                // This switch is static. Setting it to false before each host keeps a value left
                // by the previous battle from reaching the next one, so autoplay has to come from
                // the options.
                BattleOptions.Autoplay = false;
                var host = RecordingHost(seed);
                Assert.True(host.RunUntil(() => host.QuitRequested, 4000), $"seed {seed} ends");
                // Taken before the replay starts, because the replay plays a battle of its own and
                // End reads whichever one is current.
                var recorded = End(host);

                var replayed = Replay(RoundTrip(host.Recorder!.WholeRun!));

                // Record structs compare by value, so the result line, the board and the stored
                // values must all match.
                Assert.Equal(recorded, replayed);
            }
        }
        finally
        {
            LaunchOptions.Current = saved;
            // Both statics are restored, so tests that run later do not start with autoplay on.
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
            // Lets the opening pass, since Cell needs a tile at the place it looks up and throws
            // if there is none.
            host.RunSeconds(2.5);
            // Looks the tile up anew on each call and returns its position at that moment, as the
            // pieces move between rounds.
            Vector2 Cell(int x, int y) { var p = GameSystem.Instance!.FindTile(new TilePoint(x, y))!.Node.Position; return new Vector2(p.X, p.Y); }
            for (int round = 0; round < 6; round++)
            {
                // Each round makes two taps, a hover and a drag. Round 2 taps (2, 3) and (2, 4),
                // moves the pointer over (3, 2), then presses at (5, 5) and lets go 60 units to
                // the right a frame later. Together they put each kind of pointer event into the
                // recording.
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
            // A battle in which no tap was accepted would also replay equally, so the test insists
            // that moves were made.
            Assert.True(GameSystem.Instance!.heroMoves > 0, "the taps made moves");

            Assert.Equal(recorded, Replay(RoundTrip(host.Recorder!.WholeRun!)));
        }
        finally
        {
            LaunchOptions.Current = saved;
        }
    }

    [Fact]
    public void ABattlePlayedWithTheKeyboardReplaysExactly()
    {
        var saved = LaunchOptions.Current;
        try
        {
            LaunchOptions.Current = Options("--scene", GameScene.Name);
            BattleOptions.Autoplay = false;
            var host = RecordingHost(5);
            host.RunSeconds(2.5);
            // Each key goes down and up before its own frame, so the recording holds both events
            // within a single frame.
            void Keys(params Key[] keys)
            {
                foreach (var k in keys)
                {
                    host.Input.KeyDown(k);
                    host.Input.KeyUp(k);
                    host.RunFrame();
                }
            }
            // Walk the cursor over the board, picking a piece and swapping it each way in turn.
            Key[] ways = [Key.Right, Key.Down, Key.Left, Key.Up];
            for (int round = 0; round < 8; round++)
            {
                // Even rounds step right and odd rounds step down. The swap directions then follow
                // in turn: right, down, left, up, and again for rounds 4 to 7.
                Keys(round % 2 == 0 ? Key.Right : Key.Down);
                Keys(Key.Space, ways[round % 4]);
                // Long enough for the swap to play out and the opponent to answer before the next
                // keys; more than one hero move is required below.
                host.RunSeconds(6);
            }
            var recorded = End(host);
            Assert.True(GameSystem.Instance!.heroMoves > 1, "the keys made moves");

            Assert.Equal(recorded, Replay(RoundTrip(host.Recorder!.WholeRun!)));
        }
        finally
        {
            LaunchOptions.Current = saved;
        }
    }

    [Fact]
    public void AStayInAMenuLoadedMidFrameReplaysItsClockCountdownAndMarkers()
    {
        var saved = LaunchOptions.Current;
        try
        {
            LaunchOptions.Current = Options();
            // The same moment as RecordingHost's clock starts at, so the time stored below counts
            // from the run's first instant.
            var moment = new DateTime(2026, 6, 1, 9, 30, 0, DateTimeKind.Local);
            // Two lives missing, the next back in 4:10.5; a point to spend, so the status marker pulses.
            var host = RecordingHost(3, MenuScene.Name, MapScene.Name, p =>
            {
                // The stored time is when all lives are back. The 850.5 seconds are 250.5 (4:10.5)
                // to the next life and 600 for the one after it.
                p.SetString(PlayerData.PLAYER_PREFS_TIME_FULL_LIFE, TimeText.Format(moment.AddSeconds(850.5)));
                p.SetInt(PlayerData.PLAYER_PREFS_ADD_POINT, 1);
            });
            // Frames of a sixtieth leave part of a fixed step over when the menu is asked for; it loads inside the next frame.
            host.RunFrames(7);
            host.Scenes.Load(MenuScene.Name);
            // 200 frames: a replay that started its fixed steps without that part would run one step fewer.
            host.RunFrames(200);
            Assert.Equal(MenuScene.Name, host.Scenes.CurrentScene);
            var recorded = EndOfMenu(host);
            // Empty text on both sides would match as well, so at least one visible marker is
            // required before the comparison means anything.
            Assert.NotEqual("", recorded.Markers);

            // Uses the recording of the watched scene, which begins when the menu loads, not the
            // whole run from the map. It must therefore carry the clock and the fixed-step
            // remainder of that moment.
            Assert.Equal(recorded, Replay(RoundTrip(host.Recorder!.SinceSceneStart!), EndOfMenu));
        }
        finally
        {
            LaunchOptions.Current = saved;
        }
    }

    /// <param name="oddFloat">A hand-edited save holds a float JSON has no number for, which the replay carries too.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSaveReplayButtonWritesTheBattleSoFarWhichReplaysToTheSameBoard(bool oddFloat)
    {
        var saved = LaunchOptions.Current;
        try
        {
            LaunchOptions.Current = Options();
            var host = RecordingHost(9, GameScene.Name, GameScene.Name, p => { if (oddFloat) p.SetFloat("EDITED_BY_HAND", float.NaN); });
            host.RunSeconds(3);
            host.Tap(host.SceneRoot.Find("ButtonPause")!);
            host.RunSeconds(0.4);
            // Read while the pause popup is open and before the save button is tapped, so it is
            // the board at the point where the file ends.
            var board = End(host).Board;

            host.Tap(host.SceneRoot.Find("ButtonSaveReplay")!);

            var folder = Path.Combine(host.DataDirectory, BattleReplays.Folder);
            // One tap must write exactly one file; Single fails on none or on two.
            var file = Assert.Single(Directory.GetFiles(folder));
            Assert.StartsWith("Saved to replays/battle-", host.SceneRoot.Find("ReplayNotice")!.GetComponent<Label>()!.Text);
            var replay = ReplayFile.Read(file).Replay!;
            // The file comes straight from the button's folder, so no RoundTrip is needed. Only
            // the board is compared, since the recorded host was not played to a result.
            Assert.Equal(board, Replay(replay).Board);
        }
        finally
        {
            LaunchOptions.Current = saved;
        }
    }

    [Fact]
    public void AReplayOfOtherRulesIsRefusedWithOneLine()
    {
        var dir = TestHost.NewDataFolder();
        var file = Path.Combine(dir, "old.json");
        // The rules number is one above the current one, so the file stays refused when
        // BattleRules.Version goes up.
        File.WriteAllText(file, new ReplayFile { version = "0.0.1-old", rules = BattleRules.Version + 1, scene = GameScene.Name }.ToJson());
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        // Goes through the launcher as a command line would, with writers in place of the console,
        // so the exit code and both outputs can be checked.
        int code = Launcher.Run(["--headless", "--replay", file, "--data-dir", dir], stdout, stderr, new NoDesktop());

        Assert.Equal(1, code);
        // Dropping empty entries ignores the final line break, so Single counts real lines. The
        // one line must name both the game version and the rules version of the file.
        var lines = stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("0.0.1-old", lines[0]);
        Assert.Contains($"version {BattleRules.Version + 1}", lines[0]);
        Assert.Equal("", stdout.ToString());
    }

    /// <summary>
    /// Looks beside the built test assembly, so a new fixture must be copied to the output folder
    /// by the build.
    /// </summary>
    static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "Play", "Fixtures", name);

    /// <summary>
    /// Files of the first, long form, written before the compact form and the rules version (one by another
    /// version of the game), and how they ended then. If the battle's rules change, BattleRules.Version goes up
    /// and these files are refused instead: this test then says so.
    /// </summary>
    public static TheoryData<string, string, string?> LongFormFixtures => new()
    {
        // (the run went on past the result, so the line read at its end has a later time than the 114.3 s printed then)
        { "autoplay-long-form.json", "result=win stage=1 hero_moves=19 bot_moves=13 hero_skills=1 bot_skills=1 virtual_s=", null },
        { "mouse-long-form.json", "result=lose stage=1 hero_moves=8 bot_moves=8 hero_skills=0 bot_skills=0 virtual_s=57.0",
          "health mana sword1 sword1 exp sword1 health coin exp mana health sword1 exp coin health sword2 exp sword1 exp exp coin sword1 mana coin food coin coin sword1 exp food health exp health exp exp health food sword2 coin food mana coin food coin sword1 food mana exp mana exp mana sword2 coin exp food sword1 sword1 exp coin mana food health sword1 coin " },
    };

    [Theory]
    [MemberData(nameof(LongFormFixtures))]
    public void ReplaysOfTheLongFormStillPlayToTheirEnd(string name, string line, string? board)
    {
        var (old, error) = ReplayFile.Read(Fixture(name));
        Assert.Null(error);
        Assert.Equal(ReplayFile.FirstRules, old!.rules);
        Assert.True(old.rules == BattleRules.Version, "the battle's rules changed since these files were recorded: they are refused now, and this test should say so");

        // Each on a thread of its own, as a new run starts: these files choose their stage with "--stage", which a
        // run applies to its first battle only.
        var end = OnThreadOfItsOwn(() => Replay(old));
        // Written again in the compact form, the same run.
        var compact = RoundTrip(old.WithRun(old.Steps()!, old.events));
        // The compact copy also gets a fresh thread, so that its first battle takes the stage
        // option just as the first replay did.
        var endCompact = OnThreadOfItsOwn(() => Replay(compact));

        // Only the beginning of the line is compared. The first fixture's text stops at
        // "virtual_s=", which leaves its time unchecked, and its board is null and so is skipped.
        Assert.StartsWith(line, end.Line);
        if (board != null) Assert.Equal(board, end.Board);
        // The full ends are compared here, time and stored values included, so the compact form
        // must change nothing at all.
        Assert.Equal(end, endCompact);
        // The long form lists each frame's step, and the compact form must unfold into that same
        // list.
        Assert.Equal(old.steps, compact.Steps()!.Steps());
    }

    /// <summary>
    /// Runs the function as a single job on a worker and returns its one result, so values kept per
    /// thread start fresh and do not leak into the next run.
    /// </summary>
    static T OnThreadOfItsOwn<T>(Func<T> run) => Swapblade.Engine.Core.ThreadedJobs.Run(1, 1, _ => run())[0];

    [Fact]
    public void AnAutoplayedBattleIsWrittenInTheCompactFormWithinEightKilobytes()
    {
        var saved = LaunchOptions.Current;
        try
        {
            LaunchOptions.Current = Options("--scene", GameScene.Name, "--autoplay", "--seed", "7");
            BattleOptions.Autoplay = false;
            var host = RecordingHost(7);
            Assert.True(host.RunUntil(() => host.QuitRequested, 4000));
            var json = host.Recorder!.WholeRun!.ToJson();

            var file = Path.Combine(TestHost.NewDataFolder(), "run.json");
            File.WriteAllText(file, json);
            var back = ReplayFile.Read(file).Replay!;

            // The size is checked on a whole autoplayed battle, so a change that writes more for
            // each frame or event soon breaks the limit. The message gives the length reached.
            Assert.True(json.Length <= 8 * 1024, $"{json.Length} bytes");
            // The key "steps" belongs to the long form, with one entry per frame, and must be
            // missing from a compact file.
            Assert.DoesNotContain("\"steps\"", json);
            Assert.Equal(ReplayFile.CompactForm, back.form);
            Assert.Equal(BattleRules.Version, back.rules);
            // There must be one step for each frame the host ran; a lost or doubled frame would
            // shift all the later events.
            Assert.Equal(host.Time.FrameCount, back.Steps()!.Count);
        }
        finally
        {
            LaunchOptions.Current = saved;
            BattleOptions.Autoplay = false;
        }
    }
}
