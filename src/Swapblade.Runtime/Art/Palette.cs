/*
 * Holds the named colours the painters share, along with helpers that derive further shades by
 * blending. The colours are set once and read-only, so a change here reaches each painter that
 * uses the name, but not colours written as hex in the painters themselves.
 */
using Swapblade.Engine.Core;

namespace Swapblade.Runtime.Art;

/// <summary>The game's colours, in one place so every painter keeps to one look.</summary>
public static class Palette
{
    /// <summary>
    /// Painters lay this under a shape, on a slightly grown copy, to make its dark outline.
    /// </summary>
    public static readonly Color Ink = Color.FromHex("#140f24");
    public static readonly Color Night = Color.FromHex("#1c1838");
    public static readonly Color Dusk = Color.FromHex("#3a2a5e");
    public static readonly Color PanelTop = Color.FromHex("#3b4275");
    public static readonly Color PanelBottom = Color.FromHex("#232850");
    /// <summary>
    /// The gold badge's metal in MissionArt repeats this hex value separately, so changing one
    /// leaves the other as it was.
    /// </summary>
    public static readonly Color Gold = Color.FromHex("#f2c14e");
    public static readonly Color GoldDeep = Color.FromHex("#b07a1e");
    public static readonly Color GoldLight = Color.FromHex("#fff0b3");
    public static readonly Color Steel = Color.FromHex("#dfe6f0");
    public static readonly Color SteelDark = Color.FromHex("#8a97ad");
    public static readonly Color Leather = Color.FromHex("#6b3f23");
    public static readonly Color FireRed = Color.FromHex("#e8371e");
    public static readonly Color FireOrange = Color.FromHex("#ff8a1f");
    public static readonly Color FireYellow = Color.FromHex("#ffd84a");
    public static readonly Color ManaBlue = Color.FromHex("#2f8cff");
    public static readonly Color ManaDeep = Color.FromHex("#1646b8");
    public static readonly Color ManaLight = Color.FromHex("#a8e0ff");
    public static readonly Color ExpViolet = Color.FromHex("#b04cff");
    public static readonly Color ExpDeep = Color.FromHex("#6a1fb8");
    public static readonly Color ExpLight = Color.FromHex("#e9c2ff");
    public static readonly Color HealthRed = Color.FromHex("#ff3d5a");
    public static readonly Color HealthDeep = Color.FromHex("#a5122e");
    public static readonly Color HealthLight = Color.FromHex("#ffb3c0");
    public static readonly Color StaminaGreen = Color.FromHex("#8fe03a");
    public static readonly Color StaminaYellow = Color.FromHex("#ffd23a");
    public static readonly Color FoodBrown = Color.FromHex("#b8612a");
    public static readonly Color FoodLight = Color.FromHex("#f0a060");
    public static readonly Color Bone = Color.FromHex("#fff6e0");
    /// <summary>
    /// Not premultiplied: Pixmap multiplies by alpha when blending. At full cover, 45% of what lies
    /// beneath still shows.
    /// </summary>
    public static readonly Color Shadow = new(0.02f, 0.01f, 0.06f, 0.55f);

    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);
    /// <summary>
    /// Black takes the colour's own alpha, so only the shade moves and a translucent colour stays
    /// as translucent. At the default t a channel of 0.8 falls to 0.52.
    /// </summary>
    public static Color Darker(Color c, float t = 0.35f) => Color.Lerp(c, Color.Black.WithAlpha(c.A), t);
    /// <summary>
    /// The same blend towards white: at the default t a channel of 0.8 rises to 0.87.
    /// </summary>
    public static Color Lighter(Color c, float t = 0.35f) => Color.Lerp(c, Color.White.WithAlpha(c.A), t);
}
