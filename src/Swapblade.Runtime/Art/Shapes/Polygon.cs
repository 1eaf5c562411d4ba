using System.Numerics;

namespace Swapblade.Runtime.Art.Shapes;

/// <summary>A closed polygon through the given points, in order (either winding).</summary>
public sealed class Polygon : Shape
{
    readonly Vector2[] v;
    readonly Vector2 min, max;

    public Polygon(params Vector2[] points)
    {
        // A copy: the picture is laid down after the painter has moved on, and may reuse its array.
        v = (Vector2[])points.Clone();
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
    }

    /// <summary>From x, y pairs.</summary>
    public static Polygon Of(params float[] xy)
    {
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return new Polygon(pts);
    }

    /// <summary>A regular polygon or, with an inner radius, a star.</summary>
    public static Polygon Star(Vector2 centre, int points, float outer, float inner, float turnDegrees = 0)
    {
        int n = inner > 0 ? points * 2 : points;
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = (turnDegrees - 90 + 360f * i / n) * MathF.PI / 180f;
            float r = inner > 0 && i % 2 == 1 ? inner : outer;
            pts[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return new Polygon(pts);
    }

    public override float Distance(Vector2 p)
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        bool inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / MathF.Max(Vector2.Dot(e, e), 1e-9f), 0, 1);
            d = MathF.Min(d, Vector2.Dot(b, b));
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
                inside = !inside;
        }
        return (inside ? -1 : 1) * MathF.Sqrt(d);
    }

    public override (Vector2 Min, Vector2 Max) Bounds => (min, max);
}
