using Swapblade.Combat;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Screens.Widgets;

namespace Swapblade.Battle.Feedback;

/// <summary>"current/max" on a fighter's health or stamina bar, from the stored value, rewritten only when a figure changes.</summary>
public sealed class BarFigure : Component
{
    public Combatant fighter = null!;
    public Gauge gauge;
    public Label label = null!;
    public FigureTexts texts = null!;

    int shownCurrent = -1, shownMax = -1;

    public static BarFigure Build(Slider bar, Combatant fighter, Gauge gauge, FigureTexts texts, float fontSize)
    {
        var size = bar.Node.Size;
        var label = Ui.Text(bar.Node, "Figure", "", 0, 0, size.X - 16, size.Y + 6, fontSize);
        var figure = bar.Node.AddComponent<BarFigure>();
        (figure.fighter, figure.gauge, figure.label, figure.texts) = (fighter, gauge, label, texts);
        return figure;
    }

    protected override void Update() => Refresh();

    /// <summary>Brings the text up to the fighter's stored value.</summary>
    public void Refresh()
    {
        float max = gauge == Gauge.Health ? fighter.MaxHealth : fighter.MaxStamina;
        float fraction = gauge == Gauge.Health ? fighter.healthPoint : fighter.StaminaPoint;
        int current = FigureTexts.Points(fraction, max), whole = FigureTexts.Points(1, max);
        if (current == shownCurrent && whole == shownMax) return;
        (shownCurrent, shownMax) = (current, whole);
        label.Text = texts.Pair(current, whole);
    }
}
