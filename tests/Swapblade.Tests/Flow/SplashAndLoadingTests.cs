/*
 * Runs the splash and loading scenes on a headless host and checks when each gives way to the
 * next, by itself or on a key or press. The timed tests step the host frame by frame and compare
 * the current scene, the percent text and the bar with simulated time. RunLoading records a whole
 * loading run for the tests that need its history, while GoOn sends one input and runs the single
 * frame in which the scene must react. Frame length matters here: it decides how far the count
 * gets before the menu opens.
 */
using System.Numerics;
using Swapblade.Engine.Input;
using Swapblade.Engine.UI;
using Swapblade.Profile;
using Swapblade.Screens.Flow;
using Swapblade.Screens.Menu;
using Xunit;

namespace Swapblade.Tests.Flow;

public class SplashAndLoadingTests
{
    [Fact]
    public void TheSplashHoldsTwoSecondsAndABeatThenOpensTheLoadingScene()
    {
        // The limit of 5 seconds in the loop below ends a run that never leaves the splash, so the
        // test fails on the scene name instead of hanging.
        var host = FlowHost.Open(SplashScene.Name, step: 0.01f);
        while (host.Scenes.CurrentScene == SplashScene.Name && host.Time.Time < 5) host.RunFrame();
        Assert.Equal(LoadingScene.Name, host.Scenes.CurrentScene);
        Assert.Equal(2.25, host.Time.Time, 0.001);
    }

    /// <summary>Runs the loading scene to the menu, noting the percent and the bar at every frame.</summary>
    static (double MenuAt, List<string> Texts, float MostFill, bool FadeShown) RunLoading(float step)
    {
        var host = FlowHost.Open(LoadingScene.Name, step: step);
        var loading = host.SceneRoot.GetComponent<LoadingManager>()!;
        // Counts from one step before the current time, so MenuAt is one step longer than the time
        // the loop itself runs.
        double start = host.Time.Time - step;
        var texts = new List<string>();
        float mostFill = 0;
        while (host.Scenes.CurrentScene == LoadingScene.Name && host.Time.Time < 10)
        {
            // A text is added only when it differs from the last one, so frames that repeat a
            // percent leave one entry. Text and fill are read before the frame runs, while the
            // loading scene is still the current one.
            if (texts.Count == 0 || texts[^1] != loading.TextPercent!.Text) texts.Add(loading.TextPercent!.Text);
            mostFill = MathF.Max(mostFill, loading.ImageLoadingBar!.FillAmount);
            host.RunFrame();
        }
        return (host.Time.Time - start, texts, mostFill, loading.ImageFade!.Node.ActiveSelf);
    }

    /// <summary>
    /// With frames of 0.1 seconds, longer than each wait between values, the count moves one value
    /// a frame. It starts after 1 second, so (5.6 - 1) / 0.1 = 46 values fit in, 0 to 45, and the
    /// last text is 45%.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, "100%")]
    [InlineData(1f / 240f, "100%")]
    [InlineData(0.1f, "45%")] // a slow machine: the menu does not wait for the count
    public void TheMenuOpensAfterFivePointSixSecondsWhateverTheCountHasReached(float step, string lastShown)
    {
        var (menuAt, texts, mostFill, fadeShown) = RunLoading(step);

        // The menu may come up to two frames late but not early: at a step of 0.1 the range is 5.6
        // to 5.8, plus a little for rounding.
        Assert.InRange(menuAt, 5.6, 5.6 + 2 * step + 1e-4);
        Assert.Equal(lastShown, texts[^1]);
        Assert.True(fadeShown, "the black overlay is shown at once as the menu is asked for");
        Assert.InRange(mostFill, 0, 1f);
    }

    [Fact]
    public void TheBarFillsOneHundredthPerValueAndStopsFull()
    {
        var (_, texts, mostFill, _) = RunLoading(1f / 60f);

        // Distinct folds the prepended 0% into the one from the range, leaving 101 texts from 0%
        // to 100% in order, so a skipped value fails the test.
        Assert.Equal(Enumerable.Range(0, 101).Select(i => i + "%").Prepend("0%").Distinct(), texts);
        // The fill runs one hundredth ahead of the text (0.52 at 51%), which would give 1.01 at
        // 100%; a highest fill of exactly 1 shows that it is held there.
        Assert.Equal(1f, mostFill);
    }

    [Fact]
    public void TheCountRunsInThreeSpeedsWithAPauseBeforeTheLastRun()
    {
        var host = FlowHost.Open(LoadingScene.Name, step: 0.001f);
        var loading = host.SceneRoot.GetComponent<LoadingManager>()!;
        var bar = loading.ImageLoadingBar!;
        double start = host.Time.Time;
        // Takes a time counted from the start and runs only what is still missing up to it, so
        // calls must come in rising order of time.
        string At(double seconds)
        {
            host.RunSeconds(start + seconds - host.Time.Time);
            return loading.TextPercent!.Text;
        }

        Assert.Equal(0f, bar.FillAmount);
        Assert.Equal("0%", At(0.99));
        // First run: the 51 values 0 to 50 last 0.016 seconds each after a wait of 1 second, so
        // 51% appears at 1 + 0.816 = 1.816.
        Assert.Equal("50%", At(1 + 51 * 0.016 - 0.01));
        Assert.Equal("51%", At(1 + 51 * 0.016 + 0.005));
        Assert.Equal(0.52f, bar.FillAmount, 0.001f);
        // Second run: the 31 values 51 to 81 last 0.035 seconds each and end at 1.816 + 1.085 =
        // 2.901. A pause of 1.3 seconds follows, and 1.25 seconds into it the text still reads
        // 81%.
        Assert.Equal("81%", At(1.816 + 31 * 0.035 + 1.25));
        Assert.Equal("82%", At(2.901 + 1.3 + 0.005));
        // Last run: the 18 values 82 to 99 last 0.03 seconds each from 4.201, so 100% appears at
        // 4.741.
        Assert.Equal("99%", At(4.201 + 18 * 0.03 - 0.01));
        Assert.Equal("100%", At(4.201 + 18 * 0.03 + 0.005));
        Assert.Equal(LoadingScene.Name, host.Scenes.CurrentScene);
        At(5.61);
        Assert.Equal(MenuScene.Name, host.Scenes.CurrentScene);
    }

    [Fact]
    public void TheLoadingScreenShowsItsBarPercentAndATip()
    {
        var host = FlowHost.Open(LoadingScene.Name);
        var loading = host.SceneRoot.GetComponent<LoadingManager>()!;
        Assert.Equal(FillMethod.Horizontal, loading.ImageLoadingBar!.Fill);
        Assert.StartsWith("Tip: ", host.Text("Tip"));
        Assert.Equal("0%", loading.TextPercent!.Text);
        Assert.False(loading.ImageFade!.Node.ActiveSelf);
    }

    // How the player goes on: a press anywhere, Space, Enter, or a letter typed.
    public static TheoryData<string> WaysToGoOn => new() { "press", "space", "enter", "letter" };

    /// <summary>
    /// Sends one input and runs one frame, so a caller sees only what the scene does at once. A
    /// name without its own case types a letter.
    /// </summary>
    static void GoOn(Swapblade.Engine.Core.HeadlessHost host, string how)
    {
        switch (how)
        {
            case "press": host.Press(new Vector2(-200, -300)); break;
            case "space": host.Input.KeyDown(Key.Space); break;
            case "enter": host.Input.KeyDown(Key.Enter); break;
            default: host.Input.Type('x'); break;
        }
        host.RunFrame();
    }

    [Theory]
    [MemberData(nameof(WaysToGoOn))]
    public void APressOrAKeyOnTheSplashOpensTheLoadingSceneAtOnce(string how)
    {
        var host = FlowHost.Open(SplashScene.Name);
        // At 0.3 seconds the splash is far from its own end at 2.25, so a scene change right after
        // this comes from the input.
        host.RunSeconds(0.3);

        GoOn(host, how);

        Assert.Equal(LoadingScene.Name, host.Scenes.CurrentScene);
        Assert.InRange(host.Time.Time, 0.3, 0.4);
    }

    [Theory]
    [MemberData(nameof(WaysToGoOn))]
    public void APressOrAKeyOnTheLoadingScreenOpensTheMenuAtOnceAfterItsWork(string how)
    {
        // The manual clock fixes the day, so the stored year, month and day can be compared with
        // known numbers.
        var clock = new Swapblade.Engine.Services.ManualClock(new DateTime(2026, 3, 9, 10, 0, 0, DateTimeKind.Local));
        var host = Support.TestHost.Create(clock: clock);
        Swapblade.Screens.SceneCatalog.RegisterAll(host);
        // No frame runs between loading and GoOn, so the input arrives in the first frame, and the
        // daily work has to be done even then.
        host.LoadSceneNow(LoadingScene.Name);

        GoOn(host, how);

        Assert.Equal(MenuScene.Name, host.Scenes.CurrentScene);
        Assert.True(host.Time.Time < 0.1);
        // The daily check ran before the menu opened: today is stored and the login mission reached.
        Assert.Equal((2026, 3, 9), (PlayerData.GetYear(), PlayerData.GetMonth(), PlayerData.GetDay()));
        Assert.Equal(1, ChallengeDatas.GetDailyMission(CounterNames.LOGIN));
    }

    [Fact]
    public void TheKeysOfTheWindowItselfDoNotSkipTheSplash()
    {
        var host = FlowHost.Open(SplashScene.Name);
        foreach (var key in new[] { Key.F11, Key.M, Key.Shift }) host.PressKey(key);
        Assert.Equal(SplashScene.Name, host.Scenes.CurrentScene);
    }
}
