using System.Numerics;

namespace Swapblade.Runtime.Art.Shapes;

/// <summary>An ellipse; its distance is the usual close estimate (exact on the axes), plenty for painting.</summary>
public sealed class Ellipse(Vector2 centre, Vector2 radii) : Shape
{
    public override float Distance(Vector2 p)
    {
        var d = p - centre;
        float k0 = (d / radii).Length();
        float k1 = (d / (radii * radii)).Length();
        return k1 < 1e-6f ? -MathF.Min(radii.X, radii.Y) : k0 * (k0 - 1f) / k1;
    }

    public override (Vector2 Min, Vector2 Max) Bounds => (centre - radii, centre + radii);
}
