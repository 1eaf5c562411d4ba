namespace Swapblade.Engine.Layout;

/// <summary>How far in from each edge of a parent its children are kept, in the parent's units.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    /// <summary>The same distance in from every edge.</summary>
    public static Padding All(float inset) => new(inset, inset, inset, inset);

    /// <summary>One distance in from the left and right edges, another in from the top and bottom.</summary>
    public static Padding Sides(float horizontal, float vertical) => new(horizontal, vertical, horizontal, vertical);
}
