/*
 * Projects a point onto the line from a to b and blends the two colours by the clamped fraction.
 */
using System.Numerics;
using Swapblade.Engine.Core;

namespace Swapblade.Runtime.Art.Brushes;

public sealed class LinearBrush(Vector2 a, Vector2 b, Color ca, Color cb) : Brush
{
    /// <summary>
    /// Dividing by the squared length makes the dot product 0 at a and 1 at b; the floor avoids a
    /// division by zero when both points coincide.
    /// </summary>
    readonly Vector2 axis = (b - a) / MathF.Max((b - a).LengthSquared(), 1e-6f);

    public override Color At(Vector2 p) => Color.Lerp(ca, cb, Math.Clamp(Vector2.Dot(p - a, axis), 0, 1));
}
