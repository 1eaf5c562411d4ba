/*
 * Paints seven effect pictures, registered by name with their design size and scale. Most painters
 * work from the outside in: a faint, wide layer, then the body, then a small bright core, so
 * reversing the fills would bury the core. Fading edges come from gradients that end in Clear.
 * Fire, ice and lightning each draw on their own ramp of static colours, while the other four
 * pictures use white alone.
 */
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Runtime.Art.Shapes;

namespace Swapblade.Runtime.Art;

/// <summary>
/// The skills' effects. The glow, ring, spark and shard are drawn white so each effect tints them to its
/// element; the fireball (flying head first to the left), the ice arrow (tip to the right) and the lightning
/// bolt (striking downwards) carry their own colours.
/// </summary>
public static class EffectArt
{
    /// <summary>
    /// The fire ramp runs from the hot core to the outer flame; the fireball fills it in the
    /// opposite order, red first, so the brighter colours end up on top.
    /// </summary>
    static readonly Color FireWhite = Color.FromHex("#fff6c8");
    static readonly Color FireYellow = Color.FromHex("#ffd23c");
    static readonly Color FireOrange = Color.FromHex("#ff8a1e");
    static readonly Color FireRed = Color.FromHex("#e0381c");
    static readonly Color IceWhite = Color.FromHex("#f4fcff");
    static readonly Color IceLight = Color.FromHex("#a8e6ff");
    static readonly Color IceBlue = Color.FromHex("#3c9ee8");
    /// <summary>
    /// The darkest ice colour serves as the arrow's outline, in the place where other pictures use
    /// ink.
    /// </summary>
    static readonly Color IceDeep = Color.FromHex("#1c5aa8");
    static readonly Color BoltWhite = Color.FromHex("#ffffff");
    static readonly Color BoltYellow = Color.FromHex("#fff08c");
    static readonly Color BoltBlue = Color.FromHex("#8cc8ff");

    public static void Register(ArtBook book)
    {
        // The last argument is pixels per design unit: the glow's 100 units become 128 pixels, the
        // ring's 160, and the 32-unit spark's 64.
        book.Add("fx_glow", 100, 100, PaintGlow, 1.28f);
        book.Add("fx_ring", 100, 100, PaintRing, 1.6f);
        book.Add("fx_spark", 32, 32, PaintSpark, 2f);
        book.Add("fx_shard", 32, 32, PaintShard, 2f);
        book.Add("fx_fireball", 150, 80, PaintFireball, 2f);
        book.Add("fx_ice_arrow", 170, 46, PaintIceArrow, 2f);
        book.Add("fx_lightning", 70, 240, PaintLightning, 2f);
    }

    /// <summary>
    /// Keeps the colour and drops its alpha to zero, so a gradient ending here fades out in its own
    /// hue instead of drifting towards another.
    /// </summary>
    static Color Clear(Color c) => c.WithAlpha(0);

    /// <summary>
    /// The gradient's radius equals the circle's, so the alpha reaches zero exactly at the rim and
    /// no hard edge shows.
    /// </summary>
    static void PaintGlow(Pixmap pm) =>
        pm.Fill(new Circle(50, 50, 50), Brushes.Brush.Radial(new Vector2(50, 50), 50, Color.White, Clear(Color.White)));

    static void PaintRing(Pixmap pm)
    {
        // Both outlines follow the same circle of radius 44; the wide faint one goes first, so the
        // thin solid one stays bright on top.
        pm.Fill(new Circle(50, 50, 44).Outline(10), Color.White.WithAlpha(0.45f), 5);
        pm.Fill(new Circle(50, 50, 44).Outline(4), Color.White, 1.2f);
    }

    static void PaintSpark(Pixmap pm)
    {
        pm.Fill(new Circle(16, 16, 14), Brushes.Brush.Radial(new Vector2(16, 16), 14, Color.White.WithAlpha(0.8f), Clear(Color.White)));
        // The large gap between outer radius 15 and inner radius 3.2 gives four thin rays, ending
        // one unit short of the picture's edge.
        pm.Fill(Polygon.Star(new Vector2(16, 16), 4, 15, 3.2f), Color.White, 0.8f);
    }

    static void PaintShard(Pixmap pm)
    {
        var shard = Polygon.Of(16, 1, 22, 16, 16, 31, 10, 16);
        pm.Fill(shard.Grown(2), Color.White.WithAlpha(0.35f), 2);
        pm.Fill(shard, Brushes.Brush.Linear(new Vector2(10, 4), new Vector2(22, 28), Color.White, Color.White.WithAlpha(0.75f)));
        // A solid facet on the right of the upper half, over the slightly transparent body, gives
        // the shard a cut edge.
        pm.Fill(Polygon.Of(16, 3, 19, 16, 16, 16), Color.White);
    }

    /// <summary>A round head on the left trailing a tapered tail of flame to the right.</summary>
    static void PaintFireball(Pixmap pm)
    {
        var head = new Circle(42, 40, 28);
        // The tail starts at the head's full height, y 12 to 68, so the two join without a step.
        var tail = Polygon.Of(40, 12, 150, 40, 40, 68);
        var outer = head.Union(tail);
        pm.Fill(outer.Grown(6), FireRed.WithAlpha(0.35f), 8);
        // The gradient ends at x 150, the tail's tip, so the flame dissolves just where the shape
        // runs out.
        pm.Fill(outer, Brushes.Brush.Linear(new Vector2(20, 40), new Vector2(150, 40), FireOrange, Clear(FireRed)));
        var inner = new Circle(40, 40, 20).Union(Polygon.Of(40, 24, 118, 40, 40, 56));
        pm.Fill(inner, Brushes.Brush.Linear(new Vector2(24, 40), new Vector2(118, 40), FireYellow, Clear(FireOrange)), 2);
        pm.Fill(new Circle(38, 40, 13), Brushes.Brush.Radial(new Vector2(36, 38), 13, FireWhite, FireYellow), 1.5f);
        for (int i = 0; i < 3; i++)
        {
            // The three streaks fan out and shorten: from y 22 up to 18, ending at x 96; level at
            // 40, ending at 88; from 58 down to 62, ending at 80.
            float y = 22 + i * 18;
            pm.Fill(new Capsule(58, y, 96 - i * 8, y + (i - 1) * 4, 3), FireYellow.WithAlpha(0.6f), 2);
        }
    }

    /// <summary>A crystal head pointing right, a shaft and frosted fletching.</summary>
    static void PaintIceArrow(Pixmap pm)
    {
        var head = Polygon.Of(170, 23, 126, 4, 134, 23, 126, 42);
        // The shaft runs 2 units past the notch in the head at x 134, so no gap opens there; the
        // head is filled later and covers the overlap.
        var shaft = new Capsule(22, 23, 136, 23, 4);
        var fletch = Polygon.Of(4, 8, 40, 17, 40, 29, 4, 38, 16, 23);
        // The joined shape serves the halo and the outline; the parts are then filled separately
        // so that each has its own gradient.
        var arrow = head.Union(shaft).Union(fletch);
        pm.Fill(arrow.Grown(5), IceLight.WithAlpha(0.35f), 7);
        pm.Fill(arrow.Grown(1.5f), IceDeep);
        pm.Fill(shaft, Brushes.Brush.Vertical(18, 28, IceWhite, IceBlue));
        pm.Fill(fletch, Brushes.Brush.Linear(new Vector2(4, 8), new Vector2(40, 38), IceLight, IceBlue));
        pm.Fill(head, Brushes.Brush.Linear(new Vector2(126, 4), new Vector2(170, 40), IceWhite, IceBlue));
        pm.Fill(Polygon.Of(168, 23, 130, 8, 136, 23), Color.White.WithAlpha(0.7f));
    }

    /// <summary>A jagged bolt from the top edge down to a point at the bottom centre.</summary>
    static void PaintLightning(Pixmap pm)
    {
        // The points go down the right side to the tip at (35, 240) and back up the left; the
        // sideways jumps at y 70, 150, 132 and 84 make the jags.
        var bolt = Polygon.Of(30, 0, 52, 0, 40, 70, 58, 70, 28, 150, 46, 150, 35, 240, 14, 132, 30, 132, 12, 84, 26, 84);
        pm.Fill(bolt.Grown(9), BoltBlue.WithAlpha(0.35f), 12);
        pm.Fill(bolt.Grown(3), BoltBlue, 2);
        pm.Fill(bolt, Brushes.Brush.Vertical(0, 240, BoltWhite, BoltYellow));
        // A glow centred 8 units above the tip brightens the place where the bolt strikes.
        pm.Fill(new Circle(35, 232, 12), Brushes.Brush.Radial(new Vector2(35, 232), 12, BoltWhite, Clear(BoltYellow)));
    }
}
