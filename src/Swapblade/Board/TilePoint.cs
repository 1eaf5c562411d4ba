namespace Swapblade.Board;

/// <summary>A board coordinate: column x from the left, row y from the top.</summary>
public readonly record struct TilePoint(int x, int y)
{
    public bool IsOnBoard => (uint)x < Data.TILE_WIDTH && (uint)y < Data.TILE_HEIGHT;

    /// <summary>Index 0..63 of an on-board point, columns outer.</summary>
    public int Index => x * Data.TILE_HEIGHT + y;

    public override string ToString() => $"({x}, {y})";
}
