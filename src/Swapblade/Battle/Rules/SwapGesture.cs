using System.Numerics;
using Swapblade.Board;

namespace Swapblade.Battle.Rules;

/// <summary>Which two tiles a player's press and drag, or two taps, swap.</summary>
public static class SwapGesture
{
    /// <summary>
    /// The point a drag from <paramref name="from"/> goes to, by its dominant axis (an exact diagonal counts as
    /// vertical); dragging up on the screen goes to the row above. It may lie off the board. Any non-zero
    /// drag counts, however short.
    /// </summary>
    public static TilePoint DraggedTo(TilePoint from, Vector2 drag)
    {
        var step = MathF.Abs(drag.X) > MathF.Abs(drag.Y) ? new TilePoint(Math.Sign(drag.X), 0) : new TilePoint(0, Math.Sign(drag.Y));
        return new TilePoint(from.x + step.x, from.y - step.y);
    }

    /// <summary>Two taps swap only direct neighbours: one column or one row apart, not both.</summary>
    public static bool AreNeighbours(TilePoint a, TilePoint b) => Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y) == 1;
}
