/*
 * Holds the shared palette as read-only values that widget builders such as Ui and Tooltip copy
 * into the images and labels they create, so changing a field recolours the places that name it.
 */
using Swapblade.Engine.Core;

namespace Swapblade.Screens.Widgets;

/// <summary>The colours every screen shares, so the menu, the map, the battle and their popups read as one game.</summary>
public static class Theme
{
    public static readonly Color Backdrop = Color.FromBytes(24, 22, 44);
    /// <summary>
    /// Keep this opaque: Ui.Panel leaves the rim undrawn beneath the panel, so a see-through panel
    /// would show a hole there instead of gold.
    /// </summary>
    public static readonly Color PanelColor = Color.FromBytes(38, 44, 78);
    public static readonly Color PanelRim = Color.FromBytes(236, 190, 92);
    public static readonly Color PanelInset = Color.FromBytes(28, 30, 58);
    /// <summary>
    /// The fourth byte is alpha: 210 of 255, about 82% opaque.
    /// </summary>
    public static readonly Color Pill = Color.FromBytes(16, 14, 34, 210);
    public static readonly Color Shade = new(0.02f, 0.03f, 0.08f, 0.72f);
    public static readonly Color Gold = Color.FromBytes(255, 214, 102);
    public static readonly Color ManaNote = Color.FromBytes(124, 192, 255);
    public static readonly Color Soft = Color.FromBytes(196, 204, 232);
    public static readonly Color Muted = Color.FromBytes(140, 146, 184);
    public static readonly Color BarTrack = Color.FromBytes(20, 16, 32);
    public static readonly Color HealthFill = Color.FromBytes(224, 64, 72);
    public static readonly Color FoodFill = Color.FromBytes(236, 160, 52);
    public static readonly Color ManaFill = Color.FromBytes(70, 136, 246);
    public static readonly Color ExpFill = Color.FromBytes(84, 186, 96);
    /// <summary>
    /// Equal to ExpFill but set separately, so changing one leaves the other.
    /// </summary>
    public static readonly Color WinGreen = Color.FromBytes(84, 186, 96);
    public static readonly Color LoseRed = Color.FromBytes(196, 72, 58);
    public static readonly Color HeroBlue = Color.FromBytes(52, 120, 220);
    public static readonly Color Greyed = new(0.08f, 0.08f, 0.12f, 0.7f);
}
