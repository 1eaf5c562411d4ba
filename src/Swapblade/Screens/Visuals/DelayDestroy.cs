using Swapblade.Engine.Core;

namespace Swapblade.Screens.Visuals;

/// <summary>Removes its own object <see cref="delayTime"/> seconds after it starts: floating notices clear themselves away.</summary>
public sealed class DelayDestroy : Component
{
    public float delayTime = 2f;

    protected override void Start() => Node.Destroy(delayTime);
}
