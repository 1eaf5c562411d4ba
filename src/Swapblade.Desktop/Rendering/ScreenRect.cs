namespace Swapblade.Desktop.Rendering;

/// <summary>A rectangle of the window in pixels, from its left-top corner to its right-bottom one.</summary>
public readonly record struct ScreenRect(float Left, float Top, float Right, float Bottom)
{
    public bool IsEmpty => Right <= Left || Bottom <= Top;

    public ScreenRect Intersect(in ScreenRect other) =>
        new(MathF.Max(Left, other.Left), MathF.Max(Top, other.Top), MathF.Min(Right, other.Right), MathF.Min(Bottom, other.Bottom));

    /// <summary>The whole-pixel rectangle the graphics device clips to: edges rounded to the nearest pixel.</summary>
    public (int X, int Y, int Width, int Height) Pixels()
    {
        int x = (int)MathF.Round(Left), y = (int)MathF.Round(Top);
        return (x, y, Math.Max(0, (int)MathF.Round(Right) - x), Math.Max(0, (int)MathF.Round(Bottom) - y));
    }
}
