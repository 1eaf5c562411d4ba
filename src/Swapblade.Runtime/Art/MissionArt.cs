/*
 * Registers the event panel's square icons and badges with an ArtBook, pairing each name with a
 * painter that draws on a Pixmap. Register is the way in; the medals share one painter, given a
 * metal and an emblem by the Badges table. Painters work back to front, because the Pixmap lays
 * its fills in the order they are asked for. Most solid pieces go through Body for a common
 * shadow, rim and gradient, with details filled on top.
 */
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Runtime.Art.Brushes;
using Swapblade.Runtime.Art.Shapes;

namespace Swapblade.Runtime.Art;

/// <summary>
/// The event panel's pieces: the four tab icons, the new-item marker, the completed check and
/// the thirteen badges (a medal of its metal on a ribbon, with an emblem of what it counts).
/// </summary>
public static class MissionArt
{
    /// <summary>
    /// The painters' coordinates are fixed numbers laid out for a 64 by 64 square, so changing this
    /// alone would not rescale the drawings.
    /// </summary>
    const float Size = 64;
    const float Ppu = 2f;

    enum Emblem { Leaf, Star, Sword, Shield, Heart, Bolt, Drop, Coin, Compass }

    /// <summary>
    /// Each row becomes one registered picture. The emblem picks its shape by name in EmblemShape,
    /// so neither the row order nor the enum order matters.
    /// </summary>
    static readonly (string Name, Color Metal, Emblem Emblem)[] Badges =
    [
        ("badge_leaf", Color.FromHex("#6fcf5a"), Emblem.Leaf),
        ("badge_wood", Color.FromHex("#b0763e"), Emblem.Star),
        ("badge_copper", Color.FromHex("#d9824a"), Emblem.Star),
        ("badge_silver", Color.FromHex("#cfd8e6"), Emblem.Star),
        ("badge_gold", Color.FromHex("#f2c14e"), Emblem.Star),
        ("badge_mithril", Color.FromHex("#8fe6ff"), Emblem.Star),
        ("badge_hunter", Color.FromHex("#e8543a"), Emblem.Sword),
        ("badge_fighter", Color.FromHex("#9a7bff"), Emblem.Shield),
        ("badge_survivor", Color.FromHex("#ff5d7a"), Emblem.Heart),
        ("badge_flash", Color.FromHex("#ffd84a"), Emblem.Bolt),
        ("badge_sorcerer", Color.FromHex("#4f9cff"), Emblem.Drop),
        ("badge_goldminer", Color.FromHex("#ffb238"), Emblem.Coin),
        ("badge_explorer", Color.FromHex("#4fd1b5"), Emblem.Compass),
    ];

    public static void Register(ArtBook book)
    {
        book.Add("tab_treasure", Size, Size, PaintChest, Ppu);
        book.Add("tab_daily", Size, Size, PaintCalendar, Ppu);
        book.Add("tab_challenge", Size, Size, PaintTrophy, Ppu);
        book.Add("tab_badge", Size, Size, pm => PaintMedal(pm, Palette.Gold, Emblem.Star), Ppu);
        book.Add("mission_new", Size, Size, PaintMarker, Ppu);
        book.Add("mission_check", Size, Size, PaintCheck, Ppu);
        // The loop variables are new on each pass, so each lambda keeps its own metal and emblem.
        foreach (var (name, metal, emblem) in Badges)
            book.Add(name, Size, Size, pm => PaintMedal(pm, metal, emblem), Ppu);
    }

    /// <summary>
    /// Shadow first, then the ink rim, then the face, each partly hiding the last. The shadow drops
    /// 2 units and its blur of 3 reaches 1.5 further, so it shows about 1.5 units below the 2-unit
    /// rim and stays hidden at the sides. The gradient runs over the shape's own bounds, so top and
    /// bottom are its colours at its highest and lowest points.
    /// </summary>
    static void Body(Pixmap pm, Shape shape, Color top, Color bottom)
    {
        pm.Shadow(shape, 0, 2, 3, Palette.Shadow);
        pm.Fill(shape.Grown(2), Palette.Ink);
        var (min, max) = shape.Bounds;
        pm.Fill(shape, Brush.Vertical(min.Y, max.Y, top, bottom));
    }

    static void PaintChest(Pixmap pm)
    {
        var lid = new RoundRect(8, 14, 48, 18, 8);
        var box = new RoundRect(8, 30, 48, 24, 3);
        Body(pm, box, Palette.Leather, Palette.Darker(Palette.Leather, 0.4f));
        // The lid follows the box because its rim, reaching down to y 34, must overlap the box's
        // top edge at 30; the gold band then covers most of that seam.
        Body(pm, lid, Palette.Lighter(Palette.Leather, 0.2f), Palette.Leather);
        pm.Fill(new RoundRect(8, 29, 48, 4, 1), Palette.Gold);
        pm.Fill(new RoundRect(27, 25, 10, 14, 2), Brush.Vertical(25, 39, Palette.GoldLight, Palette.GoldDeep));
        pm.Fill(new Circle(32, 33, 2), Palette.Ink);
    }

    static void PaintCalendar(Pixmap pm)
    {
        var page = new RoundRect(10, 12, 44, 42, 6);
        Body(pm, page, Palette.Bone, Palette.Steel);
        // The second, square-cornered rectangle fills in the lower corners, so the red strip is
        // rounded only where it follows the page's top.
        pm.Fill(new RoundRect(10, 12, 44, 12, 6).Union(new RoundRect(10, 18, 44, 6, 0)), Brush.Vertical(12, 24, Palette.FireOrange, Palette.FireRed));
        pm.Fill(new Capsule(21, 8, 21, 16, 2.5f).Union(new Capsule(43, 8, 43, 16, 2.5f)), Palette.SteelDark);
        var tick = new Capsule(22, 38, 29, 45, 3).Union(new Capsule(29, 45, 42, 31, 3));
        pm.Fill(tick, Color.FromHex("#3fae4a"));
    }

    static void PaintTrophy(Pixmap pm)
    {
        var cup = Polygon.Of(16, 10, 48, 10, 46, 26, 40, 34, 24, 34, 18, 26);
        var handles = new Circle(15, 19, 7).Minus(new Circle(15, 19, 3.5f)).Union(new Circle(49, 19, 7).Minus(new Circle(49, 19, 3.5f)));
        var stem = new RoundRect(28, 33, 8, 10, 1).Union(new RoundRect(20, 43, 24, 6, 2)).Union(new RoundRect(16, 49, 32, 7, 2));
        var shape = cup.Union(handles).Union(stem);
        // Cup, handles and stem are joined before painting, so one gradient runs from 10 to 56 and
        // no ink line cuts between them. The gloss takes the cup alone.
        Body(pm, shape, Palette.GoldLight, Palette.GoldDeep);
        pm.Gloss(cup, 10, 22, 0.4f);
    }

    static void PaintMarker(Pixmap pm)
    {
        var dot = new Circle(32, 32, 27);
        pm.Shadow(dot, 0, 2, 3, Palette.Shadow);
        // A pale rim of 3 units stands in for Body's dark one, giving a radius of 30 that still
        // fits the square.
        pm.Fill(dot.Grown(3), Palette.Bone);
        pm.Fill(dot, Brush.Vertical(5, 59, Color.FromHex("#ff6a55"), Color.FromHex("#c81e32")));
        pm.Gloss(dot.Grown(-3), 6, 30, 0.35f);
    }

    static void PaintCheck(Pixmap pm)
    {
        var dot = new Circle(32, 32, 26);
        Body(pm, dot, Color.FromHex("#7be05a"), Color.FromHex("#2f9a33"));
        pm.Fill(new Capsule(19, 33, 28, 42, 4.5f).Union(new Capsule(28, 42, 45, 23, 4.5f)), Color.White);
    }

    /// <summary>A medal: two ribbon tails, a rimmed disc of the badge's metal, and its emblem in dark relief.</summary>
    static void PaintMedal(Pixmap pm, Color metal, Emblem emblem)
    {
        var tails = Polygon.Of(18, 34, 28, 34, 24, 60, 18, 54, 12, 58).Union(Polygon.Of(36, 34, 46, 34, 52, 58, 46, 54, 40, 60));
        // The tails start at y 34 and the disc reaches down to 51, so painting the disc afterwards
        // hides their upper ends.
        Body(pm, tails, Color.FromHex("#ff6a55"), Color.FromHex("#8e1a2a"));
        var disc = new Circle(32, 28, 23);
        Body(pm, disc, Palette.Lighter(metal, 0.35f), Palette.Darker(metal, 0.35f));
        pm.Stroke(new Circle(32, 28, 18.5f), 2, Palette.Lighter(metal, 0.6f).WithAlpha(0.8f));
        pm.Gloss(disc.Grown(-3), 6, 22, 0.3f);
        var mark = EmblemShape(emblem);
        // A light halo 1.5 units wide goes under the dark emblem to set it off from the metal.
        pm.Fill(mark.Grown(1.5f), Palette.Lighter(metal, 0.7f).WithAlpha(0.7f));
        pm.Fill(mark, Palette.Darker(metal, 0.6f));
    }

    /// <summary>
    /// Shapes are placed around the disc's centre at (32, 28). The sword, bolt and compass run from
    /// y 14 to 42, 14 units either way, which keeps them inside the ring of radius 18.5. Compass is
    /// drawn by the default arm, so a new emblem without an arm of its own would also appear as a
    /// compass.
    /// </summary>
    static Shape EmblemShape(Emblem emblem) => emblem switch
    {
        Emblem.Leaf => new Ellipse(new Vector2(32, 28), new Vector2(7, 12)).Rotated(35, new Vector2(32, 28)),
        Emblem.Star => Polygon.Star(new Vector2(32, 29), 5, 12, 5),
        Emblem.Sword => Polygon.Of(30.5f, 14, 33.5f, 14, 33.5f, 33, 32, 36, 30.5f, 33).Union(new RoundRect(25, 33, 14, 3, 1.5f)).Union(new RoundRect(30.5f, 36, 3, 6, 1)),
        Emblem.Shield => Polygon.Of(22, 17, 42, 17, 42, 28, 32, 40, 22, 28),
        Emblem.Heart => new Circle(27, 24, 5.5f).Union(new Circle(37, 24, 5.5f)).Union(Polygon.Of(21.8f, 26.5f, 42.2f, 26.5f, 32, 39)),
        Emblem.Bolt => Polygon.Of(35, 14, 24, 31, 31, 31, 28, 42, 40, 24, 33, 24),
        Emblem.Drop => new Circle(32, 32, 7).Union(Polygon.Of(25.5f, 29.5f, 38.5f, 29.5f, 32, 15)),
        Emblem.Coin => new Circle(32, 28, 10).Minus(new Circle(32, 28, 6.5f)).Union(new RoundRect(30.5f, 23, 3, 10, 1)),
        _ => Polygon.Of(32, 14, 36, 28, 32, 42, 28, 28).Union(new Circle(32, 28, 3)),
    };
}
