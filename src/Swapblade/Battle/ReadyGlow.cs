using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;

namespace Swapblade.Battle;

/// <summary>The soft endless pulse of a skill that is ready.</summary>
public sealed class ReadyGlow : Component
{
    Tween? pulse;

    protected override bool WantsFrames => false;

    protected override void OnEnable()
    {
        Node.LocalScale = System.Numerics.Vector3.One;
        pulse = Node.DoScale(1.1f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable() => pulse?.Kill();
}
