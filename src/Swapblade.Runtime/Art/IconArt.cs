using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Runtime.Art.Brushes;
using Swapblade.Runtime.Art.Shapes;

namespace Swapblade.Runtime.Art;

/// <summary>
/// The game's icon: the splash's crest on a rounded tile of the menu's night sky with a gold rim, painted at any
/// size in pixels (the window's, the archives' pictures). It is drawn in the crest's own 400 design units.
/// </summary>
public static class IconArt
{
    const float Design = 400;

    public static Pixmap Paint(int size)
    {
        var pm = new Pixmap(size, size, size / Design);
        var tile = new RoundRect(8, 8, Design - 16, Design - 16, 84);
        pm.Fill(tile, Palette.Ink, 1);
        pm.Fill(tile.Grown(-6), Brush.Radial(new Vector2(200, 170), 250, Color.FromHex("#4a3a86"), Palette.Night));
        pm.Fill(new Circle(200, 206, 170), Brush.Radial(new Vector2(200, 206), 170, Palette.ManaLight.WithAlpha(0.22f), Palette.ManaLight.WithAlpha(0f)));
        pm.Stroke(tile.Grown(-10), 5, Brush.Vertical(18, Design - 18, Palette.GoldLight, Palette.GoldDeep));
        FlowArt.PaintCrest(pm);
        return pm;
    }

    /// <summary>The icon as straight (not premultiplied) RGBA bytes, row by row from the top, as picture files keep them.</summary>
    public static byte[] StraightRgba(int size)
    {
        var bytes = Paint(size).ToPremultipliedRgba();
        for (int i = 0; i < bytes.Length; i += 4)
        {
            int a = bytes[i + 3];
            if (a == 0 || a == 255) continue;
            for (int c = 0; c < 3; c++) bytes[i + c] = (byte)Math.Min(255, (bytes[i + c] * 255 + a / 2) / a);
        }
        return bytes;
    }
}
