using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;

namespace Swapblade.Engine.UI;

/// <summary>A sprite in the world, drawn at its node's size; the same look as an image, without input.</summary>
public sealed class SpriteRenderer : Widget, IColored
{
    public string? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }

    /// <summary>
    /// Shift of the sprite inside its rectangle, in whole sprite sizes (1 is one full width or height); the
    /// sprite repeats, so an offset that keeps growing scrolls it without end. Zero draws it as it is.
    /// </summary>
    public System.Numerics.Vector2 TextureOffset { get; set; }
}
