namespace Swapblade.Screens;

/// <summary>The portrait canvas every screen is laid out on; origin at its centre, y up.</summary>
public static class Canvas
{
    public const float Width = 720;
    public const float Height = 1280;

    /// <summary>Canvas units in one world unit (world points of effects and portraits).</summary>
    public const float WorldUnit = 50;
}
