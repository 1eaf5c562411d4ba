using System.Numerics;

namespace Swapblade.Engine.UI;

/// <summary>
/// A rectangle of an image, in its node's units from the node's centre, where the image is not drawn because
/// something opaque always lies over it there: a backdrop under a band, a rim under the board it frames.
/// </summary>
public readonly record struct ImageHole(Vector2 Centre, Vector2 Size)
{
    /// <summary>The inside of a frame of <paramref name="size"/>, <paramref name="border"/> units in from each edge.</summary>
    public static ImageHole Inside(Vector2 size, float border) => new(Vector2.Zero, size - new Vector2(2 * border));

    public float Left => Centre.X - Size.X * 0.5f;
    public float Right => Centre.X + Size.X * 0.5f;
    public float Bottom => Centre.Y - Size.Y * 0.5f;
    public float Top => Centre.Y + Size.Y * 0.5f;
}
