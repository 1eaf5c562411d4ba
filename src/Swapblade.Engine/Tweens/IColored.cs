using Swapblade.Engine.Core;

namespace Swapblade.Engine.Tweens;

/// <summary>A widget whose colour a tween can drive (images, labels, sprite renderers).</summary>
public interface IColored
{
    Color Color { get; set; }
}
