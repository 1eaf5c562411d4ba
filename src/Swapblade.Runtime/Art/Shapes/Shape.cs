using System.Numerics;

namespace Swapblade.Runtime.Art.Shapes;

/// <summary>
/// A 2D shape given by its signed distance: negative inside, positive outside, in design units. Painting
/// reads the distance at each pixel, so every edge comes out smooth at any resolution.
/// </summary>
public abstract class Shape
{
    public abstract float Distance(Vector2 p);

    /// <summary>The box the shape lies in (design units, y down).</summary>
    public abstract (Vector2 Min, Vector2 Max) Bounds { get; }

    public Shape Union(Shape other) => new Combined(this, other, Combined.Mode.Union);
    public Shape Minus(Shape other) => new Combined(this, other, Combined.Mode.Subtract);
    public Shape Intersect(Shape other) => new Combined(this, other, Combined.Mode.Intersect);
    public Shape Moved(float dx, float dy) => new Moved(this, new Vector2(dx, dy), Vector2.Zero, 0);

    /// <summary>Turns the shape about a pivot, degrees clockwise on screen.</summary>
    public Shape Rotated(float degrees, Vector2 pivot) => new Moved(this, Vector2.Zero, pivot, degrees);

    /// <summary>Grows (or with a negative amount shrinks) the shape outwards, rounding its corners.</summary>
    public Shape Grown(float amount) => new Grown(this, amount);

    /// <summary>A band of the given width centred on the edge.</summary>
    public Shape Outline(float width) => new Outline(this, width * 0.5f);
}
