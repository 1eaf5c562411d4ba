/*
 * Folds the point into one quadrant about the centre and measures it from that corner's arc
 * centre.
 */
using System.Numerics;

namespace Swapblade.Runtime.Art.Shapes;

/// <summary>A rectangle with rounded corners, given by its top-left corner and size.</summary>
public sealed class RoundRect(float x, float y, float w, float h, float radius) : Shape
{
    readonly Vector2 centre = new(x + w / 2, y + h / 2);
    readonly Vector2 half = new(w / 2, h / 2);
    /// <summary>
    /// Held to half the shorter side, so a radius of 60 on a 100 by 40 box becomes 20.
    /// </summary>
    readonly float r = MathF.Min(radius, MathF.Min(w, h) / 2);

    public override float Distance(Vector2 p)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(r);
        // The first term is the distance beyond the arc centre; the second is below zero only when
        // the point is inside on both axes, and gives the depth there.
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - r;
    }

    public override (Vector2 Min, Vector2 Max) Bounds => (centre - half, centre + half);
}
