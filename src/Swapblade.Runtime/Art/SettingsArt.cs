/*
 * Registers three named pictures with an ArtBook, each as a size and a painter that takes a
 * Pixmap. Every painter builds a silhouette from shapes, then lays down its shadow, a grown dark
 * rim and the coloured body in that order, because a later fill covers an earlier one. The two
 * ribbon colours are shared: the band and tails use them, and the cross takes its rim from the
 * darker one.
 */
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Runtime.Art.Brushes;
using Swapblade.Runtime.Art.Shapes;

namespace Swapblade.Runtime.Art;

/// <summary>The settings popup's own pieces: the title ribbon, the music note and the close cross.</summary>
public static class SettingsArt
{
    static readonly Color RibbonTop = Color.FromHex("#ff6a55");
    static readonly Color RibbonBottom = Color.FromHex("#b3202f");

    public static void Register(ArtBook book)
    {
        book.Add("ribbon_red", 400, 110, PaintRibbon);
        book.Add("icon_music", 64, 64, PaintMusicNote);
        book.Add("icon_close", 64, 64, PaintCross);
    }

    /// <summary>A banner with notched tails folded behind it.</summary>
    static void PaintRibbon(Pixmap pm)
    {
        var tailLeft = Polygon.Of(6, 34, 74, 34, 74, 98, 6, 98, 28, 66);
        var tailRight = Polygon.Of(394, 34, 326, 34, 326, 98, 394, 98, 372, 66);
        var tails = tailLeft.Union(tailRight);
        pm.Shadow(tails, 0, 4, 5, Palette.Shadow);
        pm.Fill(tails.Grown(2), Palette.Ink);
        pm.Fill(tails, Brush.Vertical(34, 98, Palette.Darker(RibbonTop, 0.3f), Palette.Darker(RibbonBottom, 0.35f)));
        // The folds where the band turns back into the tails.
        pm.Fill(Polygon.Of(44, 84, 74, 84, 74, 98), Palette.Darker(RibbonBottom, 0.6f));
        // Both folds start at y 84 while the band ends at 8 + 78 = 86, so the band, painted later,
        // covers their top edge and no gap shows.
        pm.Fill(Polygon.Of(356, 84, 326, 84, 326, 98), Palette.Darker(RibbonBottom, 0.6f));

        var band = new RoundRect(44, 8, 312, 78, 16);
        pm.Shadow(band, 0, 5, 6, Palette.Shadow);
        pm.Fill(band.Grown(2.5f), Palette.Ink);
        pm.Fill(band, Brush.Vertical(8, 86, RibbonTop, RibbonBottom));
        pm.Gloss(band.Grown(-3), 10, 44, 0.35f);
        pm.Stroke(new RoundRect(52, 15, 296, 64, 11), 2, Palette.GoldLight.WithAlpha(0.55f));
    }

    /// <summary>Two beamed notes in gold.</summary>
    static void PaintMusicNote(Pixmap pm)
    {
        // The second note is the first moved by (26, -6), stem included. The beam runs from x 23.5
        // to 54.5, the outer sides of the two stems, so it joins them without a step.
        Shape note = new Ellipse(new Vector2(19, 48), new Vector2(9, 7))
            .Union(new Ellipse(new Vector2(45, 42), new Vector2(9, 7)))
            .Union(new Capsule(26, 47, 26, 14, 2.6f))
            .Union(new Capsule(52, 41, 52, 8, 2.6f))
            .Union(Polygon.Of(23.5f, 12, 54.5f, 5, 54.5f, 14, 23.5f, 21));
        pm.Shadow(note, 0, 2, 3, Palette.Shadow);
        pm.Fill(note.Grown(2), Palette.Ink);
        pm.Fill(note, Brush.Vertical(5, 56, Palette.GoldLight, Palette.Gold));
    }

    static void PaintCross(Pixmap pm)
    {
        // With radius 6 the strokes span y 12 to 52, the same range as the body's gradient.
        Shape cross = new Capsule(18, 18, 46, 46, 6).Union(new Capsule(46, 18, 18, 46, 6));
        pm.Shadow(cross, 0, 2, 3, Palette.Shadow);
        pm.Fill(cross.Grown(1.5f), Palette.Darker(RibbonBottom, 0.5f));
        pm.Fill(cross, Brush.Vertical(12, 52, Color.White, Palette.Steel));
    }
}
