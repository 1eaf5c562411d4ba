namespace Swapblade.Runtime.Rendering;

/// <summary>
/// Packs pictures onto pages along a skyline: tallest first, each where it rests lowest on what is packed
/// already (leftmost among equals), with a gap around it so filtering never borrows a neighbour's pixels. A
/// page is as wide as asked and only as tall as its pictures reach (rounded up to a whole number of
/// <see cref="HeightStep"/> rows: the graphics device holds a copy of every page, so no power of two with half
/// of it empty); a picture larger than a page gets a page of its own size.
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
        Array.Sort(order, (a, b) =>
            sizes[b].Height != sizes[a].Height ? sizes[b].Height.CompareTo(sizes[a].Height)
            : sizes[b].Width != sizes[a].Width ? sizes[b].Width.CompareTo(sizes[a].Width)
            : a.CompareTo(b));

        var placements = new Placement[sizes.Count];
        var pages = new List<(int Width, int Height)>();
        var skyline = new Skyline(pageSize);
        int page = -1;
        foreach (int i in order)
        {
            int w = sizes[i].Width + Gap, h = sizes[i].Height + Gap;
            if (w > pageSize || h > pageSize)
            {
                pages.Add(sizes[i]);
                placements[i] = new Placement(pages.Count - 1, 0, 0);
                continue;
            }
            if (page < 0 || !skyline.TryPlace(w, h, out int x, out int y))
            {
                if (page >= 0) pages[page] = (pageSize, Rounded(skyline.Top, pageSize));
                pages.Add((pageSize, 0));
                page = pages.Count - 1;
                skyline = new Skyline(pageSize);
                skyline.TryPlace(w, h, out x, out y);
            }
            placements[i] = new Placement(page, x + Gap / 2, y + Gap / 2);
        }
        if (page >= 0) pages[page] = (pageSize, Rounded(skyline.Top, pageSize));
        return new Result(placements, pages);
    }

    static int Rounded(int height, int pageSize) => Math.Min(pageSize, (height + HeightStep - 1) / HeightStep * HeightStep);

    /// <summary>The top edge of what is packed on a page, as runs of equal height from left to right.</summary>
    sealed class Skyline(int size)
    {
        readonly List<(int X, int Y, int Width)> runs = [(0, 0, size)];

        /// <summary>How high the page is filled.</summary>
        public int Top { get; private set; }

        /// <summary>The lowest place (leftmost among equals) a w × h box rests on the skyline and stays on the page; false when there is none.</summary>
        public bool TryPlace(int w, int h, out int x, out int y)
        {
            int best = -1;
            x = y = 0;
            for (int i = 0; i < runs.Count; i++)
            {
                if (runs[i].X + w > size) break;
                int rest = RestingHeight(i, w);
                if (rest + h > size || (best >= 0 && rest >= y)) continue;
                best = i;
                x = runs[i].X;
                y = rest;
            }
            if (best < 0) return false;
            Raise(best, x, y + h, w);
            Top = Math.Max(Top, y + h);
            return true;
        }

        /// <summary>The height a box w wide rests at when its left edge is at run <paramref name="first"/>'s.</summary>
        int RestingHeight(int first, int w)
        {
            int right = runs[first].X + w, y = 0;
            for (int i = first; i < runs.Count && runs[i].X < right; i++) y = Math.Max(y, runs[i].Y);
            return y;
        }

        /// <summary>Lays a box's top over the runs it covers, cutting the last one it covers in part.</summary>
        void Raise(int first, int x, int top, int w)
        {
            int right = x + w;
            int last = first;
            while (last < runs.Count && runs[last].X + runs[last].Width <= right) last++;
            if (last < runs.Count && runs[last].X < right)
            {
                var cut = runs[last];
                runs[last] = (right, cut.Y, cut.X + cut.Width - right);
            }
            runs.RemoveRange(first, last - first);
            runs.Insert(first, (x, top, w));
            // Neighbours of one height are one run.
            for (int i = Math.Max(1, first); i <= Math.Min(runs.Count - 1, first + 1); i++)
            {
                if (runs[i - 1].Y != runs[i].Y) continue;
                runs[i - 1] = (runs[i - 1].X, runs[i - 1].Y, runs[i - 1].Width + runs[i].Width);
                runs.RemoveAt(i);
                i--;
            }
        }
    }
}
