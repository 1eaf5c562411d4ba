using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;
using Swapblade.Screens.Widgets;

namespace Swapblade.Screens.Visuals;

/// <summary>A gentle endless wobble: a hair's drop along the node's up and a one-degree turn, back and forth.</summary>
public sealed class Shaker : Component
{
    /// <summary>How far the node drops, in world units.</summary>
    const float Drop = 0.005f;
    const float Turn = 1f;

    /// <summary>Seconds of one swing.</summary>
    public float time = 1f;

    protected override void Start()
    {
        float r = Node.Rotation * MathF.PI / 180f;
        var up = new Vector3(-MathF.Sin(r), MathF.Cos(r), 0);
        Node.DoMove(Node.Position - Drop * Canvas.WorldUnit * up, time).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        Node.DoRotate(Node.LocalRotation + Turn, time).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }
}
