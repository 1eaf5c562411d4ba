using Swapblade.Engine.Core;
using Swapblade.Runtime.Art.Brushes;
using Swapblade.Runtime.Art.Shapes;

namespace Swapblade.Runtime.Art;

/// <summary>The keyboard's marks: the ring around the focused button and the board cursor.</summary>
public static class FocusArt
{
    public static void Register(ArtBook book) => book.Add("focus_ring", 96, 96, PaintRing, slice: 34);

    /// <summary>A bright gold ring with a soft glow outside it; hollow, so what it marks shows through.</summary>
    static void PaintRing(Pixmap pm)
    {
        float w = pm.DesignWidth, h = pm.DesignHeight;
        var edge = new RoundRect(8, 8, w - 16, h - 16, 22);
        pm.Fill(edge.Outline(5f), Color.FromHex("#ffd86b").WithAlpha(0.35f), 6f);
        pm.Stroke(edge, 4.5f, Brush.Vertical(6, h - 6, Color.FromHex("#fff3c2"), Color.FromHex("#f2b233")));
    }
}
