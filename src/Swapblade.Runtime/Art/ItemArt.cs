/*
 * Paints four item icons on a shared 100-unit square and registers them by name. Each painter
 * first builds its parts as shapes, joins them into one silhouette for Base, and then colours the
 * parts on top. Base therefore has to come before the part fills, and a part left out of the union
 * would miss whatever Base lays beneath the others. Highlights and emblems come last, since later
 * fills cover earlier ones.
 */
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Runtime.Art.Brushes;
using Swapblade.Runtime.Art.Shapes;

namespace Swapblade.Runtime.Art;

/// <summary>
/// The four items' icons, each with its own outline and colour so the bag reads at a glance: a red banner
/// with a gold star, a round red flask, a flaming blade with a dragon's-wing guard and a blue shield with a
/// glowing rune.
/// </summary>
public static class ItemArt
{
    const float Size = 100;
    /// <summary>
    /// Pixels per design unit: 100 units at 1.6 give icons of 160 pixels.
    /// </summary>
    const float Ppu = 1.6f;
    static readonly Vector2 Centre = new(50, 50);

    public static void Register(ArtBook book)
    {
        book.Add("item_flag", Size, Size, PaintFlag, Ppu);
        book.Add("item_potion", Size, Size, PaintPotion, Ppu);
        book.Add("item_sword", Size, Size, PaintSword, Ppu);
        book.Add("item_shield", Size, Size, PaintShield, Ppu);
    }

    /// <summary>
    /// Hands the silhouette to the tiles' own base, so a change there alters the items too.
    /// </summary>
    static void Base(Pixmap pm, Shape silhouette) => TileArt.Base(pm, silhouette);

    static void PaintFlag(Pixmap pm)
    {
        var pole = new RoundRect(20, 12, 8, 82, 4);
        var knob = new Circle(24, 11, 7);
        // The cloth starts at x 28, the pole's right side, and the point at (72, 40) cuts a
        // swallowtail between the two tips at x 86.
        var cloth = Polygon.Of(28, 16, 86, 22, 72, 40, 86, 58, 28, 60);
        Base(pm, pole.Union(knob).Union(cloth));
        pm.Fill(pole, Brush.Vertical(12, 94, Palette.GoldLight, Palette.GoldDeep));
        pm.Fill(knob, Brush.Radial(new Vector2(22, 8), 9, Palette.GoldLight, Palette.GoldDeep));
        pm.Fill(cloth, Brush.Vertical(16, 60, Color.FromHex("#ff5a4a"), Color.FromHex("#a8182a")));
        pm.Fill(Polygon.Of(28, 16, 86, 22, 80, 30, 28, 26), Color.White.WithAlpha(0.22f));
        var star = Polygon.Star(new Vector2(50, 38), 5, 13, 5.5f);
        // Dark red instead of ink, so the star's outline belongs to the cloth.
        pm.Fill(star.Grown(1.5f), Color.FromHex("#6a0a16"));
        pm.Fill(star, Brush.Vertical(25, 51, Palette.GoldLight, Palette.Gold));
    }

    static void PaintPotion(Pixmap pm)
    {
        var bulb = new Circle(50, 62, 30);
        var neck = new RoundRect(40, 18, 20, 26, 4);
        var cork = new RoundRect(37, 8, 26, 14, 5);
        Base(pm, bulb.Union(neck).Union(cork));
        pm.Fill(bulb.Union(neck), Color.FromHex("#cfe6ff").WithAlpha(0.9f));
        // Shrinking the bulb by 4 leaves a wall of glass, and the rectangle keeps what lies below
        // y 50, which sets the level of the liquid. To change the level, move the rectangle, the
        // gradient's top and the surface ellipse together.
        var liquid = bulb.Grown(-4).Intersect(new RoundRect(0, 50, 100, 50, 0));
        pm.Fill(liquid, Brush.Vertical(50, 92, Palette.HealthRed, Palette.HealthDeep));
        // At y 50 the shrunken bulb is about 23 units wide to either side, so a surface of
        // half-width 24 meets the glass.
        pm.Fill(new Ellipse(new Vector2(50, 51), new Vector2(24, 4)), Palette.HealthLight);
        pm.Fill(cork, Brush.Vertical(8, 22, Palette.FoodLight, Palette.FoodBrown));
        pm.Fill(new RoundRect(46, 66, 8, 20, 2).Union(new RoundRect(40, 72, 20, 8, 2)), Color.White.WithAlpha(0.9f));
        // The highlight turns about its own centre, so it tilts without moving.
        pm.Fill(new Ellipse(new Vector2(36, 52), new Vector2(6, 11)).Rotated(25, new Vector2(36, 52)), Color.White.WithAlpha(0.6f), 2);
    }

    // The sword is drawn upright about the centre, then turned to lie across the icon.
    static Shape Upright(Shape s) => s.Rotated(45, Centre);

    /// <summary>
    /// Shapes are given upright and turned by Upright, but brushes are not turned and work in the
    /// finished picture's coordinates. The pommel, for example, is placed at (50, 92) and lands
    /// near (20, 80), which is why its gradient is centred at (20, 78).
    /// </summary>
    static void PaintSword(Pixmap pm)
    {
        // The glow is filled before Base and left out of the silhouette, so it stays behind the
        // sword and gets no base of its own.
        var glow = Upright(new Ellipse(new Vector2(50, 38), new Vector2(20, 40)));
        pm.Fill(glow, Brush.Radial(new Vector2(50, 40), 44, Palette.FireOrange.WithAlpha(0.75f), Palette.FireRed.WithAlpha(0f)), 6);
        var blade = Upright(Polygon.Of(50, 4, 60, 18, 59, 64, 41, 64, 40, 18));
        var wings = Upright(Polygon.Of(50, 62, 20, 58, 14, 70, 28, 68, 50, 74, 72, 68, 86, 70, 80, 58));
        var grip = Upright(new RoundRect(45, 72, 10, 16, 3));
        var pommel = Upright(new Circle(50, 92, 6.5f));
        Base(pm, blade.Union(wings).Union(grip).Union(pommel));
        // The turned blade points to the upper right, so this gradient runs across its width:
        // yellow along the upper left edge, red along the lower right.
        pm.Fill(blade, Brush.Linear(new Vector2(30, 30), new Vector2(70, 70), Palette.FireYellow, Palette.FireRed));
        pm.Fill(Upright(new Capsule(50, 18, 50, 60, 2.2f)), Color.FromHex("#fff6d0"));
        pm.Fill(wings, Brush.Vertical(40, 80, Color.FromHex("#8a2a3a"), Color.FromHex("#3a0a14")));
        pm.Fill(Upright(new Circle(50, 67, 5)), Brush.Radial(new Vector2(48, 64), 6, Color.FromHex("#9affc8"), Color.FromHex("#1a8a4a")));
        pm.Fill(grip, Brush.Vertical(60, 90, Palette.Lighter(Palette.Leather, 0.2f), Palette.Leather));
        pm.Fill(pommel, Brush.Radial(new Vector2(20, 78), 14, Palette.GoldLight, Palette.GoldDeep));
    }

    static void PaintShield(Pixmap pm)
    {
        var shield = Polygon.Of(50, 8, 86, 20, 82, 56, 50, 94, 18, 56, 14, 20);
        Base(pm, shield);
        pm.Fill(shield, Brush.Vertical(8, 94, Palette.GoldLight, Palette.GoldDeep));
        // A smaller outline placed by hand inside the shield; the gold left showing is 7 units
        // deep at the top and 9 at the bottom.
        var face = Polygon.Of(50, 15, 79, 25, 76, 54, 50, 85, 24, 54, 21, 25);
        pm.Fill(face, Brush.Radial(new Vector2(44, 34), 60, Palette.ManaLight, Palette.ManaDeep));
        var rune = Polygon.Of(50, 28, 62, 48, 50, 70, 38, 48);
        // The enlarged faint copy goes under the rune as its glow, so it must be filled first.
        pm.Fill(rune.Grown(5), Palette.ManaLight.WithAlpha(0.35f), 4);
        pm.Fill(rune, Brush.Vertical(28, 70, Color.White, Palette.ManaLight));
        pm.Fill(Polygon.Of(50, 15, 79, 25, 77, 38, 50, 30, 23, 38, 21, 25), Color.White.WithAlpha(0.22f));
    }
}
