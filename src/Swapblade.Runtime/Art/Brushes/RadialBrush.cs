/*
 * Blends inner to outer by distance from the centre as a fraction of the radius, with a floor so
 * that a zero radius does not divide by zero.
 */
using System.Numerics;
using Swapblade.Engine.Core;

namespace Swapblade.Runtime.Art.Brushes;

public sealed class RadialBrush(Vector2 centre, float radius, Color inner, Color outer) : Brush
{
    public override Color At(Vector2 p) => Color.Lerp(inner, outer, Math.Clamp(Vector2.Distance(p, centre) / MathF.Max(radius, 1e-6f), 0, 1));
}
