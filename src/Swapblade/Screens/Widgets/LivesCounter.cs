using System.Globalization;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Profile;

namespace Swapblade.Screens.Widgets;

/// <summary>
/// The countdown to the next life beside a hearts row: "mm:ss" while lives are missing, "-- : --" when full.
/// While it is on screen the life count and the hearts follow the clock.
/// </summary>
public sealed class LivesCounter(Label? text = null) : Component
{
    public const string FullText = "-- : --";

    /// <summary>The label that shows the countdown: the one given, else the label on the counter's own node.</summary>
    public Label? text { get; private set; } = text;

    // Seconds shown now (0 for full), so the label is rebuilt once a second rather than every frame.
    int shownSeconds = -1;

    protected override void Start() => text ??= GetComponent<Label>();

    protected override void Update()
    {
        var profile = PlayerData.Instance;
        int s = PlayerData.SecondsToFullLife();
        int untilNextLife = s < 1 ? 0 : (s - 1) % (profile?.RestTimePerLife ?? PlayerData.DefaultRestTimePerLife) + 1;
        if (untilNextLife != shownSeconds && text != null)
        {
            shownSeconds = untilNextLife;
            text.Text = untilNextLife == 0 ? FullText : Countdown(untilNextLife);
        }
        profile?.SetLifeByTimeToFull();
    }

    static string Countdown(int seconds)
    {
        var wait = TimeSpan.FromSeconds(seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", wait.Minutes, wait.Seconds);
    }
}
