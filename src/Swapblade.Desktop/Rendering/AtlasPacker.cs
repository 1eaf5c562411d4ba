namespace Swapblade.Desktop.Rendering;

/// <summary>
/// Packs pictures onto pages in rows (tallest first), with a gap between them so filtering never borrows a
/// neighbour's pixels. A page is as wide as asked and only as tall as its rows need (rounded up to a whole
/// number of <see cref="HeightStep"/> rows: the graphics device holds a copy of every page, so no power of two
/// with half of it empty); a picture larger than a page gets a page of its own size.
/// </summary>
public static class AtlasPacker
{
    public const int Gap = 8;
    public const int HeightStep = 64;

    public readonly record struct Placement(int Page, int X, int Y);

    public sealed record Result(Placement[] Placements, List<(int Width, int Height)> Pages);

    public static Result Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageSize)
    {
        var order = new int[sizes.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => sizes[b].Height != sizes[a].Height ? sizes[b].Height.CompareTo(sizes[a].Height) : a.CompareTo(b));

        var placements = new Placement[sizes.Count];
        var pages = new List<(int Width, int Height)>();
        var shelves = new List<bool>();
        int page = -1, x = 0, y = 0, rowHeight = 0;
        foreach (int i in order)
        {
            var (w, h) = sizes[i];
            if (w + Gap > pageSize || h + Gap > pageSize)
            {
                pages.Add((w, h));
                shelves.Add(false);
                placements[i] = new Placement(pages.Count - 1, 0, 0);
                continue;
            }
            if (page < 0 || x + w + Gap > pageSize) { x = 0; y += rowHeight; rowHeight = 0; }
            if (page < 0 || y + h + Gap > pageSize)
            {
                pages.Add((pageSize, 0));
                shelves.Add(true);
                page = pages.Count - 1;
                x = 0; y = 0; rowHeight = 0;
            }
            placements[i] = new Placement(page, x + Gap / 2, y + Gap / 2);
            x += w + Gap;
            rowHeight = Math.Max(rowHeight, h + Gap);
            pages[page] = (pageSize, Math.Max(pages[page].Height, y + rowHeight));
        }
        for (int p = 0; p < pages.Count; p++)
            if (shelves[p]) pages[p] = (pageSize, Math.Min(pageSize, (pages[p].Height + HeightStep - 1) / HeightStep * HeightStep));
        return new Result(placements, pages);
    }
}
