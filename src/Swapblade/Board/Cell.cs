namespace Swapblade.Board;

/// <summary>One board position's kind. A piece keeps its cell for its whole life; only the kind changes.</summary>
public sealed class Cell
{
    public Data.TileTypes cellType = Data.TileTypes.Empty;

    public bool IsEmpty => cellType == Data.TileTypes.Empty;

    /// <summary>A random kind from Sword up to kind <paramref name="total"/>.</summary>
    public void SetRandomTile(int total) =>
        cellType = (Data.TileTypes)(1 + Swapblade.Engine.Core.GameHost.Current!.Random.Range(0, total));

    public void SetTile(Data.TileTypes cell) => cellType = cell;
}
