/*
 * Makes one shape from two by combining their distances, which are negative inside: the smaller
 * for a union, the larger for an overlap, and the larger with b's sign flipped to cut b out of a.
 */
using System.Numerics;

namespace Swapblade.Desktop.Art.Shapes;

/// <summary>Two shapes joined, cut or overlapped.</summary>
public sealed class Combined(Shape a, Shape b, Combined.Mode mode) : Shape
{
    public enum Mode { Union, Subtract, Intersect }

    public override float Distance(Vector2 p) => mode switch
    {
        Mode.Union => MathF.Min(a.Distance(p), b.Distance(p)),
        Mode.Subtract => MathF.Max(a.Distance(p), -b.Distance(p)),
        _ => MathF.Max(a.Distance(p), b.Distance(p)),
    };

    public override (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            var (amin, amax) = a.Bounds;
            // Cutting can only shrink a, so its box still encloses the result.
            if (mode == Mode.Subtract) return (amin, amax);
            var (bmin, bmax) = b.Bounds;
            return mode == Mode.Union ? (Vector2.Min(amin, bmin), Vector2.Max(amax, bmax)) : (Vector2.Max(amin, bmin), Vector2.Min(amax, bmax));
        }
    }
}
