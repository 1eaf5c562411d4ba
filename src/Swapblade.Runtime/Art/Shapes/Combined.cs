using System.Numerics;

namespace Swapblade.Runtime.Art.Shapes;

/// <summary>Two shapes joined, cut or overlapped.</summary>
public sealed class Combined : Shape
{
    public enum Mode { Union, Subtract, Intersect }

    readonly Shape a, b;
    readonly Mode mode;
    readonly (Vector2 Min, Vector2 Max) bBox;

    public Combined(Shape a, Shape b, Mode mode)
    {
        this.a = a;
        this.b = b;
        this.mode = mode;
        bBox = b.Bounds;
        var aBox = a.Bounds;
        Bounds = mode switch
        {
            Mode.Subtract => aBox,
            Mode.Union => (Vector2.Min(aBox.Min, bBox.Min), Vector2.Max(aBox.Max, bBox.Max)),
            _ => (Vector2.Max(aBox.Min, bBox.Min), Vector2.Min(aBox.Max, bBox.Max)),
        };
    }

    public override (Vector2 Min, Vector2 Max) Bounds { get; }

    public override float Distance(Vector2 p)
    {
        float da = a.Distance(p);
        // Outside b's box the distance to b is never less than the distance to the box, so b is read only when
        // it can matter; inside the box b may be anywhere below zero, so it is always read there.
        float toBox = BoxDistance(p);
        return mode switch
        {
            Mode.Union => toBox > 0 && toBox >= da ? da : MathF.Min(da, b.Distance(p)),
            Mode.Subtract => toBox > 0 && da >= -toBox ? da : MathF.Max(da, -b.Distance(p)),
            _ => MathF.Max(da, b.Distance(p)),
        };
    }

    float BoxDistance(Vector2 p)
    {
        var outside = Vector2.Max(Vector2.Max(bBox.Min - p, p - bBox.Max), Vector2.Zero);
        return outside.Length();
    }
}
