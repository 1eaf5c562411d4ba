using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Engine.UI;

namespace Swapblade.Screens.Widgets;

/// <summary>
/// Keyboard focus for every screen: Tab and Shift+Tab move a visible ring over the buttons a click could press
/// right now, in reading order (a button under a popup's shade is covered, so only the top-most popup's buttons
/// take part), and the arrows move it to the nearest such button that way, unless the battle's board takes them;
/// Enter presses the focused one. Moving or pressing the mouse hands control back to it.
/// </summary>
public sealed class FocusNavigator : Component
{
    const float RingMargin = 14;
    const float RowBand = 24;

    readonly List<Button> buttons = new();
    readonly List<Button> pressable = new();
    Button? focused;
    Vector2 pointerSeen;

    /// <summary>The ring drawn around the focused button.</summary>
    public Image? ring { get; private set; }

    /// <summary>The focus keeper of a running game, if it has one.</summary>
    public static FocusNavigator? Running(GameHost host) => host.KeptRoot.GetComponentInChildren<FocusNavigator>();

    /// <summary>The focused button while the keyboard has the focus, else null.</summary>
    public Button? Focused => focused != null && Pressable.Now(focused) ? focused : null;

    /// <summary>Made once per run under the kept root, above every scene.</summary>
    public static FocusNavigator Build(Node kept)
    {
        var node = Ui.Node(kept, "FocusNavigator");
        var navigator = node.AddComponent<FocusNavigator>();
        navigator.ring = Ui.Image(node, "FocusRing", Vector2.Zero, "focus_ring");
        navigator.ring.Node.SetActive(false);
        return navigator;
    }

    protected override void Update()
    {
        var input = Game.Input;
        if (input.PointerPosition != pointerSeen || input.PointerHeld)
        {
            pointerSeen = input.PointerPosition;
            focused = null;
        }
        if (input.WasPressed(Key.Tab))
        {
            input.Consume(Key.Tab);
            // The pad's left trigger stands for Tab too, and goes backwards as Shift+Tab does.
            Move(input.IsHeld(Key.Shift) || input.WasPressed(Key.PadLeftTrigger) ? -1 : 1);
        }
        if (ArrowPressed(input) is { } way && !BoardTakesArrows())
        {
            foreach (var (key, _) in Arrows) input.Consume(key);
            MoveToward(way);
        }
        var target = Focused;
        if (target != null && input.WasPressed(Key.Enter))
        {
            input.Consume(Key.Enter);
            target.Click();
            target = Focused;
        }
        ShowRing(target);
    }

    void Move(int step)
    {
        CollectPressable();
        if (pressable.Count == 0)
        {
            focused = null;
            return;
        }
        int at = focused == null ? -1 : pressable.IndexOf(focused);
        at = at < 0 ? (step > 0 ? 0 : pressable.Count - 1) : (at + step + pressable.Count) % pressable.Count;
        focused = pressable[at];
    }

    static readonly (Key Key, Vector2 Way)[] Arrows =
    {
        (Key.Up, new Vector2(0, 1)), (Key.Down, new Vector2(0, -1)), (Key.Left, new Vector2(-1, 0)), (Key.Right, new Vector2(1, 0)),
    };

    static Vector2? ArrowPressed(InputRouter input)
    {
        foreach (var (key, way) in Arrows)
            if (input.WasPressed(key)) return way;
        return null;
    }

    bool BoardTakesArrows() => Game.SceneRoot.GetComponentInChildren<Battle.BoardCursor>() is { TakesArrows: true };

    /// <summary>
    /// To the nearest pressable button that lies that way of the focused one, a button off to the side counting
    /// as further; with nothing focused yet, to the first in reading order.
    /// </summary>
    void MoveToward(Vector2 way)
    {
        CollectPressable();
        if (focused == null || !pressable.Contains(focused))
        {
            focused = pressable.Count > 0 ? pressable[0] : null;
            return;
        }
        var from = focused.Node.Position;
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in pressable)
        {
            if (b == focused) continue;
            var d = b.Node.Position - from;
            var offset = new Vector2(d.X, d.Y);
            float along = Vector2.Dot(offset, way);
            if (along <= 1) continue;
            float score = along + 2 * MathF.Abs(Vector2.Dot(offset, new Vector2(way.Y, -way.X)));
            if (score < bestScore) (best, bestScore) = (b, score);
        }
        if (best != null) focused = best;
    }

    void CollectPressable()
    {
        buttons.Clear();
        pressable.Clear();
        Game.SceneRoot.GetComponentsInChildren(buttons);
        Game.KeptRoot.GetComponentsInChildren(buttons);
        foreach (var b in buttons)
            if (Pressable.Now(b)) pressable.Add(b);
        pressable.Sort(ReadingOrder);
    }

    /// <summary>Top row first, left to right within a row.</summary>
    static int ReadingOrder(Button a, Button b)
    {
        var pa = a.Node.Position;
        var pb = b.Node.Position;
        int rowA = (int)MathF.Round(-pa.Y / RowBand), rowB = (int)MathF.Round(-pb.Y / RowBand);
        return rowA != rowB ? rowA.CompareTo(rowB) : pa.X.CompareTo(pb.X);
    }

    void ShowRing(Button? target)
    {
        if (ring == null) return;
        if (target == null)
        {
            if (ring.Node.ActiveSelf) ring.Node.SetActive(false);
            return;
        }
        var scale = target.Node.LossyScale;
        var size = target.Node.Size * scale;
        ring.Node.Size = new Vector2(size.X + RingMargin * 2, size.Y + RingMargin * 2);
        ring.Node.LocalPosition = target.Node.Position;
        if (!ring.Node.ActiveSelf) ring.Node.SetActive(true);
    }
}
