/*
 * Folds another shape's distance at its edge with an absolute value, so both sides count alike,
 * then takes off the half-width.
 */
using System.Numerics;

namespace Swapblade.Runtime.Art.Shapes;

/// <summary>The band within a half-width of another shape's edge.</summary>
public sealed class Outline(Shape inner, float halfWidth) : Shape
{
    public override float Distance(Vector2 p) => MathF.Abs(inner.Distance(p)) - halfWidth;

    public override (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            var (min, max) = inner.Bounds;
            // Half of the band lies outside the inner edge, so the box grows by that much.
            return (min - new Vector2(halfWidth), max + new Vector2(halfWidth));
        }
    }
}
