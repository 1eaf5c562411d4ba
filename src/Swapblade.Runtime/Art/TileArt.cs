/*
 * Registers the board tiles as named pictures on a 100 by 100 design square, each with its own
 * painter. A painter first builds its whole silhouette and passes it to Base for the shadow and
 * dark rim, then fills the body, the facets and the highlights on top. The two swords share
 * PaintSwordParts and the blade, guard, grip and pommel shapes; the fire sword adds Flames behind
 * them. Coordinates are written straight into the square with y pointing down, so moving a shape
 * usually means moving its brush too.
 */
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Runtime.Art.Brushes;
using Swapblade.Runtime.Art.Shapes;

namespace Swapblade.Runtime.Art;

/// <summary>
/// The six tile kinds (and the fire sword). Each has its own outline as well as its own colour, so the board
/// reads at a glance: a sword across the tile, the sword in flames, a tall crystal, a star, a heart, a round
/// coin and a drumstick.
/// </summary>
public static class TileArt
{
    const float Size = 100;
    const float Ppu = 1.6f;
    static readonly Vector2 Centre = new(50, 50);

    public static void Register(ArtBook book)
    {
        book.Add("sword1", Size, Size, PaintSword, Ppu);
        book.Add("sword2", Size, Size, PaintFireSword, Ppu);
        book.Add("mana", Size, Size, PaintMana, Ppu);
        book.Add("exp", Size, Size, PaintExp, Ppu);
        book.Add("health", Size, Size, PaintHealth, Ppu);
        book.Add("coin", Size, Size, PaintCoin, Ppu);
        book.Add("food", Size, Size, PaintFood, Ppu);
    }

    /// <summary>A soft drop shadow and a dark rim under the icon's outline (the item icons share it).</summary>
    internal static void Base(Pixmap pm, Shape silhouette)
    {
        // Call this before any other part of the icon is filled, since the ink covers the whole
        // silhouette and not just its border; the body painted afterwards leaves a ring 3 units
        // wide. Pass all the parts as one union, or each would get a rim of its own across the
        // joins.
        pm.Shadow(silhouette.Grown(2), 0, 4, 5, Palette.Shadow);
        pm.Fill(silhouette.Grown(3), Palette.Ink);
    }

    // The sword is drawn upright about the centre, then turned so it lies across the tile.
    static Shape Upright(Shape s) => s.Rotated(45, Centre);

    /// <summary>
    /// Written tip up at (50, 8); the turn takes the tip to about (80, 20), towards the top right.
    /// </summary>
    static Shape Blade() => Upright(Polygon.Of(50, 8, 58, 20, 57, 64, 43, 64, 42, 20));
    static Shape Guard() => Upright(new Capsule(31, 67, 69, 67, 5.5f));
    static Shape Grip() => Upright(new RoundRect(45.5f, 70, 9, 17, 3));
    static Shape Pommel() => Upright(new Circle(50, 91, 6.5f));
    static Shape Sword() => Blade().Union(Guard()).Union(Grip()).Union(Pommel());

    /// <summary>
    /// Only the shapes go through Upright. The brushes are given in the tile's final coordinates,
    /// so they must be placed where the turned parts end up.
    /// </summary>
    static void PaintSwordParts(Pixmap pm, Color edge, Color face, Color fuller)
    {
        // The turned blade points up and to the right, so this line from (30, 30) to (70, 70)
        // shades across its width, not along it.
        pm.Fill(Blade(), Brush.Linear(new Vector2(30, 30), new Vector2(70, 70), edge, face));
        var fullerLine = Upright(new Capsule(50, 22, 50, 60, 1.6f));
        pm.Fill(fullerLine, fuller);
        // The box covers x 0 to 50 of the upright drawing, the left half of the blade, which
        // becomes the upper left side once turned. It is laid over the fuller too, so half of that
        // groove is lightened as well.
        var halfBlade = Blade().Intersect(Upright(new RoundRect(0, 0, 50, 100, 0)));
        pm.Fill(halfBlade, Color.White.WithAlpha(0.28f));
        pm.Fill(Guard(), Brush.Vertical(30, 80, Palette.GoldLight, Palette.GoldDeep));
        pm.Fill(Grip(), Brush.Vertical(60, 90, Palette.Lighter(Palette.Leather, 0.2f), Palette.Leather));
        // Three wraps at y 74, 79 and 84, all within the grip's 70 to 87.
        for (int i = 0; i < 3; i++) pm.Fill(Upright(new Capsule(46, 74 + i * 5, 54, 74 + i * 5, 0.9f)), Palette.Darker(Palette.Leather, 0.4f));
        // The brush centre (20, 78) sits near the turned pommel, whose centre moves from (50, 91)
        // to about (21, 79).
        pm.Fill(Pommel(), Brush.Radial(new Vector2(20, 78), 14, Palette.GoldLight, Palette.GoldDeep));
    }

    static void PaintSword(Pixmap pm)
    {
        Base(pm, Sword());
        PaintSwordParts(pm, Palette.Steel, Palette.SteelDark, Palette.Darker(Palette.SteelDark, 0.3f));
    }

    static void PaintFireSword(Pixmap pm)
    {
        var flames = Flames();
        // This glow goes down first and reaches 4 units past the flames, one more than the rim in
        // Base, so a thin edge of it stays visible.
        pm.Fill(flames.Grown(4), Palette.FireRed.WithAlpha(0.45f), 6);
        // Sword and flames share one silhouette, so no ink line runs between them.
        Base(pm, Sword().Union(flames));
        pm.Fill(flames, Brush.Vertical(4, 80, Palette.FireYellow, Palette.FireRed));
        // Shrinking by 5 keeps a pale core in each tongue: the smallest circle, 6.9 grown by 1,
        // still has a radius of 2.9.
        pm.Fill(flames.Grown(-5), Brush.Vertical(10, 80, Color.FromHex("#fff6c0"), Palette.FireOrange));
        PaintSwordParts(pm, Palette.FireYellow, Palette.FireRed, Palette.Darker(Palette.FireRed, 0.4f));
    }

    /// <summary>Tongues of fire rising (upwards on screen) from along the blade.</summary>
    static Shape Flames()
    {
        Shape? all = null;
        for (int i = 0; i < 4; i++)
        {
            // Points along the turned blade, from near the guard to near the tip.
            float t = 0.15f + 0.25f * i;
            // Both ends satisfy x + y = 100, the axis of the turned blade. The first tongue, at t
            // 0.15, stands on (42, 58).
            var along = Vector2.Lerp(new Vector2(36, 64), new Vector2(76, 24), t);
            // Tongues get smaller towards the tip: 13.5, 11.3, 9.1, then 6.9. Each one rises three
            // radii above its base, so its height follows from r.
            float r = 13.5f - i * 2.2f;
            var tongue = new Circle(along, r).Union(new Polygon(along + new Vector2(-r, 0), along + new Vector2(r, 0), along + new Vector2(r * 0.5f, -r * 3f)));
            all = all == null ? tongue : all.Union(tongue);
        }
        return all!.Grown(1);
    }

    static void PaintMana(Pixmap pm)
    {
        var gem = Polygon.Of(50, 5, 78, 34, 50, 95, 22, 34);
        Base(pm, gem);
        pm.Fill(gem, Brush.Vertical(5, 95, Palette.ManaLight, Palette.ManaDeep));
        // The facets reuse the gem's own corner points, so they end exactly on its outline. This
        // one tints the left half, and the next lightens the top; the upper left takes both.
        pm.Fill(Polygon.Of(50, 5, 50, 95, 22, 34), Palette.ManaBlue.WithAlpha(0.55f));
        pm.Fill(Polygon.Of(50, 5, 78, 34, 22, 34), Color.White.WithAlpha(0.35f));
        pm.Fill(Polygon.Of(36, 36, 50, 36, 50, 80), Palette.ManaLight.WithAlpha(0.45f));
        pm.Fill(Polygon.Star(new Vector2(38, 24), 4, 9, 2.2f), Color.White);
    }

    static void PaintExp(Pixmap pm)
    {
        // A five-pointed star reaches 42 above its centre but only about 34 below it. Centring it
        // at y 54 puts it between 12 and 88, which is even within the tile.
        var star = Polygon.Star(new Vector2(50, 54), 5, 42, 19).Grown(3);
        Base(pm, star);
        pm.Fill(star, Brush.Radial(new Vector2(44, 40), 55, Palette.ExpLight, Palette.ExpDeep));
        pm.Fill(Polygon.Star(new Vector2(50, 54), 5, 24, 11), Palette.ExpViolet.WithAlpha(0.7f));
        pm.Fill(new Ellipse(new Vector2(40, 36), new Vector2(9, 5)), Color.White.WithAlpha(0.7f), 3);
    }

    static void PaintHealth(Pixmap pm)
    {
        // The triangle's upper corners must stay inside the circles or they would stick out as
        // points: (15.5, 45) is about 19.8 from (34, 38), just under the radius of 20.
        var heart = new Circle(34, 38, 20).Union(new Circle(66, 38, 20)).Union(Polygon.Of(15.5f, 45, 84.5f, 45, 50, 88)).Grown(1.5f);
        Base(pm, heart);
        pm.Fill(heart, Brush.Radial(new Vector2(38, 32), 60, Palette.HealthLight, Palette.HealthDeep));
        pm.Fill(new Ellipse(new Vector2(32, 32), new Vector2(9, 6)).Rotated(-35, new Vector2(32, 32)), Color.White.WithAlpha(0.75f), 3);
    }

    static void PaintCoin(Pixmap pm)
    {
        var edge = new Circle(50, 54, 41);
        // The face sits 5 units above an equal disc, so a crescent of the darker disc shows below
        // it as the coin's thickness.
        var face = new Circle(50, 49, 41);
        Base(pm, face.Union(edge));
        pm.Fill(edge, Palette.GoldDeep);
        pm.Fill(face, Brush.Vertical(8, 90, Palette.GoldLight, Palette.Gold));
        pm.Stroke(new Circle(50, 49, 32), 3, Palette.GoldDeep.WithAlpha(0.8f));
        var mark = Polygon.Star(new Vector2(50, 49), 4, 18, 7);
        // A dark copy 1.5 units lower goes under the mark and makes it look raised.
        pm.Fill(mark.Moved(0, 1.5f), Palette.GoldDeep);
        pm.Fill(mark, Palette.GoldLight);
        pm.Fill(new Ellipse(new Vector2(36, 28), new Vector2(10, 5)).Rotated(-30, new Vector2(36, 28)), Color.White.WithAlpha(0.6f), 3);
    }

    static void PaintFood(Pixmap pm)
    {
        var meat = new Ellipse(new Vector2(41, 43), new Vector2(31, 25)).Rotated(-40, new Vector2(41, 43));
        // The shaft starts at (58, 60), just inside the meat, which is painted after the bone and
        // hides that end.
        var bone = new Capsule(58, 60, 77, 79, 6).Union(new Circle(84, 76, 7.5f)).Union(new Circle(76, 85, 7.5f));
        Base(pm, meat.Union(bone));
        pm.Fill(bone, Brush.Vertical(55, 92, Palette.Bone, Color.FromHex("#d8c8a0")));
        pm.Fill(meat, Brush.Radial(new Vector2(32, 30), 50, Palette.FoodLight, Palette.Darker(Palette.FoodBrown, 0.25f)));
        pm.Fill(new Ellipse(new Vector2(30, 32), new Vector2(11, 6)).Rotated(-40, new Vector2(30, 32)), Color.White.WithAlpha(0.45f), 3);
        pm.Fill(new Capsule(44, 56, 58, 44, 2), Palette.Darker(Palette.FoodBrown, 0.35f).WithAlpha(0.6f));
    }
}
