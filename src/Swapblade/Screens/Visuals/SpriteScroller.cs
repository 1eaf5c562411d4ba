using System.Numerics;
using Swapblade.Engine.Core;

namespace Swapblade.Screens.Visuals;

/// <summary>
/// Slides its node along at <see cref="speed"/> per second and puts it back where it began once it has gone
/// past x = −1400; art that repeats every 1400 units scrolls without a seam.
/// </summary>
public sealed class SpriteScroller : Component
{
    public const float WrapX = -1400f;

    public Vector3 speed = new(-10, 0, 0);
    public Vector3 oldPosition;
    public Node? tf { get; private set; }

    protected override void Start()
    {
        tf = Node;
        oldPosition = Node.LocalPosition;
    }

    protected override void Update()
    {
        if (tf == null) return;
        if (tf.LocalPosition.X < WrapX) tf.LocalPosition = oldPosition;
        tf.LocalPosition += speed * Game.Time.DeltaTime;
    }
}
