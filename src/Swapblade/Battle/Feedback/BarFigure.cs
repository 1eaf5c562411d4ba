/*
 * Polls the fighter instead of listening for changes: Build puts an empty label and this component
 * on the bar's own node, and Update then calls Refresh, which can also be called directly when the
 * text must not wait for the next update.
 */
using System.Numerics;
using Swapblade.Combat;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Screens.Widgets;

namespace Swapblade.Battle.Feedback;

/// <summary>"current/max" on a fighter's health or stamina bar, from the stored value, rewritten only when a figure changes.</summary>
public sealed class BarFigure : Component
{
    readonly Combatant fighter;
    readonly Gauge gauge;
    readonly Label label;
    readonly FigureTexts texts;

    /// <summary>
    /// Starting at -1 makes a first reading of 0 count as a change, so the label gets its text.
    /// </summary>
    int shownCurrent = -1, shownMax = -1;

    BarFigure(Combatant fighter, Gauge gauge, Label label, FigureTexts texts) =>
        (this.fighter, this.gauge, this.label, this.texts) = (fighter, gauge, label, texts);

    public static BarFigure Build(Slider bar, Combatant fighter, Gauge gauge, FigureTexts texts, float fontSize)
    {
        var size = bar.Node.Size;
        var label = Ui.Text(bar.Node, "Figure", "", new Vector2(size.X - 16, size.Y + 6), fontSize);
        return bar.Node.AddComponent(new BarFigure(fighter, gauge, label, texts));
    }

    protected override void Update() => Refresh();

    /// <summary>Brings the text up to the fighter's stored value.</summary>
    public void Refresh()
    {
        float max = gauge == Gauge.Health ? fighter.MaxHealth : fighter.MaxStamina;
        float fraction = gauge == Gauge.Health ? fighter.healthPoint : fighter.StaminaPoint;
        // The maximum goes through Points as fraction 1, so a full bar shows the same number on
        // both sides.
        int current = FigureTexts.Points(fraction, max), whole = FigureTexts.Points(1, max);
        if (current == shownCurrent && whole == shownMax) return;
        (shownCurrent, shownMax) = (current, whole);
        label.Text = texts.Pair(current, whole);
    }
}
