/*
 * Paints the full-screen backdrop and two soft white light sprites. Register only stores the
 * painters in the book under their names; a painter runs later, when its ArtPiece makes a pixmap.
 * The backdrop is built from back to front, so the hills from Hills must come last to cover the
 * glow behind them.
 */
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Runtime.Art.Brushes;
using Swapblade.Runtime.Art.Shapes;

namespace Swapblade.Runtime.Art;

/// <summary>Full-screen backdrops and soft light sprites for effects.</summary>
public static class BackgroundArt
{
    public static void Register(ArtBook book)
    {
        // Half a pixel per unit makes this 360 × 640 pixels, while layout still sees 720 × 1280.
        book.Add("background", 720, 1280, PaintBackground, pixelsPerUnit: 0.5f, shownFirst: true);
        book.Add("particle", 32, 32, PaintParticle, shownFirst: true);
        book.Add("glow", 64, 64, PaintGlow, shownFirst: true);
    }

    static void PaintBackground(Pixmap pm)
    {
        float w = pm.DesignWidth, h = pm.DesignHeight;
        pm.Fill(new RoundRect(0, 0, w, h, 0), Brush.Vertical(0, h, Color.FromHex("#120d2a"), Color.FromHex("#3b1f4f")));
        pm.Fill(new Circle(w * 0.5f, h * 0.34f, 520), Brush.Radial(new Vector2(w * 0.5f, h * 0.34f), 520, Color.FromHex("#6a3fa0").WithAlpha(0.45f), Color.FromHex("#6a3fa0").WithAlpha(0f)));
        // The centre lies just below the bottom edge (1305.6 of 1280), so only the upper part of
        // the glow shows.
        pm.Fill(new Circle(w * 0.5f, h * 1.02f, 560), Brush.Radial(new Vector2(w * 0.5f, h * 1.02f), 560, Color.FromHex("#ff8a3a").WithAlpha(0.35f), Color.FromHex("#ff8a3a").WithAlpha(0f)));

        // A fixed scatter of stars: the same sky on every start.
        var stars = new SeededRandom(2024);
        // Each star takes x, y, radius and alpha from the generator in that order; an added or
        // moved draw changes the sky.
        for (int i = 0; i < 70; i++)
        {
            var p = new Vector2(stars.Range(0f, w), stars.Range(0f, h * 0.62f));
            float r = stars.Range(1.5f, 4f);
            pm.Fill(new Circle(p, r), Color.White.WithAlpha(stars.Range(0.25f, 0.8f)), r);
        }

        // Far and near hills along the bottom.
        pm.Fill(Hills(w, h, h * 0.80f, 70, 3, 0.3f), Color.FromHex("#2a1840"));
        pm.Fill(Hills(w, h, h * 0.88f, 55, 5, 1.7f), Color.FromHex("#1a0f2c"));
    }

    static Shape Hills(float w, float h, float baseY, float height, int bumps, float phase)
    {
        const int Steps = 48;
        var pts = new Vector2[Steps + 3];
        for (int i = 0; i <= Steps; i++)
        {
            float x = w * i / Steps;
            // The first factor runs from 0 to 1 and the second from 0.4 to 1, so the ridge stays
            // between baseY - height and baseY. A bump is half a sine wave: 3 bumps make one and a
            // half waves.
            float y = baseY - height * (0.5f + 0.5f * MathF.Sin(phase + x / w * bumps * MathF.Tau * 0.5f)) * (0.7f + 0.3f * MathF.Sin(phase * 3 + x / w * 7));
            pts[i] = new Vector2(x, y);
        }
        // The two bottom corners close the outline, right one first, so that its edges do not
        // cross.
        pts[Steps + 1] = new Vector2(w, h);
        pts[Steps + 2] = new Vector2(0, h);
        return new Polygon(pts);
    }

    static void PaintParticle(Pixmap pm) =>
        pm.Fill(new Circle(16, 16, 15), Brush.Radial(new Vector2(16, 16), 15, Color.White, Color.White.WithAlpha(0f)));

    static void PaintGlow(Pixmap pm) =>
        pm.Fill(new Circle(32, 32, 31), Brush.Radial(new Vector2(32, 32), 31, Color.White.WithAlpha(0.9f), Color.White.WithAlpha(0f)));
}
