using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Runtime.Art.Brushes;
using Swapblade.Runtime.Art.Shapes;

namespace Swapblade.Runtime.Art;

/// <summary>
/// The main menu's own pictures: the header band, the round header and reward buttons, the shop, shield,
/// boot, clock, plus, video, arrow and quit icons, the new-points marker, the skill selection ring, the
/// experience bar and the event drawer's handle.
/// </summary>
public static class MenuArt
{
    public static void Register(ArtBook book)
    {
        book.Add("menu_header", 720, 160, PaintHeader, pixelsPerUnit: 0.75f);
        book.Add("button_round", 96, 96, BattleArt.RoundButton);
        book.Add("button_round_gold", 96, 96, pm => BattleArt.RoundButton(pm, Palette.GoldLight, Palette.GoldDeep));
        book.Add("button_round_green", 96, 96, pm => BattleArt.RoundButton(pm, Color.FromHex("#8fe86a"), Color.FromHex("#2f9a33")));
        book.Add("icon_shop", 64, 64, PaintShop);
        book.Add("icon_shield", 64, 64, PaintShield);
        book.Add("icon_boot", 64, 64, PaintBoot);
        book.Add("icon_clock", 64, 64, PaintClock);
        book.Add("icon_plus", 64, 64, PaintPlus);
        book.Add("icon_video", 64, 64, PaintVideo);
        book.Add("icon_arrow_up", 64, 64, PaintArrowUp);
        book.Add("icon_quit", 64, 64, PaintQuit);
        book.Add("marker_new", 64, 64, PaintMarker);
        book.Add("ring_select", 128, 128, PaintRing);
        book.Add("bar_exp", 120, 36, pm => BarArt.PaintFill(pm, Palette.ExpLight, Palette.ExpViolet, Palette.ExpDeep), slice: 18);
        book.Add("drawer_handle", 280, 88, PaintHandle, slice: 40);
    }

    /// <summary>The dark band across the top that the header buttons stand on, with a gold rim at its foot.</summary>
    static void PaintHeader(Pixmap pm)
    {
        float w = pm.DesignWidth, h = pm.DesignHeight;
        pm.Fill(new RoundRect(0, 0, w, h - 8, 0), Brush.Vertical(0, h - 8, Color.FromHex("#120d28"), Color.FromHex("#2a2050").WithAlpha(0.92f)));
        pm.Fill(new Circle(w * 0.5f, h * 0.3f, 240), Brush.Radial(new Vector2(w * 0.5f, h * 0.3f), 240, Palette.Gold.WithAlpha(0.16f), Palette.Gold.WithAlpha(0f)));
        pm.Fill(new RoundRect(0, h - 10, w, 6, 0), Brush.Vertical(h - 10, h - 4, Palette.GoldLight, Palette.GoldDeep));
        pm.Fill(new RoundRect(0, h - 4, w, 4, 0), Palette.Shadow);
    }

    /// <summary>A market stall: a striped awning over a counter with a coin on it.</summary>
    static void PaintShop(Pixmap pm)
    {
        var counter = new RoundRect(12, 34, 40, 22, 3);
        pm.Shadow(counter, 0, 2, 3, Palette.Shadow);
        pm.Fill(counter.Grown(2), Palette.Ink);
        pm.Fill(counter, Brush.Vertical(34, 56, Palette.FoodLight, Palette.FoodBrown));
        Shape awning = Polygon.Of(8, 30, 14, 10, 50, 10, 56, 30);
        pm.Fill(awning.Grown(2), Palette.Ink);
        pm.Fill(awning, Color.White);
        for (int i = 0; i < 4; i += 2)
        {
            float x0 = 8 + i * 12, x1 = x0 + 12;
            pm.Fill(Polygon.Of(x0, 30, x0 + 6 - i * 1.5f, 10, x1 + 6 - (i + 1) * 1.5f, 10, x1, 30), Palette.FireRed);
        }
        foreach (float x in new[] { 14f, 26f, 38f, 50f })
            pm.Fill(new Circle(x, 31, 6), (int)(x / 12) % 2 == 1 ? Palette.FireRed : Color.White);
        pm.Fill(new Circle(32, 45, 7).Grown(1.5f), Palette.Darker(Palette.GoldDeep, 0.4f));
        pm.Fill(new Circle(32, 45, 7), Brush.Vertical(38, 52, Palette.GoldLight, Palette.Gold));
    }

    static void PaintShield(Pixmap pm)
    {
        var shield = Polygon.Of(32, 6, 54, 14, 52, 34, 32, 58, 12, 34, 10, 14);
        pm.Shadow(shield, 0, 2, 3, Palette.Shadow);
        pm.Fill(shield.Grown(2.5f), Palette.Ink);
        pm.Fill(shield, Brush.Vertical(6, 58, Palette.ManaLight, Palette.ManaDeep));
        var inner = Polygon.Of(32, 14, 46, 19, 45, 33, 32, 49, 19, 33, 18, 19);
        pm.Fill(inner, Brush.Vertical(14, 49, Palette.Steel, Palette.SteelDark));
        pm.Fill(new RoundRect(30, 16, 4, 30, 2), Palette.Gold);
    }

    /// <summary>A winged boot: speed.</summary>
    static void PaintBoot(Pixmap pm)
    {
        Shape boot = new RoundRect(20, 10, 16, 34, 4).Union(new RoundRect(20, 36, 34, 16, 7));
        pm.Shadow(boot, 0, 2, 3, Palette.Shadow);
        pm.Fill(boot.Grown(2.5f), Palette.Ink);
        pm.Fill(boot, Brush.Vertical(10, 52, Palette.FoodLight, Palette.Leather));
        pm.Fill(new RoundRect(18, 48, 38, 6, 3), Palette.Darker(Palette.Leather, 0.4f));
        var wing = Polygon.Of(20, 16, 4, 12, 8, 20, 2, 22, 10, 28, 6, 32, 20, 32);
        pm.Fill(wing.Grown(2), Palette.Ink);
        pm.Fill(wing, Brush.Vertical(12, 32, Color.White, Palette.Steel));
    }

    static void PaintClock(Pixmap pm)
    {
        var c = new Vector2(32, 33);
        pm.Fill(new Circle(c, 26), Palette.Ink);
        pm.Fill(new Circle(c, 23), Brush.Vertical(10, 56, Palette.GoldLight, Palette.Gold));
        pm.Fill(new Circle(c, 18), Palette.Bone);
        pm.Fill(new Capsule(32, 33, 32, 20, 2.6f).Union(new Capsule(32, 33, 41, 37, 2.6f)), Palette.Ink);
    }

    static void PaintPlus(Pixmap pm)
    {
        Shape plus = new RoundRect(26, 10, 12, 44, 5).Union(new RoundRect(10, 26, 44, 12, 5));
        pm.Shadow(plus, 0, 2, 3, Palette.Shadow);
        pm.Fill(plus.Grown(2.5f), Palette.Darker(Color.FromHex("#2f9a33"), 0.5f));
        pm.Fill(plus, Brush.Vertical(10, 54, Color.White, Color.FromHex("#dff5d0")));
    }

    /// <summary>The power mark: a ring open at the top with a bar through the gap.</summary>
    static void PaintQuit(Pixmap pm)
    {
        var c = new Vector2(32, 34);
        Shape ring = new Circle(c, 22).Minus(new Circle(c, 14)).Minus(Polygon.Of(32, 34, 14, 2, 50, 2));
        Shape mark = ring.Union(new Capsule(32, 9, 32, 32, 4.5f));
        pm.Shadow(mark, 0, 2, 3, Palette.Shadow);
        pm.Fill(mark.Grown(2.5f), Palette.Ink);
        pm.Fill(mark, Brush.Vertical(8, 58, Color.White, Palette.Bone));
    }

    /// <summary>A red play badge: a video to watch.</summary>
    static void PaintVideo(Pixmap pm)
    {
        var badge = new RoundRect(6, 12, 52, 40, 12);
        pm.Shadow(badge, 0, 2, 3, Palette.Shadow);
        pm.Fill(badge.Grown(2.5f), Palette.Ink);
        pm.Fill(badge, Brush.Vertical(12, 52, Color.FromHex("#ff6a55"), Color.FromHex("#b3202f")));
        pm.Fill(Polygon.Of(25, 22, 43, 32, 25, 42), Color.White);
    }

    static void PaintArrowUp(Pixmap pm)
    {
        var arrow = Polygon.Of(32, 10, 56, 36, 42, 36, 42, 54, 22, 54, 22, 36, 8, 36);
        pm.Shadow(arrow, 0, 2, 3, Palette.Shadow);
        pm.Fill(arrow.Grown(2.5f), Palette.Ink);
        pm.Fill(arrow, Brush.Vertical(10, 54, Palette.GoldLight, Palette.Gold));
    }

    /// <summary>A red disc with a white exclamation mark: something waits for the player.</summary>
    static void PaintMarker(Pixmap pm)
    {
        var disc = new Circle(32, 32, 26);
        pm.Shadow(disc, 0, 2, 3, Palette.Shadow);
        pm.Fill(disc.Grown(3), Color.White);
        pm.Fill(disc, Brush.Vertical(6, 58, Color.FromHex("#ff6a6a"), Color.FromHex("#c8202e")));
        pm.Fill(new Capsule(32, 17, 32, 36, 4.5f), Color.White);
        pm.Fill(new Circle(32, 47, 4.5f), Color.White);
    }

    /// <summary>A glowing gold ring around the chosen skill.</summary>
    static void PaintRing(Pixmap pm)
    {
        var c = new Vector2(64, 64);
        pm.Fill(new Circle(c, 63), Brush.Radial(c, 63, Palette.Gold.WithAlpha(0.5f), Palette.Gold.WithAlpha(0f)));
        var ring = new Circle(c, 58).Minus(new Circle(c, 50));
        pm.Fill(ring.Grown(1.5f), Palette.Darker(Palette.GoldDeep, 0.3f));
        pm.Fill(ring, Brush.Vertical(6, 122, Palette.GoldLight, Palette.Gold));
    }

    /// <summary>The tab the event drawer is pulled by: rounded on top, flat where it meets the panel.</summary>
    static void PaintHandle(Pixmap pm)
    {
        float w = pm.DesignWidth, h = pm.DesignHeight;
        var tab = new RoundRect(4, 4, w - 8, h + 30, 34).Intersect(new RoundRect(0, 0, w, h, 0));
        pm.Shadow(tab, 0, -2, 5, Palette.Shadow);
        pm.Fill(tab, Brush.Vertical(4, h, Palette.GoldLight, Palette.GoldDeep));
        var body = new RoundRect(10, 10, w - 20, h + 30, 28).Intersect(new RoundRect(0, 0, w, h, 0));
        // The popup frame's own purple, so the tab and the drawer under it read as one piece.
        pm.Fill(body, Brush.Vertical(10, h, Color.FromHex("#463f7d"), Color.FromHex("#3d3672")));
        pm.Gloss(body, 10, h * 0.5f, 0.18f);
    }
}
