/*
 * Tests ChangedArea.Between, which compares two recorded frames and yields a few rectangles
 * covering what differs. Frame() turns pairs of quad and clip into a QuadRecording, and Case()
 * supplies named before and after frames with the places that must, and must not, be covered. The
 * checks work from both sides: a missed change would leave stale pixels, while too large an area
 * would redraw what stayed the same.
 */
using System.Numerics;
using Swapblade.Runtime.Rendering;
using Xunit;

namespace Swapblade.Tests.Desktop;

public class ChangedAreaTests
{
    static readonly ScreenRect Screen = new(0, 0, 720, 1280);

    /// <summary>
    /// Corners run top left, bottom left, bottom right, top right, with y growing downwards. The
    /// shade lets a quad change without moving.
    /// </summary>
    static Quad Box(float x0, float y0, float x1, float y1, byte shade = 255) => new()
    {
        P0 = new Vector2(x0, y0),
        P1 = new Vector2(x0, y1),
        P2 = new Vector2(x1, y1),
        P3 = new Vector2(x1, y0),
        R = shade,
        G = shade,
        B = shade,
        A = 255,
    };

    static QuadRecording Frame(params (Quad Quad, ScreenRect Clip)[] quads)
    {
        var frame = new QuadRecording();
        foreach (var (quad, clip) in quads)
        {
            // The clip goes first, as it applies to the quads drawn after it.
            frame.SetClip(clip);
            frame.Draw(1, quad);
        }
        return frame;
    }

    // A backdrop, a piece on it, and two far corners, drawn in this order.
    static readonly (Quad, ScreenRect) Backdrop = (Box(0, 0, 720, 1280), Screen);
    static readonly (Quad, ScreenRect) Piece = (Box(100, 100, 140, 140), Screen);
    static readonly (Quad, ScreenRect) Corner = (Box(600, 1200, 640, 1240), Screen);
    static readonly (Quad, ScreenRect) OtherCorner = (Box(0, 1200, 40, 1240), Screen);

    /// <summary>Each case: the frame before, the frame after, what must be covered, and a place that changed in neither.</summary>
    public static TheoryData<string> Cases => new() { "moved", "recoloured", "appeared", "went", "clipped", "far apart" };

    /// <summary>
    /// Builds the frames for a case name. In "moved" the piece goes from x 100..140 to 130..170,
    /// and both places must be covered: the old one to uncover the backdrop, the new one to show
    /// the piece. In "clipped" the quad stays and only its clip's right edge goes from 120 to 130,
    /// so the change lies within x 100..130.
    /// </summary>
    static (QuadRecording Before, QuadRecording After, ScreenRect[] Changed, ScreenRect Still) Case(string name) => name switch
    {
        "moved" => (Frame(Backdrop, Piece, Corner), Frame(Backdrop, (Box(130, 100, 170, 140), Screen), Corner),
            [new(100, 100, 140, 140), new(130, 100, 170, 140)], new(600, 1200, 640, 1240)),
        "recoloured" => (Frame(Backdrop, Piece, Corner), Frame(Backdrop, (Box(100, 100, 140, 140, 9), Screen), Corner),
            [new(100, 100, 140, 140)], new(600, 1200, 640, 1240)),
        "appeared" => (Frame(Backdrop, Piece, Corner, OtherCorner), Frame(Backdrop, Piece, (Box(300, 300, 310, 310), Screen), (Box(320, 300, 330, 310), Screen), Corner, OtherCorner),
            [new(300, 300, 310, 310), new(320, 300, 330, 310)], new(600, 1200, 640, 1240)),
        "went" => (Frame(Backdrop, Piece, (Box(300, 300, 310, 310), Screen), Corner, OtherCorner), Frame(Backdrop, Piece, Corner, OtherCorner),
            [new(300, 300, 310, 310)], new(0, 1200, 40, 1240)),
        "clipped" => (Frame(Backdrop, (Box(100, 100, 140, 140), new(0, 0, 120, 1280)), Corner), Frame(Backdrop, (Box(100, 100, 140, 140), new(0, 0, 130, 1280)), Corner),
            [new(100, 100, 130, 140)], new(600, 1200, 640, 1240)),
        "far apart" => (Frame(Backdrop, Piece, Corner, OtherCorner), Frame(Backdrop, Piece, (Box(600, 1200, 640, 1240, 9), Screen), (Box(0, 1200, 40, 1240, 9), Screen)),
            [new(600, 1200, 640, 1240), new(0, 1200, 40, 1240)], new(100, 100, 140, 140)),
        _ => throw new ArgumentException(name),
    };

    static bool Inside(in ScreenRect inner, in ScreenRect outer) =>
        inner.Left >= outer.Left && inner.Top >= outer.Top && inner.Right <= outer.Right && inner.Bottom <= outer.Bottom;

    /// <summary>
    /// Rectangles that only share an edge have an empty intersection and do not count as touching.
    /// </summary>
    static bool Touches(ChangedArea area, in ScreenRect r)
    {
        foreach (var a in area.Rects)
            if (!a.Intersect(r).IsEmpty) return true;
        return false;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheChangedAreaHoldsEveryChangedQuadsOldAndNewPlaceAndNothingThatStayed(string name)
    {
        var (before, after, changed, still) = Case(name);
        var area = new ChangedArea();

        area.Between(before, after);

        // Each changed place must fit whole inside one rectangle; being covered by two halves is
        // not enough here.
        foreach (var r in changed) Assert.Contains(area.Rects.ToArray(), a => Inside(r, a));
        Assert.False(Touches(area, still), $"{name}: an unchanged quad is drawn again");
        // Never the backdrop under it all, which changed in no case.
        Assert.InRange(area.Area, 1, 2 * 40 * 80);
    }

    [Fact]
    public void TwoEqualFramesChangeNothing()
    {
        var area = new ChangedArea();
        // A leftover rectangle from earlier use: the area is empty afterwards only if Between
        // starts afresh.
        area.Add(new ScreenRect(1, 2, 3, 4));

        area.Between(Frame(Backdrop, Piece, Corner), Frame(Backdrop, Piece, Corner));

        Assert.True(area.IsEmpty);
    }

    [Fact]
    public void ManyScatteredChangesAreAllCoveredByTheFewRectangles()
    {
        var before = new List<(Quad, ScreenRect)> { Backdrop };
        var after = new List<(Quad, ScreenRect)> { Backdrop };
        var moved = new List<ScreenRect>();
        // Twelve boxes run diagonally down the screen, the last at (613, 1151), and each moves
        // half a pixel right and three down.
        for (int i = 0; i < 12; i++)
        {
            float x = 30 + i * 53, y = 40 + i * 101;
            before.Add((Box(x, y, x + 10, y + 10), Screen));
            after.Add((Box(x + 0.5f, y + 3, x + 10.5f, y + 13), Screen));
            // The union of the old and new places, from the old top left to the new bottom right.
            moved.Add(new ScreenRect(x, y, x + 10.5f, y + 13));
        }
        var area = new ChangedArea();

        area.Between(Frame([.. before]), Frame([.. after]));

        // The number of rectangles is capped, so changes may have to share one, but none may be
        // dropped to keep the cap.
        Assert.InRange(area.Count, 1, ChangedArea.MostRects);
        foreach (var r in moved) Assert.Contains(area.Rects.ToArray(), a => Inside(r, a));
        // The half-pixel moves give fractional edges; rounding to whole pixels must already be
        // done, so doing it again alters nothing.
        foreach (var a in area.Rects) Assert.Equal(a, a.WholePixels());
    }
}
