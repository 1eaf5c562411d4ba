/*
 * Leaves the inner shape as it is and carries each queried point back into that shape's own space
 * before measuring. The bounds go the other way: the inner box's corners are carried forward.
 */
using System.Numerics;

namespace Swapblade.Runtime.Art.Shapes;

/// <summary>A shape shifted, or turned about a pivot.</summary>
public sealed class Moved(Shape inner, Vector2 offset, Vector2 pivot, float degrees) : Shape
{
    /// <summary>
    /// The angle is negated because Back undoes the turn.
    /// </summary>
    readonly float cos = MathF.Cos(-degrees * MathF.PI / 180f);
    readonly float sin = MathF.Sin(-degrees * MathF.PI / 180f);

    Vector2 Back(Vector2 p)
    {
        p -= offset + pivot;
        return new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos) + pivot;
    }

    public override float Distance(Vector2 p) => inner.Distance(Back(p));

    (Vector2 Min, Vector2 Max)? bounds;

    /// <summary>
    /// Worked out on the first read and then kept, so nested shapes don't repeat the corner work.
    /// </summary>
    public override (Vector2 Min, Vector2 Max) Bounds => bounds ??= TurnedBounds();

    (Vector2 Min, Vector2 Max) TurnedBounds()
    {
        var (min, max) = inner.Bounds;
        if (degrees == 0) return (min + offset, max + offset);
        // The turned box's corners bound the turned shape.
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        Span<Vector2> corners = stackalloc Vector2[] { min, max, new(min.X, max.Y), new(max.X, min.Y) };
        foreach (var c in corners)
        {
            var q = c - pivot;
            // The signs of sin are swapped against Back, which makes this the forward turn. At 90
            // degrees about the origin (1, 0) goes to (0, 1): clockwise, as y points down.
            var r = new Vector2(q.X * cos + q.Y * sin, -q.X * sin + q.Y * cos) + pivot + offset;
            lo = Vector2.Min(lo, r);
            hi = Vector2.Max(hi, r);
        }
        return (lo, hi);
    }
}
