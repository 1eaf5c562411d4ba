using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Runtime.Art.Brushes;
using Swapblade.Runtime.Art.Shapes;

namespace Swapblade.Runtime.Art;

/// <summary>
/// The splash and loading screens: the game's crest (a shield with a gem over two crossed blades), the
/// drifting clouds and motes behind it, and the loading bar.
/// </summary>
public static class FlowArt
{
    /// <summary>The cloud band repeats every this many units, the distance its scroller travels before it starts over.</summary>
    const float CloudPeriod = Swapblade.Screens.Flow.FlowLayout.CloudPeriod;

    public static void Register(ArtBook book)
    {
        book.Add("logo_crest", 400, 400, PaintCrest, pixelsPerUnit: 1f, shownFirst: true);
        book.Add("clouds", CloudPeriod, 360, PaintClouds, pixelsPerUnit: 0.5f, shownFirst: true);
        book.Add("motes", 360, 640, PaintMotes, pixelsPerUnit: 1f, shownFirst: true);
        book.Add("loading_frame", 120, 52, PaintLoadingFrame, slice: 26);
        book.Add("loading_fill", 120, 36, PaintLoadingFill, slice: 18);
    }

    static readonly Vector2 CrestCentre = new(200, 206);

    // A long blade drawn upright about the crest's centre, hilt at the bottom.
    static Shape LongBlade() => Polygon.Of(200, 18, 214, 44, 212, 292, 188, 292, 186, 44);
    static Shape LongGuard() => new Capsule(156, 300, 244, 300, 9);
    static Shape LongGrip() => new RoundRect(192, 306, 16, 48, 5);
    static Shape LongPommel() => new Circle(200, 364, 12);

    static void PaintCrossedSword(Pixmap pm, float turn)
    {
        Shape Turned(Shape s) => s.Rotated(turn, CrestCentre);
        var whole = Turned(LongBlade().Union(LongGuard()).Union(LongGrip()).Union(LongPommel()));
        pm.Shadow(whole, 0, 6, 8, Palette.Shadow);
        pm.Fill(whole.Grown(3), Palette.Ink);
        pm.Fill(Turned(LongBlade()), Brush.Linear(new Vector2(150, 40), new Vector2(250, 300), Color.White, Palette.SteelDark));
        pm.Fill(Turned(new Capsule(200, 52, 200, 282, 2.5f)), Palette.SteelDark.WithAlpha(0.8f));
        pm.Fill(Turned(LongBlade().Intersect(new RoundRect(0, 0, 200, 400, 0))), Color.White.WithAlpha(0.3f));
        pm.Fill(Turned(LongGuard()), Brush.Vertical(290, 310, Palette.GoldLight, Palette.GoldDeep));
        pm.Fill(Turned(LongGrip()), Brush.Vertical(306, 354, Palette.Lighter(Palette.Leather, 0.2f), Palette.Leather));
        pm.Fill(Turned(LongPommel()), Brush.Radial(new Vector2(196, 360), 14, Palette.GoldLight, Palette.GoldDeep));
    }

    static Shape Shield() =>
        Polygon.Of(118, 118, 200, 96, 282, 118, 282, 214, 270, 262, 240, 302, 200, 330, 160, 302, 130, 262, 118, 214);

    /// <summary>The crest over the whole picture (400 by 400 design units); the game's icon is painted from it too.</summary>
    internal static void PaintCrest(Pixmap pm)
    {
        PaintCrossedSword(pm, -38);
        PaintCrossedSword(pm, 38);

        var shield = Shield();
        pm.Shadow(shield, 0, 8, 10, Palette.Shadow);
        pm.Fill(shield.Grown(4), Palette.Ink);
        pm.Fill(shield, Brush.Vertical(96, 330, Palette.GoldLight, Palette.GoldDeep));
        var inner = shield.Grown(-12);
        pm.Fill(inner, Brush.Vertical(108, 318, Color.FromHex("#4b3f94"), Color.FromHex("#1d1744")));
        pm.Stroke(inner, 2, Palette.Darker(Palette.GoldDeep, 0.5f));
        pm.Stroke(shield.Grown(-20), 1.5f, Palette.Gold.WithAlpha(0.45f));

        // The gem: a cut diamond of mana blue with a bright facet.
        var gem = Polygon.Of(200, 140, 246, 196, 200, 272, 154, 196);
        pm.Fill(new Circle(200, 204, 70), Brush.Radial(new Vector2(200, 204), 70, Palette.ManaLight.WithAlpha(0.45f), Palette.ManaLight.WithAlpha(0f)));
        pm.Shadow(gem, 0, 4, 5, Palette.Shadow);
        pm.Fill(gem.Grown(3), Palette.Ink);
        pm.Fill(gem, Brush.Linear(new Vector2(160, 150), new Vector2(240, 260), Palette.ManaLight, Palette.ManaDeep));
        pm.Fill(Polygon.Of(200, 140, 246, 196, 200, 206, 154, 196), Brush.Vertical(140, 206, Color.White.WithAlpha(0.75f), Palette.ManaBlue.WithAlpha(0.3f)));
        pm.Fill(Polygon.Of(200, 206, 246, 196, 200, 272), Palette.ManaDeep.WithAlpha(0.55f));
        pm.Fill(Polygon.Star(new Vector2(182, 166), 4, 12, 3), Color.White.WithAlpha(0.9f), 1);

        // Gold studs along the top of the shield.
        foreach (var x in new[] { 146f, 200f, 254f })
            pm.Fill(new Circle(x, x == 200 ? 112 : 118, 6), Brush.Radial(new Vector2(x - 2, 114), 7, Color.White, Palette.GoldDeep));
    }

    static void PaintClouds(Pixmap pm)
    {
        float w = pm.DesignWidth, h = pm.DesignHeight;
        var rng = new SeededRandom(77);
        for (int i = 0; i < 26; i++)
        {
            float x = rng.Range(0f, w), y = rng.Range(h * 0.35f, h * 0.75f);
            var radii = new Vector2(rng.Range(90f, 200f), rng.Range(40f, 80f));
            var tint = Color.FromHex("#b9a6ff").WithAlpha(rng.Range(0.10f, 0.22f));
            // Drawn again one period to either side, so the band's two ends meet without a seam.
            for (int k = -1; k <= 1; k++)
                pm.Fill(new Ellipse(new Vector2(x + k * w, y), radii), tint, radii.Y * 0.8f);
        }
    }

    static void PaintMotes(Pixmap pm)
    {
        float w = pm.DesignWidth, h = pm.DesignHeight;
        var rng = new SeededRandom(31);
        for (int i = 0; i < 120; i++)
        {
            var p = new Vector2(rng.Range(0f, w), rng.Range(0f, h));
            float r = rng.Range(4f, 12f);
            var tint = (i % 3 == 0 ? Palette.GoldLight : Palette.ManaLight).WithAlpha(rng.Range(0.45f, 0.85f));
            // Each mote is drawn wherever the picture repeats, so the tiles meet without a seam.
            for (int kx = -1; kx <= 1; kx++)
                for (int ky = -1; ky <= 1; ky++)
                {
                    var c = p + new Vector2(kx * w, ky * h);
                    pm.Fill(new Circle(c, r), Brush.Radial(c, r, tint, tint.WithAlpha(0f)));
                }
        }
    }

    static void PaintLoadingFrame(Pixmap pm)
    {
        float w = pm.DesignWidth, h = pm.DesignHeight;
        var outer = new RoundRect(2, 2, w - 4, h - 6, (h - 6) / 2);
        pm.Shadow(outer, 0, 3, 5, Palette.Shadow);
        pm.Fill(outer, Brush.Vertical(2, h - 4, Palette.GoldLight, Palette.GoldDeep));
        pm.Stroke(outer, 1.5f, Palette.Darker(Palette.GoldDeep, 0.5f));
        var well = new RoundRect(8, 8, w - 16, h - 18, (h - 18) / 2);
        pm.Fill(well, Brush.Vertical(8, h - 10, Color.FromHex("#07050f"), Color.FromHex("#2a2346")));
        pm.Fill(new RoundRect(12, 9, w - 24, 5, 2.5f), Color.Black.WithAlpha(0.4f), 2);
    }

    static void PaintLoadingFill(Pixmap pm)
    {
        float w = pm.DesignWidth, h = pm.DesignHeight;
        var fill = new RoundRect(2, 2, w - 4, h - 4, (h - 4) / 2);
        pm.Fill(fill, Brush.Vertical(2, h - 2, Palette.FireYellow, Palette.FireOrange));
        pm.Gloss(fill, 2, h * 0.5f, 0.5f);
        pm.Fill(new RoundRect(10, 6, w - 20, 4, 2), Color.White.WithAlpha(0.6f), 1.5f);
    }
}
