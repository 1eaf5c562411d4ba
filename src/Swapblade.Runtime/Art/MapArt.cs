/*
 * Paints the stage map's pictures and registers them by name, from ground textures and scenery to
 * medallions, markers and buttons. Painters share no state and may run in any order, but within
 * one the order is depth: ground shadow or drop shadow, ink outline, body, then details. Compound
 * bodies are joined with Union before they are grown, so the ink runs around the whole and not
 * between the parts. Trunk, GroundShadow and RoundButton hold the steps that several pictures have
 * in common. Where a texture needs scatter, a fixed seed makes it come out the same each time.
 */
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Runtime.Art.Brushes;
using Swapblade.Runtime.Art.Shapes;

namespace Swapblade.Runtime.Art;

/// <summary>
/// The stage map's pictures: the ground's texture, the road's dots, the scenery of the three lands, the
/// camp and the castle at the road's ends, the stage medallions with their lock, star and marker, and the
/// top bar's and popup's buttons.
/// </summary>
public static class MapArt
{
    public static void Register(ArtBook book)
    {
        book.Add("map_grass", 360, 360, PaintGrass, pixelsPerUnit: 1f);
        book.Add("map_fade", 16, 128, PaintFade, pixelsPerUnit: 1f);
        book.Add("map_dot", 64, 64, PaintDot, pixelsPerUnit: 1f);
        // Painters that take more than a pixmap are wrapped in lambdas, which lets one method
        // serve two pictures: the pines differ in colours and snow, the medallions in being
        // locked.
        book.Add("map_tree", 120, 130, pm => PaintTree(pm, Color.FromHex("#4fa83a"), Color.FromHex("#2a6a2a")));
        book.Add("map_bush", 120, 130, PaintBush);
        book.Add("map_flowers", 120, 130, PaintFlowers);
        book.Add("map_pine", 120, 130, pm => PaintPine(pm, Color.FromHex("#2f7a4a"), Color.FromHex("#16422a"), snow: false));
        book.Add("map_snowpine", 120, 130, pm => PaintPine(pm, Color.FromHex("#3a7a66"), Color.FromHex("#1c4a40"), snow: true));
        book.Add("map_rock", 120, 130, PaintRock);
        book.Add("map_camp", 180, 150, PaintCamp);
        book.Add("map_castle", 260, 240, PaintCastle);
        book.Add("map_sign", 200, 120, PaintSign);
        book.Add("map_stage", 128, 128, pm => PaintMedallion(pm, locked: false));
        book.Add("map_stage_locked", 128, 128, pm => PaintMedallion(pm, locked: true));
        book.Add("map_lock", 64, 64, PaintLock);
        book.Add("map_star", 64, 64, PaintStar);
        book.Add("map_marker", 64, 64, PaintMarker);
        book.Add("map_pointer", 80, 80, PaintPointer);
        book.Add("map_topbar", 720, 140, PaintTopBar, pixelsPerUnit: 1f);
        book.Add("map_back", 96, 96, PaintBack);
        book.Add("map_close", 80, 80, PaintClose);
    }

    // ---- ground and road ----

    /// <summary>Soft light and dark tufts on a clear tile, laid over any land's colour; it repeats seamlessly top to bottom.</summary>
    static void PaintGrass(Pixmap pm)
    {
        // The values are drawn in sequence, so adding, removing or reordering a Range call changes
        // everything placed after it.
        var random = new SeededRandom(77);
        float w = pm.DesignWidth, h = pm.DesignHeight;
        for (int i = 0; i < 26; i++)
        {
            var p = new Vector2(random.Range(0f, w), random.Range(30f, h - 30));
            float r = random.Range(18f, 46f);
            // Light and dark alternate, 13 patches of each, at alphas low enough for the land's
            // colour to show through.
            bool light = i % 2 == 0;
            var tint = (light ? Color.White : Color.Black).WithAlpha(light ? 0.07f : 0.08f);
            pm.Fill(new Ellipse(p, new Vector2(r * 1.6f, r)), tint, r * 0.6f);
        }
        for (int i = 0; i < 90; i++)
        {
            // A tuft reaches 4 units left and 5 right of its point, so the margin of 6 keeps it
            // inside the sides.
            var p = new Vector2(random.Range(6f, w - 6), random.Range(10f, h - 10));
            // One polygon makes two blades of grass, 11 and 9 units tall, meeting at the base.
            var blade = Polygon.Of(p.X - 4, p.Y, p.X - 1, p.Y - 11, p.X + 1, p.Y, p.X + 3, p.Y - 9, p.X + 5, p.Y);
            pm.Fill(blade, Color.Black.WithAlpha(0.16f));
        }
    }

    /// <summary>White at the bottom, clear at the top: the edge where one land gives way to the next.</summary>
    static void PaintFade(Pixmap pm) =>
        pm.Fill(new RoundRect(-2, -2, pm.DesignWidth + 4, pm.DesignHeight + 4, 0), Brush.Vertical(0, pm.DesignHeight, Color.White.WithAlpha(0f), Color.White));

    /// <summary>
    /// Radius 31 in a 64-unit picture leaves one clear unit all round, so the edge is not cut off.
    /// </summary>
    static void PaintDot(Pixmap pm) => pm.Fill(new Circle(32, 32, 31), Color.White);

    // ---- scenery ----

    static void Trunk(Pixmap pm, float x, float top, float bottom, float width)
    {
        // Takes x as the trunk's middle, and rounds the corners by a third of the width so that
        // thick and thin trunks keep the same look.
        var trunk = new RoundRect(x - width / 2, top, width, bottom - top, width / 3);
        pm.Fill(trunk.Grown(2), Palette.Ink);
        pm.Fill(trunk, Brush.Vertical(top, bottom, Palette.Lighter(Palette.Leather, 0.2f), Palette.Darker(Palette.Leather, 0.3f)));
    }

    /// <summary>
    /// Squashes the shadow to three tenths of its width: a half-width of 40 gives a half-height of
    /// 12. Call it first, or it will darken the object's foot instead of lying beneath it.
    /// </summary>
    static void GroundShadow(Pixmap pm, float x, float y, float rx) =>
        pm.Fill(new Ellipse(new Vector2(x, y), new Vector2(rx, rx * 0.3f)), Color.Black.WithAlpha(0.28f), 4);

    static void PaintTree(Pixmap pm, Color leaf, Color deep)
    {
        GroundShadow(pm, 60, 120, 40);
        // The trunk starts at y 70, well inside the crown, which reaches down to 98 and hides the
        // trunk's top.
        Trunk(pm, 60, 70, 120, 16);
        Shape crown = new Circle(60, 46, 34).Union(new Circle(34, 66, 24)).Union(new Circle(86, 66, 24)).Union(new Circle(60, 72, 26));
        pm.Fill(crown.Grown(3), Palette.Ink);
        pm.Fill(crown, Brush.Radial(new Vector2(48, 34), 80, Palette.Lighter(leaf, 0.25f), deep));
        pm.Fill(new Circle(46, 36, 9), Color.White.WithAlpha(0.18f), 6);
    }

    static void PaintBush(Pixmap pm)
    {
        GroundShadow(pm, 60, 118, 44);
        // The rectangle fills the gaps between the circles and ends at y 118 with the lowest of
        // them, which gives the bush a flat foot.
        Shape bush = new Circle(40, 96, 22).Union(new Circle(62, 86, 28)).Union(new Circle(86, 98, 20)).Union(new RoundRect(22, 96, 80, 22, 10));
        pm.Fill(bush.Grown(3), Palette.Ink);
        pm.Fill(bush, Brush.Vertical(58, 118, Color.FromHex("#7ccf4e"), Color.FromHex("#2f7a2f")));
        foreach (var (x, y) in new[] { (48f, 90f), (70f, 80f), (84f, 100f) })
            pm.Fill(new Circle(x, y, 4), Color.FromHex("#e84a5a"));
    }

    static void PaintFlowers(Pixmap pm)
    {
        var random = new SeededRandom(5);
        string[] petals = ["#ffe14a", "#ff8ab0", "#ffffff", "#b48aff"];
        for (int i = 0; i < 9; i++)
        {
            var p = new Vector2(random.Range(18f, 102f), random.Range(70f, 118f));
            pm.Fill(new Capsule(p.X, p.Y, p.X, p.Y + 12, 1.5f), Color.FromHex("#2f7a2f"));
            // The colours repeat after four, so of the nine flowers three take the first colour
            // and two take each of the others.
            var petal = Color.FromHex(petals[i % petals.Length]);
            for (int k = 0; k < 5; k++)
            {
                // Five petals stand 72 degrees apart, 5 units from the middle; with radius 4,
                // neighbours overlap.
                float a = k * MathF.Tau / 5;
                pm.Fill(new Circle(p.X + 5 * MathF.Cos(a), p.Y + 5 * MathF.Sin(a), 4), petal);
            }
            // Filled after the petals to cover the place where they meet.
            pm.Fill(new Circle(p, 3), Palette.FireOrange);
        }
    }

    static void PaintPine(Pixmap pm, Color leaf, Color deep, bool snow)
    {
        GroundShadow(pm, 60, 122, 34);
        Trunk(pm, 60, 96, 124, 14);
        for (int tier = 0; tier < 3; tier++)
        {
            // Each tier starts lower and spreads wider: the first spans y 6 to 60 with half-width
            // 26, the last 58 to 108 with 44. Going from the top down lets each lower tier overlap
            // the foot of the one above.
            float top = 6 + tier * 26, bottom = 60 + tier * 24, half = 26 + tier * 9;
            var layer = Polygon.Of(60, top, 60 + half, bottom, 60 - half, bottom);
            pm.Fill(layer.Grown(2.5f), Palette.Ink);
            pm.Fill(layer, Brush.Vertical(top, bottom, Palette.Lighter(leaf, 0.2f), deep));
            if (snow)
            {
                // Halfway down, the tier is half its full width, so 0.55 lets the snow hang
                // slightly over the slope. On the first tier that is 14.3 units against 13 at y
                // 33. The middle point at 0.38 lifts the lower edge into a notch.
                var cap = Polygon.Of(60, top, 60 + half * 0.55f, top + (bottom - top) * 0.5f, 60, top + (bottom - top) * 0.38f, 60 - half * 0.55f, top + (bottom - top) * 0.5f);
                pm.Fill(cap, Brush.Vertical(top, bottom, Color.White, Color.FromHex("#cfe4f5")));
            }
        }
    }

    static void PaintRock(Pixmap pm)
    {
        GroundShadow(pm, 60, 118, 46);
        var rock = Polygon.Of(16, 118, 26, 80, 50, 62, 78, 66, 100, 88, 106, 118);
        pm.Fill(rock.Grown(3), Palette.Ink);
        pm.Fill(rock, Brush.Vertical(62, 118, Color.FromHex("#b8b4c4"), Color.FromHex("#5a566a")));
        // This facet shares the rock's top edge from (50, 62) to (78, 66), so the two must be
        // moved together.
        pm.Fill(Polygon.Of(50, 62, 78, 66, 64, 90, 40, 86), Color.White.WithAlpha(0.22f));
        pm.Fill(new Capsule(70, 96, 88, 108, 1.5f), Palette.Ink.WithAlpha(0.5f));
    }

    static void PaintCamp(Pixmap pm)
    {
        GroundShadow(pm, 80, 138, 70);
        var tent = Polygon.Of(20, 136, 80, 40, 140, 136);
        pm.Fill(tent.Grown(3), Palette.Ink);
        pm.Fill(tent, Brush.Vertical(40, 136, Color.FromHex("#f0a050"), Color.FromHex("#b0502a")));
        var door = Polygon.Of(66, 136, 80, 86, 94, 136);
        pm.Fill(door, Color.FromHex("#3a1a10"));
        // The pole rises from the tent's peak at (80, 40), and the pennant hangs from its top at y
        // 20.
        pm.Fill(new Capsule(80, 40, 80, 20, 2), Palette.Leather);
        pm.Fill(Polygon.Of(80, 20, 104, 27, 80, 34), Palette.FireRed);
        // The camp fire.
        pm.Fill(new Circle(156, 128, 16), Brush.Radial(new Vector2(156, 128), 16, Palette.FireYellow.WithAlpha(0.7f), Palette.FireOrange.WithAlpha(0f)));
        // The flame stands on y 136, the tent's own ground line, and is filled after its glow.
        pm.Fill(Polygon.Of(148, 136, 156, 112, 164, 136), Brush.Vertical(112, 136, Palette.FireYellow, Palette.FireRed));
    }

    static void PaintCastle(Pixmap pm)
    {
        float w = pm.DesignWidth;
        GroundShadow(pm, w / 2, 230, 110);
        // The wall, towers, roofs and battlements are gathered into one shape, so the castle gets
        // a single outline and one gradient from top to bottom; roofs and openings are coloured
        // over it afterwards.
        Shape keep = new RoundRect(60, 90, 140, 140, 4);
        foreach (var x in new[] { 30f, 190f })
            keep = keep.Union(new RoundRect(x, 60, 40, 170, 3)).Union(Polygon.Of(x - 6, 62, x + 20, 18, x + 46, 62));
        keep = keep.Union(new RoundRect(100, 40, 60, 60, 3)).Union(Polygon.Of(94, 42, 130, 0, 166, 42));
        // The five battlements start at x 62, 90, 118, 146 and 174, the last ending at 190, inside
        // the wall's 60 to 200. They reach 4 units below the wall's top at y 90, so they join it
        // without a gap.
        for (int i = 0; i < 5; i++) keep = keep.Union(new RoundRect(62 + i * 28, 80, 16, 14, 2));
        pm.Fill(keep.Grown(3), Palette.Ink);
        pm.Fill(keep, Brush.Vertical(0, 230, Color.FromHex("#d8d4e8"), Color.FromHex("#7a7494")));
        foreach (var x in new[] { 36f, 196f })
            pm.Fill(Polygon.Of(x - 6, 62, x + 20, 18, x + 46, 62), Brush.Vertical(18, 62, Color.FromHex("#6a8aff"), Color.FromHex("#2a3aa8")));
        // Repeats the middle roof's points from the keep, so the red covers the stone exactly;
        // change both together.
        pm.Fill(Polygon.Of(94, 42, 130, 0, 166, 42), Brush.Vertical(0, 42, Color.FromHex("#ff6a5a"), Palette.FireRed));
        // A corner radius of half the width rounds the gate's top into an arch.
        var gate = new RoundRect(110, 160, 40, 70, 20);
        pm.Fill(gate, Color.FromHex("#2a1a10"));
        // The windows lie 43 units to either side of the castle's middle at x 130.
        foreach (var x in new[] { 80f, 166f }) pm.Fill(new RoundRect(x, 120, 14, 22, 7), Palette.FireYellow);
        pm.Fill(new RoundRect(122, 56, 16, 24, 8), Palette.FireYellow);
    }

    /// <summary>A plank board on two posts, for a land's name.</summary>
    static void PaintSign(Pixmap pm)
    {
        GroundShadow(pm, 100, 114, 70);
        // The posts begin at y 40, behind the board, which is filled later and leaves just their
        // lower part in view.
        var posts = new RoundRect(40, 40, 12, 76, 4).Union(new RoundRect(148, 40, 12, 76, 4));
        pm.Fill(posts.Grown(2), Palette.Ink);
        pm.Fill(posts, Brush.Vertical(40, 116, Palette.Leather, Palette.Darker(Palette.Leather, 0.4f)));
        var board = new RoundRect(8, 8, 184, 64, 10);
        pm.Shadow(board, 0, 3, 4, Palette.Shadow);
        pm.Fill(board.Grown(3), Palette.Ink);
        pm.Fill(board, Brush.Vertical(8, 72, Color.FromHex("#a8703e"), Color.FromHex("#6e4322")));
        // A thin line across the board makes it read as two planks, with the nails in the upper
        // one.
        pm.Fill(new RoundRect(12, 38, 176, 2, 1), Palette.Ink.WithAlpha(0.35f));
        foreach (var x in new[] { 20f, 180f }) pm.Fill(new Circle(x, 22, 3), Palette.SteelDark);
        pm.Gloss(board, 8, 36, 0.18f);
    }

    // ---- stages ----

    static void PaintMedallion(Pixmap pm, bool locked)
    {
        // Both states use the same geometry and differ in colours and gloss, so a stage can change
        // from locked to open without its medallion shifting.
        var c = new Vector2(64, 64);
        var disc = new Circle(c, 56);
        pm.Shadow(disc, 0, 5, 6, Palette.Shadow);
        var rimTop = locked ? Color.FromHex("#d0d4de") : Palette.GoldLight;
        var rimBottom = locked ? Color.FromHex("#6a6e80") : Palette.GoldDeep;
        pm.Fill(disc.Grown(4), Palette.Ink);
        pm.Fill(disc, Brush.Vertical(8, 120, rimTop, rimBottom));
        var face = new Circle(c, 44);
        var faceLight = locked ? Color.FromHex("#6a6e84") : Color.FromHex("#5aa0ff");
        var faceDeep = locked ? Color.FromHex("#34364a") : Color.FromHex("#1c3a9a");
        // Shows as a ring 2 units wide between the face and the rim, which makes the face look
        // sunken.
        pm.Fill(face.Grown(2), Palette.Darker(rimBottom, 0.4f));
        pm.Fill(face, Brush.Radial(new Vector2(54, 48), 70, faceLight, faceDeep));
        for (int i = 0; i < 8; i++)
        {
            // Eight studs, 45 degrees apart; radius 50 is halfway between the face's edge at 44
            // and the rim's at 56.
            float a = i * MathF.Tau / 8;
            pm.Fill(new Circle(c + 50 * new Vector2(MathF.Cos(a), MathF.Sin(a)), 2.5f), Palette.Darker(rimBottom, 0.3f));
        }
        pm.Gloss(face, 20, 64, locked ? 0.12f : 0.3f);
    }

    static void PaintLock(Pixmap pm)
    {
        // The smaller disc leaves a ring 6 units thick, and the rectangle removes everything below
        // y 26, so an upper half-ring remains.
        var shackle = new Circle(32, 26, 14).Minus(new Circle(32, 26, 8)).Minus(new RoundRect(0, 26, 64, 40, 0));
        // The two legs continue the ring's ends, x 18 to 24 and 40 to 46. They start 2 units above
        // the cut and run 4 units into the body, so no seam opens at either end.
        shackle = shackle.Union(new RoundRect(18, 24, 6, 10, 0)).Union(new RoundRect(40, 24, 6, 10, 0));
        var body = new RoundRect(12, 30, 40, 30, 7);
        pm.Shadow(body, 0, 2, 3, Palette.Shadow);
        pm.Fill(shackle.Union(body).Grown(2.5f), Palette.Ink);
        pm.Fill(shackle, Brush.Vertical(10, 34, Palette.Steel, Palette.SteelDark));
        pm.Fill(body, Brush.Vertical(30, 60, Palette.GoldLight, Palette.GoldDeep));
        // A disc and a slot joined together form the keyhole.
        pm.Fill(new Circle(32, 42, 4.5f).Union(new RoundRect(30, 42, 4, 10, 2)), Palette.Ink);
    }

    static void PaintStar(Pixmap pm)
    {
        var star = Polygon.Star(new Vector2(32, 33), 5, 28, 12, -90);
        pm.Shadow(star, 0, 2, 3, Palette.Shadow);
        pm.Fill(star.Grown(2.5f), Palette.Ink);
        pm.Fill(star, Brush.Vertical(4, 60, Palette.GoldLight, Palette.Gold));
    }

    /// <summary>A pin pointing down at the newest stage.</summary>
    static void PaintMarker(Pixmap pm)
    {
        // At y 32 the circle is about 16 units wide to either side and the triangle 15, so the
        // point grows out of the round head without a step.
        var pin = new Circle(32, 24, 18).Union(Polygon.Of(17, 32, 32, 60, 47, 32));
        pm.Shadow(pin, 0, 2, 3, Palette.Shadow);
        pm.Fill(pin.Grown(2.5f), Palette.Ink);
        pm.Fill(pin, Brush.Vertical(6, 60, Color.FromHex("#ff8a6a"), Palette.FireRed));
        pm.Fill(new Circle(32, 24, 8), Color.White);
    }

    /// <summary>An arrow pointing left, at the play button during the tutorial.</summary>
    static void PaintPointer(Pixmap pm)
    {
        // The points mirror about y 40, the picture's middle, with the tip at x 8.
        var arrow = Polygon.Of(8, 40, 40, 12, 40, 28, 72, 28, 72, 52, 40, 52, 40, 68);
        pm.Shadow(arrow, 0, 3, 4, Palette.Shadow);
        pm.Fill(arrow.Grown(3), Palette.Ink);
        pm.Fill(arrow, Brush.Vertical(12, 68, Palette.GoldLight, Palette.Gold));
    }

    // ---- top bar and popup buttons ----

    static void PaintTopBar(Pixmap pm)
    {
        float w = pm.DesignWidth, h = pm.DesignHeight;
        pm.Fill(new RoundRect(0, 0, w, h, 0), Brush.Vertical(0, h, Color.FromHex("#140f2c"), Color.FromHex("#2a2050")));
        // The gold line takes the bottom 9 units, y 131 to 140, and the shadow sits in the 5 units
        // directly above it.
        pm.Fill(new RoundRect(0, h - 9, w, 9, 0), Brush.Vertical(h - 9, h, Palette.GoldLight, Palette.GoldDeep));
        pm.Fill(new RoundRect(0, h - 14, w, 5, 0), Palette.Shadow);
    }

    /// <summary>
    /// Takes its size from the pixmap's width, so it suits both the 96-unit and the 80-unit button,
    /// with radii of 42 and 34. The width also sets the vertical centre, so the picture has to be
    /// square. The 6-unit margin leaves room for the gold rim, which is 3 units wide.
    /// </summary>
    static void RoundButton(Pixmap pm, Color top, Color bottom)
    {
        float s = pm.DesignWidth, r = s / 2 - 6;
        var disc = new Circle(s / 2, s / 2, r);
        pm.Shadow(disc, 0, 3, 4, Palette.Shadow);
        pm.Fill(disc.Grown(3), Palette.GoldDeep);
        pm.Fill(disc, Brush.Vertical(6, s - 6, top, bottom));
        pm.Gloss(disc, 6, s / 2);
    }

    static void PaintBack(Pixmap pm)
    {
        RoundButton(pm, Palette.PanelTop, Palette.PanelBottom);
        // The arrow is centred on the 96-unit button: x 24 to 72 and y 26 to 70 both have their
        // middle at 48.
        var arrow = Polygon.Of(24, 48, 48, 26, 48, 40, 72, 40, 72, 56, 48, 56, 48, 70);
        pm.Fill(arrow.Grown(2.5f), Palette.Ink);
        pm.Fill(arrow, Brush.Vertical(26, 70, Color.White, Palette.Steel));
    }

    static void PaintClose(Pixmap pm)
    {
        RoundButton(pm, Color.FromHex("#ff7a6a"), Color.FromHex("#c8283a"));
        // The bars cross at (40, 40), the middle of the 80-unit picture; joining them first keeps
        // the dark outline from cutting through the crossing.
        var cross = new Capsule(27, 27, 53, 53, 5).Union(new Capsule(53, 27, 27, 53, 5));
        pm.Fill(cross.Grown(2), Palette.Darker(Color.FromHex("#c8283a"), 0.5f));
        pm.Fill(cross, Color.White);
    }
}
