/*
 * Registers the interface pictures with an ArtBook, giving a slice margin to those that are drawn
 * in nine parts. Their painters read the width and height from the Pixmap and place everything
 * relative to them, while the fixed icons use plain coordinates in a 64 by 64 square. Layers go
 * from back to front: shadow, rim or frame, body, then gloss and lines. The rounded corners of a
 * sliced picture must end within its margin, so change a radius or an inset together with the
 * slice value in Register.
 */
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Runtime.Art.Brushes;
using Swapblade.Runtime.Art.Shapes;

namespace Swapblade.Runtime.Art;

/// <summary>Panels, popup frames, buttons and the widgets' parts.</summary>
public static class UiArt
{
    /// <summary>Button colours by sprite name: body top, body bottom.</summary>
    static readonly (string Name, Color Top, Color Bottom)[] Buttons =
    {
        ("button_green", Color.FromHex("#7be05a"), Color.FromHex("#2f9a33")),
        ("button_blue", Color.FromHex("#5ab8ff"), Color.FromHex("#2a5fd6")),
        ("button_red", Color.FromHex("#ff7a6a"), Color.FromHex("#c8283a")),
        ("button_yellow", Color.FromHex("#ffe27a"), Color.FromHex("#e39a1c")),
        ("button_grey", Color.FromHex("#b9bfd0"), Color.FromHex("#6b7190")),
    };

    public static void Register(ArtBook book)
    {
        // The slice is half the width, so the four corners are quarter discs with nothing left
        // between them.
        book.Add("round", 128, 128, PaintRound, pixelsPerUnit: 1f, slice: 64, shownFirst: true);
        // The corners end 34 units in (4 + 30), inside the margin of 44.
        book.Add("panel", 120, 120, PaintPanel, slice: 44);
        book.Add("popup_frame", 160, 160, PaintPopupFrame, slice: 64);
        // The loop variables are new on each pass, so each painter keeps its own pair of colours
        // however late it runs.
        foreach (var (name, top, bottom) in Buttons)
            book.Add(name, 120, 64, pm => PaintButton(pm, top, bottom), slice: 30);
        book.Add("slider_track", 120, 28, PaintSliderTrack, slice: 14);
        book.Add("slider_fill", 120, 28, PaintSliderFill, slice: 14);
        book.Add("slider_handle", 64, 64, PaintSliderHandle);
        book.Add("toggle_box", 64, 64, PaintToggleBox);
        book.Add("toggle_check", 64, 64, PaintToggleCheck);
        book.Add("input_field", 120, 72, PaintInputField, slice: 26);
        book.Add("icon_settings", 64, 64, PaintGear);
    }

    static void PaintGear(Pixmap pm)
    {
        var c = new Vector2(32, 32);
        Shape gear = new Circle(c, 20);
        // Each tooth is drawn at the top, spanning y 4 to 18, and turned about the centre in steps
        // of 45 degrees. The disc's edge is at y 12, so a tooth sticks out 8 units and is rooted 6
        // deep.
        for (int i = 0; i < 8; i++) gear = gear.Union(new RoundRect(27, 4, 10, 14, 3).Rotated(i * 45, c));
        gear = gear.Minus(new Circle(c, 8.5f));
        pm.Shadow(gear, 0, 2, 3, Palette.Shadow);
        // Growing the gear also narrows its hole, from radius 8.5 to 7, so the ink rims the hole
        // as well as the teeth.
        pm.Fill(gear.Grown(1.5f), Palette.Ink);
        pm.Fill(gear, Brush.Vertical(4, 60, Color.White, Palette.Steel));
    }

    /// <summary>A white disc: drawn in nine parts it gives plain rectangles any corner radius.</summary>
    static void PaintRound(Pixmap pm) => pm.Fill(new Circle(64, 64, 64), Color.White);

    static void PaintPanel(Pixmap pm)
    {
        float w = pm.DesignWidth, h = pm.DesignHeight;
        var outer = new RoundRect(4, 4, w - 8, h - 10, 30);
        pm.Shadow(outer, 0, 4, 6, Palette.Shadow);
        pm.Fill(outer, Brush.Vertical(4, h - 6, Palette.GoldLight, Palette.GoldDeep));
        // Each layer is inset 5 units more with a radius 5 smaller (30, 25, 20), so the corner
        // arcs share one centre and the gold border keeps an even width.
        var body = new RoundRect(9, 9, w - 18, h - 20, 25);
        pm.Fill(body, Brush.Vertical(9, h - 11, Palette.PanelTop, Palette.PanelBottom));
        pm.Stroke(new RoundRect(14, 14, w - 28, h - 30, 20), 1.5f, Color.White.WithAlpha(0.12f));
        pm.Gloss(body, 9, 40, 0.12f);
    }

    static void PaintPopupFrame(Pixmap pm)
    {
        float w = pm.DesignWidth, h = pm.DesignHeight;
        var outer = new RoundRect(6, 6, w - 12, h - 14, 44);
        pm.Shadow(outer, 0, 6, 10, Palette.Shadow);
        pm.Fill(outer, Brush.Vertical(6, h - 8, Palette.GoldLight, Palette.GoldDeep));
        pm.Stroke(outer, 2, Palette.Darker(Palette.GoldDeep, 0.4f));
        // The same rule as in the panel, in steps of 8: insets 6, 14 and 22 with radii 44, 36 and
        // 28. All the arcs end 50 units in, inside the slice of 64.
        var body = new RoundRect(14, 14, w - 28, h - 30, 36);
        pm.Fill(body, Brush.Vertical(14, h - 16, Color.FromHex("#463f7d"), Color.FromHex("#241f4a")));
        pm.Stroke(body, 2, Palette.Darker(Palette.GoldDeep, 0.5f));
        pm.Stroke(new RoundRect(22, 22, w - 44, h - 46, 28), 1.5f, Palette.Gold.WithAlpha(0.35f));
        // These are the square corners of the thin line's box, which its rounded line cuts short.
        // At (22, 22) a star is centred about 40 from the arc centre (50, 50), between the body's
        // 36 and the frame's 44, so it sits on the gold.
        foreach (var (x, y) in new[] { (22f, 22f), (w - 22, 22f), (22f, h - 24), (w - 22, h - 24) })
            pm.Fill(Polygon.Star(new Vector2(x, y), 4, 7, 2.5f), Palette.GoldLight);
    }

    static void PaintButton(Pixmap pm, Color top, Color bottom)
    {
        float w = pm.DesignWidth, h = pm.DesignHeight;
        var lip = new RoundRect(3, 5, w - 6, h - 8, 24);
        pm.Shadow(lip, 0, 3, 4, Palette.Shadow);
        pm.Fill(lip, Palette.Darker(bottom, 0.45f));
        // The body ends at h - 9 and the lip at h - 3, so 6 units of the darker lip show below it
        // as the button's thickness.
        var body = new RoundRect(3, 3, w - 6, h - 12, 24);
        pm.Fill(body, Brush.Vertical(3, h - 9, top, bottom));
        pm.Gloss(body.Grown(-3), 4, h * 0.45f, 0.45f);
        // Stroked after the gloss so that the highlight doesn't wash out the edge line.
        pm.Stroke(body, 2, Palette.Darker(bottom, 0.55f).WithAlpha(0.8f));
    }

    static void PaintSliderTrack(Pixmap pm)
    {
        float w = pm.DesignWidth, h = pm.DesignHeight;
        // The radius is half the track's own height, (h - 4) / 2, which makes the ends full half
        // circles. At h 28 that is 12, and 2 + 12 just fills the slice of 14.
        var track = new RoundRect(2, 2, w - 4, h - 4, h / 2 - 2);
        pm.Fill(track, Brush.Vertical(2, h - 2, Palette.Ink, Color.FromHex("#2b2550")));
        pm.Stroke(track, 2, Palette.Gold.WithAlpha(0.55f));
    }

    static void PaintSliderFill(Pixmap pm)
    {
        float w = pm.DesignWidth, h = pm.DesignHeight;
        // Inset 4 where the track has 2, with a radius to match: 4 + 10 again comes to 14.
        var fill = new RoundRect(4, 4, w - 8, h - 8, h / 2 - 4);
        pm.Fill(fill, Brush.Vertical(4, h - 4, Palette.FireYellow, Palette.FireOrange));
        pm.Gloss(fill, 4, h / 2, 0.5f);
    }

    static void PaintSliderHandle(Pixmap pm)
    {
        var c = new Vector2(32, 32);
        pm.Shadow(new Circle(c, 26), 0, 3, 5, Palette.Shadow);
        pm.Fill(new Circle(c, 26), Brush.Vertical(6, 58, Palette.GoldLight, Palette.GoldDeep));
        // The gradient runs the other way from the outer disc, dark to light, which makes the
        // middle look hollowed.
        pm.Fill(new Circle(c, 19), Brush.Vertical(13, 51, Palette.Gold, Palette.GoldLight));
        pm.Stroke(new Circle(c, 26), 2, Palette.Darker(Palette.GoldDeep, 0.5f));
        pm.Fill(new Ellipse(new Vector2(28, 22), new Vector2(9, 5)), Color.White.WithAlpha(0.55f), 2);
    }

    static void PaintToggleBox(Pixmap pm)
    {
        var box = new RoundRect(4, 4, 56, 56, 14);
        pm.Shadow(box, 0, 2, 4, Palette.Shadow);
        pm.Fill(box, Brush.Vertical(4, 60, Palette.Ink, Color.FromHex("#2b2550")));
        pm.Stroke(box, 3, Palette.Gold);
    }

    static void PaintToggleCheck(Pixmap pm)
    {
        // Both strokes meet at (27, 45) with the same radius, so the elbow is round and has no
        // notch.
        var tick = new Capsule(16, 33, 27, 45, 5).Union(new Capsule(27, 45, 49, 18, 5));
        pm.Shadow(tick, 0, 2, 3, Palette.Shadow);
        pm.Fill(tick, Brush.Vertical(14, 50, Color.FromHex("#c6ff8a"), Palette.StaminaGreen));
    }

    static void PaintInputField(Pixmap pm)
    {
        float w = pm.DesignWidth, h = pm.DesignHeight;
        var field = new RoundRect(3, 3, w - 6, h - 6, 20);
        pm.Fill(field, Brush.Vertical(3, h - 3, Color.FromHex("#0e0b1c"), Color.FromHex("#241f44")));
        pm.Stroke(field, 2.5f, Palette.Gold.WithAlpha(0.8f));
        // A dark strip just under the top edge, painted over the fill and the line, makes the
        // field look sunken.
        pm.Fill(new RoundRect(8, 6, w - 16, 8, 4), Color.Black.WithAlpha(0.35f), 3);
    }
}
