/*
 * Paints the bar frame and the three coloured fills that go with it. All four share one size and
 * one slice, and the fill is inset one unit further than the frame's dark trough, so the two line
 * up when drawn at the same size.
 */
using Swapblade.Engine.Core;
using Swapblade.Runtime.Art.Brushes;
using Swapblade.Runtime.Art.Shapes;

namespace Swapblade.Runtime.Art;

/// <summary>The fighters' bars: one frame and a fill per bar colour (health red, stamina yellow-green, mana blue).</summary>
public static class BarArt
{
    public static void Register(ArtBook book)
    {
        // A slice of 18 is half the height of 36, so the corners hold the whole round ends and
        // only the 84 units between them stretch.
        book.Add("bar_frame", 120, 36, PaintFrame, slice: 18);
        book.Add("bar_health", 120, 36, pm => PaintFill(pm, Palette.HealthLight, Palette.HealthRed, Palette.HealthDeep), slice: 18);
        book.Add("bar_stamina", 120, 36, pm => PaintFill(pm, Color.FromHex("#f6ff9a"), Palette.StaminaYellow, Palette.StaminaGreen), slice: 18);
        book.Add("bar_mana", 120, 36, pm => PaintFill(pm, Palette.ManaLight, Palette.ManaBlue, Palette.ManaDeep), slice: 18);
    }

    static void PaintFrame(Pixmap pm)
    {
        float w = pm.DesignWidth, h = pm.DesignHeight;
        var outer = new RoundRect(1, 1, w - 2, h - 2, h / 2 - 1);
        pm.Shadow(outer, 0, 2, 3, Palette.Shadow);
        pm.Fill(outer, Brush.Vertical(1, h - 1, Palette.GoldLight, Palette.GoldDeep));
        pm.Fill(new RoundRect(4, 4, w - 8, h - 8, h / 2 - 4), Brush.Vertical(4, h - 4, Color.FromHex("#0b0816"), Color.FromHex("#2a2346")));
    }

    internal static void PaintFill(Pixmap pm, Color light, Color mid, Color deep)
    {
        float w = pm.DesignWidth, h = pm.DesignHeight;
        // Inset 5 against the trough's 4; the radius of 13 is half the remaining height of 26,
        // which keeps the ends semicircular.
        var fill = new RoundRect(5, 5, w - 10, h - 10, h / 2 - 5);
        pm.Fill(fill, Brush.Vertical(5, h - 5, mid, deep));
        pm.Gloss(fill, 5, h * 0.5f, 0.35f);
        pm.Fill(new RoundRect(12, 8, w - 24, 4, 2), light.WithAlpha(0.7f), 1.5f);
    }
}
