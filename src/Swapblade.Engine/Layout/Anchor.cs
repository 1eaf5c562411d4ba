namespace Swapblade.Engine.Layout;

/// <summary>A point of a rectangle a node is pinned by: a corner, the middle of an edge, or the centre.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Centre,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
