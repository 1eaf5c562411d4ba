namespace Swapblade.Engine.Layout;

/// <summary>The way a lineup grows from its first child (y is up, as on the canvas).</summary>
public enum Direction
{
    Down,
    Up,
    Right,
    Left,
}
