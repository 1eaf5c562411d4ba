using Swapblade.Engine.Core;

namespace Swapblade.Battle;

/// <summary>Removes a plain copy of an effect after its time; pooled copies go back to their pool instead.</summary>
public sealed class TimedRemoval : Component
{
    public float seconds = 1;

    protected override bool WantsFrames => false;

    Action? despawn;

    protected override void OnEnable() => Invoke(despawn ??= () => Game.Pool.Despawn(Node), seconds);

    protected override void OnCloned() => despawn = null;
}
