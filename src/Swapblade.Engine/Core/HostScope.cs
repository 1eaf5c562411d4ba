namespace Swapblade.Engine.Core;

/// <summary>Makes the host that was current when it was taken the current one again as it is disposed.</summary>
public readonly struct HostScope(GameHost? outer) : IDisposable
{
    public void Dispose() => GameHost.Restore(outer);
}
