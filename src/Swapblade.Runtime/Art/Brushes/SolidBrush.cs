/*
 * Ignores the point and returns one colour, so flat fills take the same Brush path as gradients.
 */
using System.Numerics;
using Swapblade.Engine.Core;

namespace Swapblade.Runtime.Art.Brushes;

public sealed class SolidBrush(Color color) : Brush
{
    public override Color At(Vector2 p) => color;
}
