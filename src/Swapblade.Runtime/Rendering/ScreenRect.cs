namespace Swapblade.Runtime.Rendering;

/// <summary>A rectangle of the window in pixels, from its left-top corner to its right-bottom one.</summary>
public readonly record struct ScreenRect(float Left, float Top, float Right, float Bottom)
{
    public bool IsEmpty => Right <= Left || Bottom <= Top;

    public float Area => IsEmpty ? 0 : (Right - Left) * (Bottom - Top);

    public ScreenRect Intersect(in ScreenRect other) =>
        new(MathF.Max(Left, other.Left), MathF.Max(Top, other.Top), MathF.Min(Right, other.Right), MathF.Min(Bottom, other.Bottom));

    public bool Contains(in ScreenRect other) =>
        other.Left >= Left && other.Top >= Top && other.Right <= Right && other.Bottom <= Bottom;

    /// <summary>The smallest rectangle that holds both; an empty one adds nothing.</summary>
    public ScreenRect Union(in ScreenRect other) =>
        other.IsEmpty ? this
        : IsEmpty ? other
        : new(MathF.Min(Left, other.Left), MathF.Min(Top, other.Top), MathF.Max(Right, other.Right), MathF.Max(Bottom, other.Bottom));

    /// <summary>Every pixel this touches, even in part: the edges moved out to whole pixels.</summary>
    public ScreenRect WholePixels() => IsEmpty ? this : new(MathF.Floor(Left), MathF.Floor(Top), MathF.Ceiling(Right), MathF.Ceiling(Bottom));

    /// <summary>The whole-pixel rectangle the graphics device clips to: edges rounded to the nearest pixel.</summary>
    public (int X, int Y, int Width, int Height) Pixels()
    {
        int x = (int)MathF.Round(Left), y = (int)MathF.Round(Top);
        return (x, y, Math.Max(0, (int)MathF.Round(Right) - x), Math.Max(0, (int)MathF.Round(Bottom) - y));
    }
}
