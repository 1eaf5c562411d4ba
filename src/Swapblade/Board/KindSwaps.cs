namespace Swapblade.Board;

/// <summary>Whether some swap of two neighbours would line up a run of one kind, or a run of four of any kind.</summary>
public static class KindSwaps
{
    const int W = Data.TILE_WIDTH, H = Data.TILE_HEIGHT;

    /// <summary>True when a swap makes a run of at least <paramref name="length"/> of <paramref name="kind"/> (Empty: of any kind).</summary>
    public static bool CanLineUp(Cell?[,] cells, Data.TileTypes kind, int length = 3)
    {
        for (int x = 0; x < W; x++)
            for (int y = 0; y < H; y++)
            {
                if (x + 1 < W && SwapLinesUp(cells, x, y, x + 1, y, kind, length)) return true;
                if (y + 1 < H && SwapLinesUp(cells, x, y, x, y + 1, kind, length)) return true;
            }
        return false;
    }

    static bool SwapLinesUp(Cell?[,] cells, int ax, int ay, int bx, int by, Data.TileTypes kind, int length)
    {
        var a = At(cells, ax, ay);
        var b = At(cells, bx, by);
        if (a == b || a == Data.TileTypes.Empty || b == Data.TileTypes.Empty) return false;
        // After the swap, point a holds b's kind and point b holds a's.
        return (kind == Data.TileTypes.Empty || kind == b) && RunThrough(cells, ax, ay, b, bx, by, a, length)
            || (kind == Data.TileTypes.Empty || kind == a) && RunThrough(cells, bx, by, a, ax, ay, b, length);
    }

    /// <summary>The longest line through (x, y) holding <paramref name="kind"/> there, with the other swapped point holding <paramref name="otherKind"/>.</summary>
    static bool RunThrough(Cell?[,] cells, int x, int y, Data.TileTypes kind, int ox, int oy, Data.TileTypes otherKind, int length)
    {
        Data.TileTypes KindAt(int i, int j) => i == x && j == y ? kind : i == ox && j == oy ? otherKind : At(cells, i, j);
        int across = 1, down = 1;
        for (int i = x - 1; i >= 0 && KindAt(i, y) == kind; i--) across++;
        for (int i = x + 1; i < W && KindAt(i, y) == kind; i++) across++;
        for (int j = y - 1; j >= 0 && KindAt(x, j) == kind; j--) down++;
        for (int j = y + 1; j < H && KindAt(x, j) == kind; j++) down++;
        return across >= length || down >= length;
    }

    static Data.TileTypes At(Cell?[,] cells, int x, int y) => cells[x, y]?.cellType ?? Data.TileTypes.Empty;
}
