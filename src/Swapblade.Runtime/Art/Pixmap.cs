using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Runtime.Art.Brushes;
using Swapblade.Runtime.Art.Shapes;

namespace Swapblade.Runtime.Art;

/// <summary>
/// A picture being painted: premultiplied colour per pixel, painted in design units (y down) that map onto
/// the pixels by a fixed scale, so one painter serves any resolution. Edges are smoothed from the shapes'
/// distances; nothing here touches the graphics device. The fills are noted as they are asked for and laid
/// down when the picture is read, a band of rows at a time with every fill over it, so a band stays in the
/// cache for all of them and a large picture's bands are painted side by side.
/// </summary>
public sealed class Pixmap
{
    /// <summary>Rows in a band, and the side of the squares a fill is tested in.</summary>
    const int Tile = 8;

    /// <summary>Pictures larger than this (in pixels) have their bands painted on several cores.</summary>
    const long ParallelArea = 40_000;

    readonly record struct FillOrder(Shape Shape, Brush Brush, float Edge, int X0, int Y0, int X1, int Y1);

    readonly List<FillOrder> fills = new();
    Vector4[]? whole;

    public Pixmap(int width, int height, float pixelsPerUnit = 1f)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Scale = pixelsPerUnit;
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
        fills.Add(new FillOrder(shape, brush, edge, x0, y0, x1, y1));
        whole = null;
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

    /// <summary>Opacity of a pixel, 0 to 1.</summary>
    public float AlphaAt(int x, int y) => Whole()[y * Width + x].W;

    /// <summary>The straight (not premultiplied) colour of a pixel.</summary>
    public Color ColorAt(int x, int y)
    {
        var p = Whole()[y * Width + x];
        return p.W <= 0 ? Color.TransparentBlack : new Color(p.X / p.W, p.Y / p.W, p.Z / p.W, p.W);
    }

    /// <summary>The picture as premultiplied RGBA bytes, row by row from the top.</summary>
    public byte[] ToPremultipliedRgba()
    {
        var bytes = new byte[Width * Height * 4];
        int bands = (Height + Tile - 1) / Tile;
        if ((long)Width * Height > ParallelArea)
        {
            Parallel.For(0, bands, () => new Vector4[Width * Tile], (b, _, rows) =>
            {
                PaintBandInto(b, rows, bytes);
                return rows;
            }, _ => { });
        }
        else
        {
            var rows = new Vector4[Width * Tile];
            for (int b = 0; b < bands; b++) PaintBandInto(b, rows, bytes);
        }
        return bytes;
    }

    void PaintBandInto(int band, Vector4[] rows, byte[] bytes)
    {
        int top = band * Tile, bottom = Math.Min(Height - 1, top + Tile - 1);
        int count = (bottom - top + 1) * Width;
        Array.Clear(rows, 0, count);
        PaintRows(top, bottom, rows);
        int at = top * Width * 4;
        for (int i = 0; i < count; i++, at += 4)
        {
            var p = Vector4.Clamp(rows[i], Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
            bytes[at] = (byte)p.X;
            bytes[at + 1] = (byte)p.Y;
            bytes[at + 2] = (byte)p.Z;
            bytes[at + 3] = (byte)p.W;
        }
    }

    /// <summary>Every pixel, painted once for reading it pixel by pixel.</summary>
    Vector4[] Whole()
    {
        if (whole != null) return whole;
        var pixels = new Vector4[Width * Height];
        PaintRows(0, Height - 1, pixels);
        return whole = pixels;
    }

    /// <summary>Lays every fill, in the order asked, over rows <paramref name="top"/> to <paramref name="bottom"/>, kept in <paramref name="rows"/> from its start.</summary>
    void PaintRows(int top, int bottom, Vector4[] rows)
    {
        foreach (var fill in fills)
        {
            if (fill.Y1 < top || fill.Y0 > bottom) continue;
            // A fill's squares line up with its own corner, so it paints the same whichever band holds it.
            int square = fill.Y0 + Math.Max(0, (top - fill.Y0) / Tile) * Tile;
            for (; square <= Math.Min(fill.Y1, bottom); square += Tile) FillSquares(fill, square, top, bottom, rows);
        }
    }

    /// <summary>
    /// One row of a fill's squares, within the rows kept. A square whose centre lies far enough outside (or
    /// inside) the shape is skipped (or covered whole) without reading the distance at each pixel; distances
    /// change no faster than the points move, with a margin for the shapes whose distance is an estimate.
    /// </summary>
    void FillSquares(in FillOrder fill, int squareTop, int keptTop, int keptBottom, Vector4[] rows)
    {
        var (shape, brush, edge) = (fill.Shape, fill.Brush, fill.Edge);
        int squareBottom = Math.Min(fill.Y1, squareTop + Tile - 1);
        int from = Math.Max(squareTop, keptTop), to = Math.Min(squareBottom, keptBottom);
        float reach = Tile * 0.7072f / Scale * 1.5f + edge;
        for (int left = fill.X0; left <= fill.X1; left += Tile)
        {
            int right = Math.Min(fill.X1, left + Tile - 1);
            var centre = new Vector2((left + right + 1) * 0.5f / Scale, (squareTop + squareBottom + 1) * 0.5f / Scale);
            float d = shape.Distance(centre);
            if (d > reach) continue;
            bool inside = d < -reach;
            for (int y = from; y <= to; y++)
                for (int x = left; x <= right; x++)
                {
                    var p = new Vector2((x + 0.5f) / Scale, (y + 0.5f) / Scale);
                    float cover = inside ? 1f : Math.Clamp(0.5f - shape.Distance(p) / edge, 0f, 1f);
                    if (cover <= 0f) continue;
                    Blend(ref rows[(y - keptTop) * Width + x], brush.At(p), cover);
                }
        }
    }

    static void Blend(ref Vector4 d, Color c, float cover)
    {
        float a = c.A * cover;
        float keep = 1f - a;
        d = new Vector4(c.R * a + d.X * keep, c.G * a + d.Y * keep, c.B * a + d.Z * keep, a + d.W * keep);
    }
}
