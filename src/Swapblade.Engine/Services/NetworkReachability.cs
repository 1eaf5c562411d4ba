namespace Swapblade.Engine.Services;

/// <summary>Whether the device can reach the network. A setting on the desktop: reachable unless started offline.</summary>
public sealed class NetworkReachability
{
    public bool IsReachable { get; set; } = true;
}
