using System.Numerics;
using Swapblade.Engine.Core;

namespace Swapblade.Engine.Layout;

/// <summary>
/// Places a node by its relation to its parent's rectangle rather than by a number: its own anchor point on the
/// parent's, inside the parent's padding, then moved by an offset (x right, y up). The node's size must be set.
/// </summary>
public static class Placement
{
    /// <summary>Pins the node's <paramref name="anchor"/> point to the same point of its parent's rectangle.</summary>
    public static Node AnchorTo(this Node node, Anchor anchor, Padding padding = default, Vector2 offset = default)
    {
        var parent = node.Parent?.Size ?? throw new InvalidOperationException($"{node.Name} has no parent to be anchored to");
        var (h, v) = Sides(anchor);
        float x = Along(h, parent.X, node.Size.X, padding.Left, padding.Right) + offset.X;
        float y = Along(v, parent.Y, node.Size.Y, padding.Bottom, padding.Top) + offset.Y;
        node.LocalPosition = new Vector3(x, y, node.LocalPosition.Z);
        return node;
    }

    /// <summary>Pins a widget's node like <see cref="AnchorTo(Node, Anchor, Padding, Vector2)"/> and hands the widget back.</summary>
    public static T AnchorTo<T>(this T widget, Anchor anchor, Padding padding = default, Vector2 offset = default) where T : Component
    {
        widget.Node.AnchorTo(anchor, padding, offset);
        return widget;
    }

    /// <summary>
    /// The centre of a child of <paramref name="size"/> on one axis: against the low edge (-1), centred
    /// between the paddings (0), or against the high edge (1).
    /// </summary>
    static float Along(int side, float parent, float size, float low, float high) => side switch
    {
        < 0 => -parent / 2 + low + size / 2,
        > 0 => parent / 2 - high - size / 2,
        _ => (low - high) / 2,
    };

    /// <summary>Which side of each axis an anchor stands on: -1 left or bottom, 0 centre, 1 right or top.</summary>
    static (int Horizontal, int Vertical) Sides(Anchor anchor) => anchor switch
    {
        Anchor.TopLeft => (-1, 1),
        Anchor.Top => (0, 1),
        Anchor.TopRight => (1, 1),
        Anchor.Left => (-1, 0),
        Anchor.Centre => (0, 0),
        Anchor.Right => (1, 0),
        Anchor.BottomLeft => (-1, -1),
        Anchor.Bottom => (0, -1),
        Anchor.BottomRight => (1, -1),
        _ => throw new ArgumentOutOfRangeException(nameof(anchor), anchor, null),
    };
}
