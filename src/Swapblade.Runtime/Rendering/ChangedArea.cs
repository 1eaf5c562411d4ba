namespace Swapblade.Runtime.Rendering;

/// <summary>
/// Where two frames' pictures can differ: a few whole-pixel rectangles that together hold every quad of either
/// frame that the other does not draw in the same turn. The frames are walked side by side, matching the same
/// quads in the same order; where they part, a short look ahead finds quads that appeared or went (a particle,
/// a letter), and otherwise the two quads there count as one that changed. Every pixel outside the rectangles
/// is drawn by the same matched quads in the same order in both frames, so it is the same in both. Changes
/// far apart keep rectangles of their own; a change near one joins it. Reused from frame to frame.
/// </summary>
public sealed class ChangedArea
{
    /// <summary>The most rectangles kept; one more change far from all joins the one it grows least.</summary>
    public const int MostRects = 4;

    /// <summary>How far ahead a frame is searched for the quad the other one goes on with.</summary>
    const int LookAhead = 24;

    readonly ScreenRect[] rects = new ScreenRect[MostRects];

    public int Count { get; private set; }

    public bool IsEmpty => Count == 0;

    public ReadOnlySpan<ScreenRect> Rects => rects.AsSpan(0, Count);

    /// <summary>The pixels the rectangles cover, overlaps counted twice.</summary>
    public float Area
    {
        get
        {
            float area = 0;
            foreach (var r in Rects) area += r.Area;
            return area;
        }
    }

    public void Clear() => Count = 0;

    /// <summary>Finds where the frames differ; nothing when both draw the same picture.</summary>
    public void Between(QuadRecording before, QuadRecording after)
    {
        Clear();
        int oldEnd = before.Count, newEnd = after.Count;
        // The run both end with, matched from the back.
        while (oldEnd > 0 && newEnd > 0 && after.SameQuad(newEnd - 1, before, oldEnd - 1))
        {
            oldEnd--;
            newEnd--;
        }
        int i = 0, j = 0;
        while (i < oldEnd && j < newEnd)
        {
            if (after.SameQuad(j, before, i))
            {
                i++;
                j++;
                continue;
            }
            int skip = Resync(before, i, oldEnd, after, j, newEnd);
            if (skip > 0)
            {
                for (int k = i; k < i + skip; k++) Add(before.Shows(k));
                i += skip;
            }
            else if (skip < 0)
            {
                for (int k = j; k < j - skip; k++) Add(after.Shows(k));
                j -= skip;
            }
            else
            {
                Add(before.Shows(i++));
                Add(after.Shows(j++));
            }
        }
        for (; i < oldEnd; i++) Add(before.Shows(i));
        for (; j < newEnd; j++) Add(after.Shows(j));
    }

    /// <summary>Takes in a part of the window that changed, moved out to whole pixels.</summary>
    public void Add(in ScreenRect changed)
    {
        if (changed.IsEmpty) return;
        var r = changed.WholePixels();
        int best = -1;
        float bestGrowth = float.MaxValue;
        for (int k = 0; k < Count; k++)
        {
            var joined = rects[k].Union(r);
            float growth = joined.Area - rects[k].Area;
            // Overlapping or touching: joining costs no more than drawing both.
            if (joined.Area <= rects[k].Area + r.Area)
            {
                rects[k] = joined;
                return;
            }
            if (growth < bestGrowth) (best, bestGrowth) = (k, growth);
        }
        if (Count < MostRects) rects[Count++] = r;
        else rects[best] = rects[best].Union(r);
    }

    /// <summary>Cuts every rectangle to the window, dropping those outside it.</summary>
    public void CutTo(in ScreenRect window)
    {
        int kept = 0;
        for (int k = 0; k < Count; k++)
        {
            var r = rects[k].Intersect(window);
            if (!r.IsEmpty) rects[kept++] = r;
        }
        Count = kept;
    }

    /// <summary>
    /// Where the frames meet again after parting: a positive count of the old frame's quads that went, a
    /// negative one of the new frame's quads that appeared, or 0 when neither is near.
    /// </summary>
    static int Resync(QuadRecording before, int i, int oldEnd, QuadRecording after, int j, int newEnd)
    {
        for (int d = 1; d <= LookAhead; d++)
        {
            if (i + d < oldEnd && after.SameQuad(j, before, i + d)) return d;
            if (j + d < newEnd && after.SameQuad(j + d, before, i)) return -d;
        }
        return 0;
    }
}
