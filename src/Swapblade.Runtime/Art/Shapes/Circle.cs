/*
 * Gives a disc's signed distance as the distance to its centre less the radius, so the centre
 * itself reads -radius.
 */
using System.Numerics;

namespace Swapblade.Runtime.Art.Shapes;

public sealed class Circle(Vector2 centre, float radius) : Shape
{
    public Circle(float x, float y, float radius) : this(new Vector2(x, y), radius) { }

    public override float Distance(Vector2 p) => Vector2.Distance(p, centre) - radius;

    public override (Vector2 Min, Vector2 Max) Bounds => (centre - new Vector2(radius), centre + new Vector2(radius));
}
