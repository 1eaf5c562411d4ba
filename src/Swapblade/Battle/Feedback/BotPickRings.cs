/*
 * Build creates both ring images hidden under the field node and attaches this component there.
 * Show places them on two board cells and restarts the pulse clock, Update swells and shrinks them
 * together while they are visible, and Hide puts them away. BattleFeedback calls Show when the
 * opponent's swap is chosen and Hide when it is made; no timer here ends them.
 */
using System.Numerics;
using Swapblade.Board;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Screens.Widgets;

namespace Swapblade.Battle.Feedback;

/// <summary>Two pulsing rings on the pieces the opponent is about to swap, shown until its swap is made.</summary>
public sealed class BotPickRings : Component
{
    public Image first { get; }
    public Image second { get; }

    /// <summary>Where the board's cells are, in the rings' parent.</summary>
    readonly Vector3 boardOffset;

    /// <summary>A ring a little larger than the piece it circles.</summary>
    static readonly Vector2 RingSize = new(108, 108);

    double shownAt;

    /// <summary>
    /// Reads the first ring alone, which is enough because Show and Hide switch both together.
    /// </summary>
    public bool Showing => first.Node.ActiveSelf;

    BotPickRings(Image first, Image second, Vector3 boardOffset) => (this.first, this.second, this.boardOffset) = (first, second, boardOffset);

    public static BotPickRings Build(Node field, Vector3 boardOffset, Color tint)
    {
        var first = Ring(field, "BotPickRing1", tint);
        var second = Ring(field, "BotPickRing2", tint);
        return field.AddComponent(new BotPickRings(first, second, boardOffset));
    }

    static Image Ring(Node field, string name, Color tint)
    {
        var ring = Ui.Image(field, name, RingSize, "focus_ring", tint);
        ring.Node.SetActive(false);
        return ring;
    }

    public void Show(TilePoint a, TilePoint b)
    {
        Place(first, a);
        Place(second, b);
        shownAt = Game.Time.UnscaledTime;
    }

    void Place(Image ring, TilePoint p)
    {
        ring.Node.LocalPosition = boardOffset + Data.CellPosition(p.x, p.y);
        // Clears the scale left by an earlier pulse, matching the sine's start at zero.
        ring.Node.LocalScale = Vector3.One;
        ring.Node.SetActive(true);
    }

    public void Hide()
    {
        first.Node.SetActive(false);
        second.Node.SetActive(false);
    }

    protected override void Update()
    {
        if (!Showing) return;
        // Scale swings between 0.93 and 1.07, one full pulse taking 2π/16, about 0.39 seconds.
        float s = 1 + 0.07f * MathF.Sin((float)(Game.Time.UnscaledTime - shownAt) * 16);
        first.Node.LocalScale = second.Node.LocalScale = new Vector3(s, s, 1);
    }
}
