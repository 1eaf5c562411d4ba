using System.Numerics;
using Swapblade.Engine.Core;

namespace Swapblade.Engine.Layout;

/// <summary>
/// Places nodes one after another in a direction, edge to edge with a spacing between them (or another gap
/// where one is asked for), from a starting edge on. Only the coordinate along the direction is set; the other
/// stays where the node has it.
/// </summary>
public sealed class Lineup
{
    readonly Direction direction;
    readonly float spacing;
    float end;
    float? gap = 0;

    public Lineup(Direction direction, float start, float spacing = 0) => (this.direction, end, this.spacing) = (direction, start, spacing);

    /// <summary>Where the next node's leading edge goes.</summary>
    public float Next => end + Sign(direction) * (gap ?? spacing);

    /// <summary>A lineup that starts at the parent's edge it grows from (its top for a lineup growing down), inside the padding.</summary>
    public static Lineup FromEdge(Node parent, Direction direction, float spacing = 0, Padding padding = default) =>
        new(direction, direction switch
        {
            Direction.Down => parent.Size.Y / 2 - padding.Top,
            Direction.Up => -parent.Size.Y / 2 + padding.Bottom,
            Direction.Right => -parent.Size.X / 2 + padding.Left,
            _ => parent.Size.X / 2 - padding.Right,
        }, spacing);

    /// <summary>Puts the node after the ones before it.</summary>
    public Node Add(Node node)
    {
        Add([node]);
        return node;
    }

    /// <summary>
    /// Puts a row of nodes after the ones before it, all centred on one line across the direction (a caption
    /// and its value side by side); the row is as long as its longest node.
    /// </summary>
    public void Add(params ReadOnlySpan<Node> row)
    {
        float length = 0;
        foreach (var node in row) length = MathF.Max(length, Length(direction, node.Size));
        float leading = Next, centre = leading + Sign(direction) * length / 2;
        foreach (var node in row) node.LocalPosition = WithAlong(node.LocalPosition, direction, centre);
        (end, gap) = (leading + Sign(direction) * length, null);
    }

    /// <summary>Puts a widget's node after the ones before it and hands the widget back.</summary>
    public T Add<T>(T widget) where T : Component
    {
        Add(widget.Node);
        return widget;
    }

    /// <summary>Leaves this gap before the next node instead of the spacing.</summary>
    public Lineup Gap(float units)
    {
        gap = units;
        return this;
    }

    /// <summary>
    /// Places the nodes as one group centred on <paramref name="centre"/> along the direction, edge to edge with
    /// the spacing between them, the first of them at the group's starting end.
    /// </summary>
    public static void Centred(Direction direction, float spacing, float centre, params ReadOnlySpan<Node> nodes)
    {
        float total = -spacing;
        foreach (var node in nodes) total += Length(direction, node.Size) + spacing;
        var line = new Lineup(direction, centre - Sign(direction) * total / 2, spacing);
        foreach (var node in nodes) line.Add(node);
    }

    static float Sign(Direction direction) => direction is Direction.Up or Direction.Right ? 1 : -1;

    static float Length(Direction direction, Vector2 size) => direction is Direction.Up or Direction.Down ? size.Y : size.X;

    static Vector3 WithAlong(Vector3 position, Direction direction, float along) =>
        direction is Direction.Up or Direction.Down ? position with { Y = along } : position with { X = along };
}
