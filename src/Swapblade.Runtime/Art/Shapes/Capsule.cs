/*
 * Measures the distance from a point to the nearest spot on a segment, then takes off the radius.
 */
using System.Numerics;

namespace Swapblade.Runtime.Art.Shapes;

/// <summary>A thick line from a to b with round ends.</summary>
public sealed class Capsule(Vector2 a, Vector2 b, float radius) : Shape
{
    public Capsule(float ax, float ay, float bx, float by, float radius) : this(new Vector2(ax, ay), new Vector2(bx, by), radius) { }

    public override float Distance(Vector2 p)
    {
        var pa = p - a;
        var ba = b - a;
        // h is how far along a to b the nearest spot lies, clamped so that points past an end
        // measure to that end. For (18, 18) to (46, 46) and p (46, 18), h is 784 / 1568 = 0.5. The
        // floor avoids 0 / 0 when a equals b, which then acts as a circle.
        float h = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(Vector2.Dot(ba, ba), 1e-6f), 0, 1);
        return (pa - ba * h).Length() - radius;
    }

    public override (Vector2 Min, Vector2 Max) Bounds => (Vector2.Min(a, b) - new Vector2(radius), Vector2.Max(a, b) + new Vector2(radius));
}
