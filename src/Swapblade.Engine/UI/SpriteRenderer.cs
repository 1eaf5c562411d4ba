using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;

namespace Swapblade.Engine.UI;

/// <summary>A sprite in the world, drawn at its node's size; the same look as an image, without input.</summary>
public sealed class SpriteRenderer : Widget, IColored
{
    public string? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
}
