using System.Numerics;
using Swapblade.Desktop.Art.Brushes;
using Swapblade.Desktop.Art.Shapes;
using Swapblade.Engine.Core;

namespace Swapblade.Desktop.Art;

/// <summary>
/// A picture being painted: premultiplied colour per pixel, painted in design units (y down) that map onto
/// the pixels by a fixed scale, so one painter serves any resolution. Edges are smoothed from the shapes'
/// distances; nothing here touches the graphics device.
/// </summary>
public sealed class Pixmap
{
    readonly Vector4[] pixels;

    public Pixmap(int width, int height, float pixelsPerUnit = 1f)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Scale = pixelsPerUnit;
        pixels = new Vector4[Width * Height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Pixels per design unit.</summary>
    public float Scale { get; }

    public float DesignWidth => Width / Scale;
    public float DesignHeight => Height / Scale;

    /// <summary>Lays the brush over the shape; <paramref name="soft"/> widens the edge (design units) for glows and shadows.</summary>
    public void Fill(Shape shape, Brush brush, float soft = 0f)
    {
        float edge = MathF.Max(1f / Scale, soft);
        var (min, max) = shape.Bounds;
        int x0 = Math.Max(0, (int)MathF.Floor((min.X - edge) * Scale));
        int y0 = Math.Max(0, (int)MathF.Floor((min.Y - edge) * Scale));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling((max.X + edge) * Scale));
        int y1 = Math.Min(Height - 1, (int)MathF.Ceiling((max.Y + edge) * Scale));
        if (x1 < x0 || y1 < y0) return;
        int tileRows = (y1 - y0) / Tile + 1;
        // Bands of tiles are independent, so large shapes are painted a band per core.
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > ParallelArea)
            Parallel.For(0, tileRows, row => FillBand(y0 + row * Tile, x0, x1, y1, shape, brush, edge));
        else
            for (int row = 0; row < tileRows; row++) FillBand(y0 + row * Tile, x0, x1, y1, shape, brush, edge);
    }

    const int Tile = 8;
    const long ParallelArea = 40_000;

    /// <summary>
    /// One band of tiles. A tile whose centre lies far enough outside (or inside) the shape is skipped (or
    /// covered whole) without reading the distance at each pixel; distances change no faster than the points
    /// move, with a margin for the shapes whose distance is an estimate.
    /// </summary>
    void FillBand(int top, int x0, int x1, int y1, Shape shape, Brush brush, float edge)
    {
        int bottom = Math.Min(y1, top + Tile - 1);
        float reach = Tile * 0.7072f / Scale * 1.5f + edge;
        for (int left = x0; left <= x1; left += Tile)
        {
            int right = Math.Min(x1, left + Tile - 1);
            var centre = new Vector2((left + right + 1) * 0.5f / Scale, (top + bottom + 1) * 0.5f / Scale);
            float d = shape.Distance(centre);
            if (d > reach) continue;
            bool inside = d < -reach;
            for (int y = top; y <= bottom; y++)
                for (int x = left; x <= right; x++)
                {
                    var p = new Vector2((x + 0.5f) / Scale, (y + 0.5f) / Scale);
                    float cover = inside ? 1f : Math.Clamp(0.5f - shape.Distance(p) / edge, 0f, 1f);
                    if (cover <= 0f) continue;
                    Blend(x, y, brush.At(p), cover);
                }
        }
    }

    public void Stroke(Shape shape, float width, Brush brush) => Fill(shape.Outline(width), brush);

    /// <summary>A blurred copy of the shape under what follows: a drop shadow or a glow.</summary>
    public void Shadow(Shape shape, float dx, float dy, float blur, Color color) => Fill(shape.Moved(dx, dy), color, blur);

    /// <summary>A light sheen over the top part of a shape, fading downwards.</summary>
    public void Gloss(Shape shape, float top, float bottom, float strength = 0.35f)
    {
        var band = new RoundRect(-1000, top - 1000, 3000, bottom - top + 1000, 0);
        Fill(shape.Intersect(band), Brush.Vertical(top, bottom, Color.White.WithAlpha(strength), Color.White.WithAlpha(0f)));
    }

    void Blend(int x, int y, Color c, float cover)
    {
        float a = c.A * cover;
        ref var d = ref pixels[y * Width + x];
        float keep = 1f - a;
        d = new Vector4(c.R * a + d.X * keep, c.G * a + d.Y * keep, c.B * a + d.Z * keep, a + d.W * keep);
    }

    /// <summary>Opacity of a pixel, 0 to 1.</summary>
    public float AlphaAt(int x, int y) => pixels[y * Width + x].W;

    /// <summary>The straight (not premultiplied) colour of a pixel.</summary>
    public Color ColorAt(int x, int y)
    {
        var p = pixels[y * Width + x];
        return p.W <= 0 ? Color.TransparentBlack : new Color(p.X / p.W, p.Y / p.W, p.Z / p.W, p.W);
    }

    /// <summary>The picture as premultiplied RGBA bytes, row by row from the top.</summary>
    public byte[] ToPremultipliedRgba()
    {
        var bytes = new byte[pixels.Length * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            var p = Vector4.Clamp(pixels[i], Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
            bytes[4 * i] = (byte)p.X;
            bytes[4 * i + 1] = (byte)p.Y;
            bytes[4 * i + 2] = (byte)p.Z;
            bytes[4 * i + 3] = (byte)p.W;
        }
        return bytes;
    }
}
