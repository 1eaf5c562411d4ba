/*
 * Tests the analytics facade, from its start-up check to the events it records. The facade has to
 * pass an asynchronous check before it accepts events, so ReadyHost runs frames until that is
 * done, while other tests act earlier or make the check fail. Results are read from two places:
 * the host's log lines and the recorded events, which the local client writes to a file in the
 * data folder, or keeps in memory when a test hands the host such a client.
 */
using System.Text.Json;
using Swapblade.Ads;
using Swapblade.Ads.Analytics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Profile;
using Swapblade.Screens;
using Swapblade.Screens.Sandbox;
using Swapblade.Screens.Widgets;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Analytics;

public class FirebaseHelperTests
{
    /// <summary>
    /// A clock that stands still, so that recorded times can be compared exactly. The test
    /// framework creates the class anew for each test, so the clock is not shared.
    /// </summary>
    readonly ManualClock clock = new(new DateTime(2026, 5, 2, 18, 4, 9, DateTimeKind.Local));

    static FirebaseHelper AddFacade(GameHost host) =>
        Ui.Node(host.SceneRoot, "FirebaseHelper").AddComponent<FirebaseHelper>();

    /// <summary>
    /// Compares whole lines, so a line that merely contains the text is not counted.
    /// </summary>
    static int CountLines(GameHost host, string line) => host.LogSink.Lines.Count(l => l == line);

    /// <summary>
    /// Reads the file as one JSON document per line. A missing file counts as no events, since a
    /// host that recorded nothing may never have created it.
    /// </summary>
    static JsonElement[] RecordedEvents(GameHost host)
    {
        var path = Path.Combine(host.DataDirectory, LocalAnalyticsClient.FileName);
        if (!File.Exists(path)) return [];
        return File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
    }

    /// <summary>
    /// Returns a host whose facade accepts events, giving its check up to one second of running to
    /// complete.
    /// </summary>
    HeadlessHost ReadyHost()
    {
        var host = TestHost.Create(clock: clock);
        AddFacade(host);
        host.RunUntil(() => FirebaseHelper.Ins!.IsReady, 1);
        return host;
    }

    [Fact]
    public void EventBeforeTheCheckCompletesIsDroppedAndStartsAnotherCheck()
    {
        var host = TestHost.Create(clock: clock);
        var facade = AddFacade(host);

        // No frame has run yet, so the check cannot have completed.
        facade.LogEvent("Open_Shop");
        Assert.False(facade.IsReady);
        Assert.Equal("Not connect firebase", host.LogSink.Lines[^1]);

        host.RunFrames(3);
        Assert.True(facade.IsReady);
        // One check comes from the facade's own start and one from the early event; the event
        // itself is not kept for later, as the empty record shows.
        Assert.Equal(2, CountLines(host, "firebase is connecting..."));
        Assert.Empty(RecordedEvents(host));
    }

    [Fact]
    public void ReadyFacadeLogsAndRecordsTheEvent()
    {
        var host = ReadyHost();

        FirebaseHelper.Ins!.LogEvent("Open_Event");
        FirebaseHelper.Ins.LogEvent("Open_Event");

        Assert.Equal(2, CountLines(host, "Firebase Log Event: Open_Event"));
        var events = RecordedEvents(host);
        Assert.Equal(2, events.Length);
        Assert.Equal("Open_Event", events[0].GetProperty("name").GetString());
        // The time is the host clock's, in the game's own text format.
        Assert.Equal(TimeText.Format(clock.Now), events[1].GetProperty("time").GetString());
    }

    [Fact]
    public void AHostHandedAnInMemoryClientKeepsTheSameLinesAndWritesNoFile()
    {
        var host = TestHost.Create(clock: clock);
        var kept = LocalAnalyticsClient.InMemory(host.Clock, host.Time);
        // The client has to be in place before the facade is added, so that the facade finds it
        // and does not fall back to the one that writes a file.
        host.Singletons.Set<IAnalyticsClient>(kept);
        AddFacade(host);
        host.RunUntil(() => FirebaseHelper.Ins!.IsReady, 1);

        FirebaseHelper.Ins!.LogEvent("Battle_Stats", "turns", 12.5f);
        FirebaseHelper.Ins.LogEvent("Open_Event");

        // Nothing may reach the disk; the events are read from the client's kept lines instead, in
        // the order they were logged.
        Assert.Empty(RecordedEvents(host));
        var lines = kept.KeptLines!.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(["Battle_Stats", "Open_Event"], lines.Select(l => l.GetProperty("name").GetString()));
        Assert.Equal(12.5, lines[0].GetProperty("parameters").GetProperty("turns").GetDouble());
        Assert.Equal(TimeText.Format(clock.Now), lines[1].GetProperty("time").GetString());
    }

    [Fact]
    public void EventWithAParameterCarriesItsNameAndValue()
    {
        var host = ReadyHost();

        FirebaseHelper.Ins!.LogEvent("Battle_Stats", "turns", 12.5f);

        // The value is written with a decimal point, and this must be the last line logged.
        Assert.Equal("Firebase Log Event: Battle_Stats : turns : 12.5", host.LogSink.Lines[^1]);
        var recorded = Assert.Single(RecordedEvents(host));
        Assert.Equal(12.5, recorded.GetProperty("parameters").GetProperty("turns").GetDouble());
    }

    [Theory]
    [InlineData("Play_Level_", 12, "Play_Level_12")]
    [InlineData("Win_Level_", 0, "Win_Level_0")]
    [InlineData("surrender_Level_", 7, "surrender_Level_7")]
    public void StageEventsCarryTheStageDigits(string prefix, int stage, string expected)
    {
        var host = ReadyHost();
        // The stage number is appended as it stands, without padding or an offset: stage 0 gives
        // Win_Level_0.
        PlayerData.SetCurrentStage(stage);

        FirebaseHelper.Ins!.LogEvent(prefix + PlayerData.GetCurrentStage());

        Assert.Equal(expected, Assert.Single(RecordedEvents(host)).GetProperty("name").GetString());
    }

    [Fact]
    public void SecondFacadeRemovesItself()
    {
        var host = ReadyHost();
        var first = FirebaseHelper.Ins!;

        var second = AddFacade(host);
        host.Scenes.Register("Next", _ => { });
        // The scene change must not take the first facade with it, nor let the second one replace
        // it.
        host.Scenes.Load("Next");
        host.RunFrames(2);

        Assert.Same(first, FirebaseHelper.Ins);
        Assert.True(second.IsDestroyed);
        Assert.False(first.IsDestroyed);
        Assert.True(first.IsReady);
    }

    [Fact]
    public void UnwritableDataDirectoryFailsTheCheckAndTheGameGoesOn()
    {
        // A folder cannot be created below a file, so the data path under this one is never
        // writable.
        var blocker = Path.GetTempFileName(); // a file where the data folder should be
        var host = TestHost.Create(clock: clock, dataDir: Path.Combine(blocker, "data"));
        var facade = AddFacade(host);

        host.RunFrames(3);
        facade.LogEvent("Start_map");
        host.RunFrames(3);

        Assert.False(facade.IsReady);
        // Two failures: the check at start and the one that the rejected event set off. Neither
        // throws, and the frames go on running.
        Assert.Equal(2, CountLines(host, "Could not resolve all Firebase dependencies:" + AnalyticsStatus.UnavailableLogNotWritable));
        Assert.Contains("Not connect firebase", host.LogSink.Lines);
        Assert.DoesNotContain(host.LogSink.Lines, l => l.StartsWith("Firebase Log Event: ", StringComparison.Ordinal));
    }

    [Fact]
    public void StartSceneCreatesTheFacadeOnceForTheRun()
    {
        var host = TestHost.Create(clock: clock);
        SceneCatalog.RegisterAll(host);
        host.LoadSceneNow(SandboxScene.Name);
        var facade = FirebaseHelper.Ins;
        // Loading the start scene again must leave the first facade in place, ready and alone
        // under the kept root.
        host.Scenes.Load(SandboxScene.Name);
        host.RunFrames(3);

        Assert.NotNull(facade);
        Assert.Same(facade, FirebaseHelper.Ins);
        Assert.True(facade.IsReady);
        Assert.Single(host.KeptRoot.Children, n => n.GetComponent<FirebaseHelper>() != null);
    }
}
