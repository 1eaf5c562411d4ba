using System.Numerics;

namespace Swapblade.Runtime.Rendering;

/// <summary>
/// Where the portrait canvas sits in a window of any size: scaled to fit whole, centred, with bars on the
/// sides or above and below, never stretched. Canvas points have their origin at the centre and y up;
/// screen pixels start top-left with y down.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, float CanvasWidth, float CanvasHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, float canvasWidth, float canvasHeight)
    {
        float w = Math.Max(0, windowWidth), h = Math.Max(0, windowHeight);
        float scale = canvasWidth <= 0 || canvasHeight <= 0 ? 0 : MathF.Min(w / canvasWidth, h / canvasHeight);
        return new Letterbox(scale, (w - canvasWidth * scale) * 0.5f, (h - canvasHeight * scale) * 0.5f, canvasWidth, canvasHeight);
    }

    /// <summary>True when nothing of the canvas would show (a minimised or zero-sized window).</summary>
    public bool IsEmpty => Scale <= 0;

    public Vector2 ToScreen(Vector2 canvas) =>
        new(OffsetX + (canvas.X + CanvasWidth * 0.5f) * Scale, OffsetY + (CanvasHeight * 0.5f - canvas.Y) * Scale);

    public Vector2 ToCanvas(Vector2 screen) => IsEmpty
        ? Vector2.Zero
        : new((screen.X - OffsetX) / Scale - CanvasWidth * 0.5f, CanvasHeight * 0.5f - (screen.Y - OffsetY) / Scale);

    /// <summary>The window pixels the canvas covers; outside them are the bars.</summary>
    public ScreenRect CanvasRect => new(OffsetX, OffsetY, OffsetX + CanvasWidth * Scale, OffsetY + CanvasHeight * Scale);

    /// <summary>The canvas-to-screen mapping as a matrix, the root of every node's transform when drawing.</summary>
    public Matrix3x2 CanvasToScreen => new(Scale, 0, 0, -Scale, OffsetX + CanvasWidth * 0.5f * Scale, OffsetY + CanvasHeight * 0.5f * Scale);
}
