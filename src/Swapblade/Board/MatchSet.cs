namespace Swapblade.Board;

/// <summary>
/// Points of the board with a kind each, kept in the order they were added, without repeats. Sized for the
/// whole board, so a set is cleared and refilled instead of made anew.
/// </summary>
public sealed class MatchSet
{
    const int Capacity = Data.TILE_WIDTH * Data.TILE_HEIGHT;

    readonly TilePoint[] points = new TilePoint[Capacity];
    readonly Data.TileTypes[] kinds = new Data.TileTypes[Capacity];
    readonly sbyte[] slotOf = new sbyte[Capacity];

    public MatchSet() => Array.Fill(slotOf, (sbyte)-1);

    public int Count { get; private set; }

    public bool IsEmpty => Count == 0;

    /// <summary>The point added <paramref name="order"/>-th.</summary>
    public TilePoint PointAt(int order) => points[order];

    public Data.TileTypes KindAt(int order) => kinds[order];

    /// <summary>The first point added, the one hints and the opponent take.</summary>
    public TilePoint First => points[0];

    public bool ContainsKey(TilePoint p) => slotOf[p.Index] >= 0;

    public Data.TileTypes this[TilePoint p] => kinds[slotOf[p.Index]];

    /// <summary>Adds the point unless it is already there; true when it was added.</summary>
    public bool Add(TilePoint p, Data.TileTypes kind)
    {
        if (slotOf[p.Index] >= 0) return false;
        slotOf[p.Index] = (sbyte)Count;
        points[Count] = p;
        kinds[Count] = kind;
        Count++;
        return true;
    }

    public void Clear()
    {
        for (int i = 0; i < Count; i++) slotOf[points[i].Index] = -1;
        Count = 0;
    }

    public void CopyFrom(MatchSet other)
    {
        Clear();
        for (int i = 0; i < other.Count; i++) Add(other.points[i], other.kinds[i]);
    }

    public Enumerator GetEnumerator() => new(this);

    public struct Enumerator(MatchSet set)
    {
        int index = -1;

        public readonly KeyValuePair<TilePoint, Data.TileTypes> Current => new(set.points[index], set.kinds[index]);

        public bool MoveNext() => ++index < set.Count;
    }
}
