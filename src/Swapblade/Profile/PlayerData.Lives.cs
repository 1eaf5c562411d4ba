using Swapblade.Engine.Core;
using Swapblade.Engine.Services;

namespace Swapblade.Profile;

// Lives: no count is stored, only the moment at which the lives are full again. Every missing life stands
// for RestTimePerLife seconds still to wait between now and that moment.
public sealed partial class PlayerData
{
    public const int DefaultCapOfLife = 5;
    public const int DefaultRestTimePerLife = 600;

    public int CapOfLife = DefaultCapOfLife;
    public int RestTimePerLife = DefaultRestTimePerLife;

    static LivesState Lives => HostSingletons.OfCurrentHost<LivesState>();

    public static DateTime TimeFullLife { get => Lives.TimeFullLife; set => Lives.TimeFullLife = value; }

    public static int lifes { get => Lives.Lifes; set => Lives.Lifes = value; }

    /// <summary>The profile object of the running scene.</summary>
    public static PlayerData? Instance => GameHost.Current?.Singletons.Find<PlayerData>();

    static DateTime Now => (GameHost.Current ?? throw new InvalidOperationException("The lives need a running game host")).Clock.Now;

    protected override bool WantsFrames => false;

    protected override void Awake()
    {
        Game.Singletons.Set(this);
        GetTimeFullLife();
        SetLifeByTimeToFull();
    }

    protected override void OnDestroy()
    {
        Host?.Singletons.Remove(this);
    }

    /// <summary>
    /// Loads the full-lives moment; an absent or unreadable stored text means full now. A moment later than all the
    /// lives take from now (a clock set back, a hand-edited save) is read as that: no wait is ever longer.
    /// </summary>
    public void GetTimeFullLife()
    {
        string text = FullLifeMoment.Read();
        var now = Now;
        TimeFullLife = text.Length > 0 && TimeText.TryParse(text, out var moment) ? moment : now;
        var latest = AddSecondsWithinCalendar(now, (double)CapOfLife * RestTimePerLife);
        if (TimeFullLife > latest)
        {
            LogOnce.Warn("profile " + PLAYER_PREFS_TIME_FULL_LIFE, $"Saved {PLAYER_PREFS_TIME_FULL_LIFE} {text} is later than all lives take from now; the game reads it as {TimeText.Format(latest)}");
            TimeFullLife = latest;
        }
        // Long past is as full as just now; kept near, the seconds to it always fit.
        var earliest = AddSecondsWithinCalendar(now, -(double)CapOfLife * RestTimePerLife);
        if (TimeFullLife < earliest) TimeFullLife = earliest;
    }

    /// <summary>Whole seconds until the lives are full, truncated toward zero; negative once they are.</summary>
    public static int SecondsToFullLife() => (int)(TimeFullLife - Now).TotalSeconds;

    public void SetLifeByTimeToFull()
    {
        int s = SecondsToFullLife();
        if (s < 0)
        {
            lifes = CapOfLife;
        }
        else
        {
            int q = s / RestTimePerLife;
            int r = s % RestTimePerLife;
            lifes = CapOfLife - q - (r != 0 ? 1 : 0);
        }
        HeartsDisplays.RefreshAll();
    }

    /// <summary>Spends lives; a negative count gives them back.</summary>
    public void SpendLife(int count) => UpdateTimeFullLifeBySpend(count);

    public void UpdateTimeFullLifeBySpend(int lostLife)
    {
        var now = Now;
        // Regeneration that finished in the past is not banked.
        if (TimeFullLife < now) TimeFullLife = now;
        TimeFullLife = AddSecondsWithinCalendar(TimeFullLife, (double)lostLife * RestTimePerLife);
        // Flushed at once like every other profile write, so a spent or refunded life survives a crash.
        FullLifeMoment.Write(TimeText.Format(TimeFullLife));
    }

    // A hand-edited store can hold a moment at the calendar's edge; spending from there must not overflow it.
    static DateTime AddSecondsWithinCalendar(DateTime moment, double seconds)
    {
        double limit = seconds >= 0 ? (DateTime.MaxValue - moment).TotalSeconds : (DateTime.MinValue - moment).TotalSeconds;
        return Math.Abs(seconds) >= Math.Abs(limit) ? (seconds >= 0 ? DateTime.MaxValue : DateTime.MinValue) : moment.AddSeconds(seconds);
    }
}
