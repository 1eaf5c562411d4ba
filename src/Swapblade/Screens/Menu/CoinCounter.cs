using Swapblade.Battle;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;

namespace Swapblade.Screens.Menu;

/// <summary>
/// The menu's coin counter counting up to a new amount as the coins land, in a dozen steps whose texts are
/// made when the count begins; at rest it leaves the label to the screen.
/// </summary>
public sealed class CoinCounter : Component
{
    public const int Steps = 12;
    public const float Seconds = 0.6f;

    public CoinCounter(Label label) => this.label = label;

    public Label label { get; }

    readonly string[] texts = new string[Steps + 1];
    double startAt = -1;
    int shownStep = -1;

    public bool Counting => startAt >= 0;

    /// <summary>Shows <paramref name="from"/> now and counts up to <paramref name="to"/> after <paramref name="delay"/> seconds.</summary>
    public void CountUp(int from, int to, float delay)
    {
        for (int i = 0; i <= Steps; i++) texts[i] = ResultText.Int(from + (int)((long)(to - from) * i / Steps));
        startAt = Game.Time.UnscaledTime + delay;
        shownStep = 0;
        label.Text = texts[0];
    }

    protected override void Update()
    {
        if (startAt < 0) return;
        float t = (float)(Game.Time.UnscaledTime - startAt);
        int step = t <= 0 ? 0 : Math.Min(Steps, (int)(t / Seconds * Steps) + 1);
        if (step != shownStep) label.Text = texts[shownStep = step];
        if (step == Steps) startAt = -1;
    }
}
