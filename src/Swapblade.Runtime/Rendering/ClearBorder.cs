namespace Swapblade.Runtime.Rendering;

/// <summary>
/// The shares of a sprite's width and height, in from each edge, where nothing of it shows: the renderer
/// leaves them out of the sprite's quad, so a small figure on a wide clear picture fills only its own part
/// of the screen. Measured between the centres of the picture's first and last texels, as its UVs are.
/// </summary>
public readonly record struct ClearBorder(float Left, float Top, float Right, float Bottom)
{
    /// <summary>
    /// Clear texels kept around what shows: bilinear filtering reaches one texel, and the rest is room to
    /// spare, so the cut never falls where a faint edge could still be sampled.
    /// </summary>
    public const int Margin = 8;

    public bool IsNone => Left <= 0 && Top <= 0 && Right <= 0 && Bottom <= 0;

    /// <summary>The clear border of premultiplied RGBA pixels: none when something shows near every edge, or nothing shows at all.</summary>
    public static ClearBorder Of(int width, int height, byte[] rgba)
    {
        if (width < 2 || height < 2 || rgba.Length < width * height * 4) return default;
        int top = 0;
        while (top < height && RowIsClear(rgba, width, top)) top++;
        if (top == height) return default;
        int bottom = height - 1;
        while (RowIsClear(rgba, width, bottom)) bottom--;
        int left = width, right = -1;
        for (int y = top; y <= bottom; y++)
        {
            int row = y * width * 4 + 3;
            for (int x = 0; x < left; x++)
                if (rgba[row + x * 4] != 0) { left = x; break; }
            for (int x = width - 1; x > right; x--)
                if (rgba[row + x * 4] != 0) { right = x; break; }
        }
        left = Math.Max(0, left - Margin);
        top = Math.Max(0, top - Margin);
        right = Math.Min(width - 1, right + Margin);
        bottom = Math.Min(height - 1, bottom + Margin);
        float w = width - 1, h = height - 1;
        return new ClearBorder(left / w, top / h, (width - 1 - right) / w, (height - 1 - bottom) / h);
    }

    static bool RowIsClear(byte[] rgba, int width, int y)
    {
        int row = y * width * 4 + 3;
        for (int x = 0; x < width; x++)
            if (rgba[row + x * 4] != 0) return false;
        return true;
    }
}
