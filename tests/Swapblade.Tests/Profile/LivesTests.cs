/*
 * Checks how the number of lives is derived from one stored moment, the time at which all lives
 * are back. Each missing life stands for 600 seconds of waiting and the cap is 5, so the count is
 * 5 less the number of waits begun. Spending moves the moment later, a refund moves it earlier,
 * and SetLifeByTimeToFull then recomputes the count. StartScene builds the host and profile over
 * the clock and store held by the test, so calling it again acts as a restart with the same save.
 */
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;
using Swapblade.Engine.UI;
using Swapblade.Profile;
using Swapblade.Screens.Widgets;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Profile;

public class LivesTests
{
    /// <summary>
    /// Starts on a whole second, so moments formatted as text compare equal until a test adds a
    /// fraction.
    /// </summary>
    readonly ManualClock clock = new(new DateTime(2026, 3, 14, 9, 30, 0, DateTimeKind.Local));
    readonly MemoryPreferenceStore prefs = new();
    HeadlessHost host = null!;

    /// <summary>Starts a scene holding the profile object, as the menu and the map do.</summary>
    PlayerData StartScene(string? storedMoment = null)
    {
        // Has to be stored before the component is added below, because the tests expect the count
        // to be ready as soon as this method returns. Null leaves the key unset.
        if (storedMoment != null) prefs.SetString(PlayerData.PLAYER_PREFS_TIME_FULL_LIFE, storedMoment);
        host = TestHost.Create(prefs, clock: clock);
        var node = new Node("Profile");
        host.SceneRoot.AddChild(node);
        return node.AddComponent<PlayerData>();
    }

    string Ahead(double seconds) => TimeText.Format(clock.Now.AddSeconds(seconds));

    /// <summary>
    /// The label starts empty and is filled by the counter during a frame, so run one before
    /// reading the text.
    /// </summary>
    Label AddCountdown()
    {
        var label = Ui.Text(host.SceneRoot, "LivesTime", "", 0, 0, 200, 50);
        label.Node.AddComponent(new LivesCounter());
        return label;
    }

    /// <summary>
    /// A wait that has begun counts as a whole life: 600 seconds is one wait and gives 4, while 601
    /// starts a second and gives 3.
    /// </summary>
    [Theory]
    [InlineData(-5, 5)]
    [InlineData(0, 5)]
    [InlineData(1, 4)]
    [InlineData(600, 4)]
    [InlineData(601, 3)]
    [InlineData(3000, 0)]
    [InlineData(3601, 0)] // a clock set back: the wait is never longer than all the lives take
    public void CountAtStartFollowsTheStoredMoment(int secondsAhead, int expected)
    {
        var profile = StartScene(Ahead(secondsAhead));
        Assert.Same(profile, PlayerData.Instance);
        Assert.Equal(expected, PlayerData.lifes);
    }

    [Theory]
    [InlineData("")]
    [InlineData("14/03/2026 09:40:00 PM")]
    [InlineData("garbage")]
    public void AbsentOrUnreadableMomentMeansFullNow(string stored)
    {
        StartScene(stored);
        Assert.Equal(clock.Now, PlayerData.TimeFullLife);
        Assert.Equal(5, PlayerData.lifes);
    }

    /// <summary>
    /// Adding 600 seconds to 23:55 on the calendar's last day would pass DateTime.MaxValue and
    /// throw.
    /// </summary>
    [Fact]
    public void SpendingFromAMomentAtTheCalendarsEdgeDoesNotOverflow()
    {
        var profile = StartScene("9999-12-31T23:55:00");
        profile.SpendLife(1);
        profile.SetLifeByTimeToFull();

        // The moment is read as all the lives' wait from now, and the spent life adds its own.
        Assert.Equal(clock.Now.AddSeconds(3600), PlayerData.TimeFullLife);
        // 3600 seconds is six waits against five lives, so the recomputed count is not held at
        // zero here.
        Assert.True(PlayerData.lifes < 0);
    }

    [Fact]
    public void SpendingFromFullWaitsOneRestTime()
    {
        // The old moment lies an hour back. The wait must start from now, since adding 600 seconds
        // to the old moment would still leave it in the past and cost nothing.
        var profile = StartScene(Ahead(-3600));
        profile.UpdateTimeFullLifeBySpend(1);

        Assert.Equal(clock.Now.AddSeconds(600), PlayerData.TimeFullLife);
        Assert.Equal(5, PlayerData.lifes); // recomputed only on the next SetLifeByTimeToFull
        profile.SetLifeByTimeToFull();
        Assert.Equal(4, PlayerData.lifes);
        Assert.Equal(Ahead(600), prefs.GetString(PlayerData.PLAYER_PREFS_TIME_FULL_LIFE));
    }

    /// <summary>
    /// The refund still moves the moment 600 seconds into the past; it is the count that is capped
    /// at 5.
    /// </summary>
    [Fact]
    public void RefundWhileFullNeverRisesAboveTheCap()
    {
        var profile = StartScene();
        profile.SpendLife(-1);
        profile.SetLifeByTimeToFull();

        Assert.Equal(clock.Now.AddSeconds(-600), PlayerData.TimeFullLife);
        Assert.Equal(5, PlayerData.lifes);
    }

    /// <summary>
    /// 850 seconds is two waits begun, hence 3 lives. Taking off 600 leaves 250, so the progress
    /// already made in the current wait is kept.
    /// </summary>
    [Fact]
    public void RefundWithTwoLivesMissingBringsOneBack()
    {
        var profile = StartScene(Ahead(850));
        Assert.Equal(3, PlayerData.lifes);

        profile.SpendLife(-1);
        profile.SetLifeByTimeToFull();

        Assert.Equal(250, PlayerData.SecondsToFullLife());
        Assert.Equal(4, PlayerData.lifes);
    }

    [Fact]
    public void SpentLifeSurvivesARestartOfTheProcess()
    {
        var profile = StartScene();
        clock.Advance(0.75); // the fraction of a second is lost in the stored text
        profile.UpdateTimeFullLifeBySpend(2);
        Assert.True(prefs.Flushes > 0);

        StartScene();
        // The spend gives 09:50:00.75, stored as 09:50:00. From 09:30:00.75 that leaves 1199.25
        // seconds, read as 1199, which is still two waits.
        Assert.Equal(1199, PlayerData.SecondsToFullLife());
        Assert.Equal(3, PlayerData.lifes);
    }

    /// <summary>
    /// Shows the remainder of the wait by 600, except that an exact multiple shows a full "10:00"
    /// and not "00:00". With nothing left to wait for, dashes appear.
    /// </summary>
    [Theory]
    [InlineData(600, "10:00")]
    [InlineData(59, "00:59")]
    [InlineData(601, "00:01")]
    [InlineData(1, "00:01")]
    [InlineData(1200, "10:00")]
    [InlineData(0, "-- : --")]
    [InlineData(-30, "-- : --")]
    public void CountdownShowsTheWaitForTheNextLife(int secondsAhead, string expected)
    {
        StartScene(Ahead(secondsAhead));
        var label = AddCountdown();
        host.RunFrame(0f);
        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void CountdownKeepsTheCountFollowingTheClock()
    {
        StartScene(Ahead(601));
        var label = AddCountdown();
        host.RunFrame(0f);
        Assert.Equal(("00:01", 3), (label.Text, PlayerData.lifes));

        // Running the host moves the clock from 601 to 600 seconds left. The test never recomputes
        // the count itself, so the counter must do it.
        host.RunSeconds(1);
        Assert.Equal(("10:00", 4), (label.Text, PlayerData.lifes));
    }

    /// <summary>
    /// Records the count at each refresh, and is registered only between Awake and OnDestroy.
    /// </summary>
    sealed class HeartsRow : Component, IHeartsDisplay
    {
        public readonly List<int> Shown = new();
        protected override void Awake() => HeartsDisplays.Add(this);
        protected override void OnDestroy() => HeartsDisplays.Remove(this);
        public void DisplayHearts() => Shown.Add(PlayerData.lifes);
    }

    [Fact]
    public void RecomputingRefreshesTheHeartsOnScreen()
    {
        var profile = StartScene();
        var hearts = new Node("Hearts");
        host.SceneRoot.AddChild(hearts);
        var row = hearts.AddComponent<HeartsRow>();

        profile.SpendLife(1);
        profile.SetLifeByTimeToFull();
        hearts.Destroy();
        profile.SetLifeByTimeToFull();

        // One entry: the spend alone does not refresh, the first recompute does, and the second
        // comes after the row has been destroyed.
        Assert.Equal([4], row.Shown);
    }
}
