using System.Numerics;
using Swapblade.Engine.Core;

namespace Swapblade.Runtime.Art.Brushes;

/// <summary>The colour laid at each point of a shape: flat, or a gradient.</summary>
public abstract class Brush
{
    public abstract Color At(Vector2 p);

    public static implicit operator Brush(Color c) => new SolidBrush(c);

    /// <summary>From colour a at point a to colour b at point b, held beyond both ends.</summary>
    public static Brush Linear(Vector2 a, Vector2 b, Color ca, Color cb) => new LinearBrush(a, b, ca, cb);

    /// <summary>Top-to-bottom gradient over a band of y.</summary>
    public static Brush Vertical(float top, float bottom, Color ct, Color cb) => new LinearBrush(new Vector2(0, top), new Vector2(0, bottom), ct, cb);

    public static Brush Radial(Vector2 centre, float radius, Color inner, Color outer) => new RadialBrush(centre, radius, inner, outer);
}
