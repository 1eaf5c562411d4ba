/*
 * Subtracts a fixed amount from another shape's distance, which pushes the edge out, or pulls it
 * in when the amount is negative.
 */
using System.Numerics;

namespace Swapblade.Runtime.Art.Shapes;

public sealed class Grown(Shape inner, float amount) : Shape
{
    public override float Distance(Vector2 p) => inner.Distance(p) - amount;

    public override (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            var (min, max) = inner.Bounds;
            // A shrunk shape keeps the inner box, which is larger than needed but still holds it.
            var g = new Vector2(MathF.Max(amount, 0));
            return (min - g, max + g);
        }
    }
}
