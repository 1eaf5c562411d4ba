namespace Swapblade.Screens.Widgets;

/// <summary>The portrait canvas every screen is laid out on; origin at its centre, y up.</summary>
public static class Canvas
{
    public const float Width = 720;
    public const float Height = 1280;

    /// <summary>The whole canvas, for what covers the screen.</summary>
    public static readonly System.Numerics.Vector2 Size = new(Width, Height);

    /// <summary>Canvas units in one world unit (world points of effects and portraits).</summary>
    public const float WorldUnit = 50;

    /// <summary>True for a point on the canvas; anything beyond its edges is out of the player's sight and reach.</summary>
    public static bool Contains(System.Numerics.Vector3 point) => MathF.Abs(point.X) <= Width / 2 && MathF.Abs(point.Y) <= Height / 2;
}
