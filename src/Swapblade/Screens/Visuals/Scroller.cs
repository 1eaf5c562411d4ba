using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;

namespace Swapblade.Screens.Visuals;

/// <summary>Scrolls the picture inside its node's image (or sprite) by <see cref="speed"/> sprite sizes per second, repeating without end.</summary>
public sealed class Scroller : Component
{
    public Vector2 speed = new(0, 0.4f);

    Image? image;
    SpriteRenderer? sprite;

    protected override void Start()
    {
        image = GetComponent<Image>();
        sprite = GetComponent<SpriteRenderer>();
    }

    protected override void Update()
    {
        var by = speed * Game.Time.DeltaTime;
        if (image != null) image.TextureOffset = Wrapped(image.TextureOffset + by);
        if (sprite != null) sprite.TextureOffset = Wrapped(sprite.TextureOffset + by);
    }

    /// <summary>The offset repeats every whole sprite, so it is kept within one to keep its precision.</summary>
    static Vector2 Wrapped(Vector2 offset) => new(offset.X - MathF.Floor(offset.X), offset.Y - MathF.Floor(offset.Y));
}
