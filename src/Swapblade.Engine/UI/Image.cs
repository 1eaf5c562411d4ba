using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Engine.Tweens;

namespace Swapblade.Engine.UI;

/// <summary>A sprite drawn over its node's rectangle, tinted, optionally filled in part.</summary>
public sealed class Image : Widget, IColored, IValued, IRaycastTarget
{
    /// <summary>Name of the sprite; null draws a plain rectangle of the colour.</summary>
    public string? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public FillMethod Fill { get; set; } = FillMethod.None;

    /// <summary>0 to 1, the part shown when <see cref="Fill"/> is set.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Corner radius in node units for plain rectangles.</summary>
    public float CornerRadius { get; set; }

    public bool RaycastTarget { get; set; } = true;

    /// <summary>
    /// Shift of the sprite inside its rectangle, in whole sprite sizes (1 is one full width or height); the
    /// sprite repeats, so an offset that keeps growing scrolls it without end. Zero draws it as it is.
    /// </summary>
    public System.Numerics.Vector2 TextureOffset { get; set; }

    /// <summary>Where the image is left undrawn because something opaque covers it (see <see cref="ImageHole"/>); none by default.</summary>
    public ImageHole? Hole { get; set; }

    public float TweenValue { get => FillAmount; set => FillAmount = Math.Clamp(value, 0f, 1f); }
}
