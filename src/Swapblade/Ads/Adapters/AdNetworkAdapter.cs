using Swapblade.Ads.Networks;
using Swapblade.Engine.Core;

namespace Swapblade.Ads.Adapters;

/// <summary>What every adapter has: the network client on its own node, and whether the device is online.</summary>
public abstract class AdNetworkAdapter : Component
{
    LocalAdNetwork? network;

    /// <summary>The network's client: the one on this node, or a default one added on first use.</summary>
    public LocalAdNetwork Network => network ??= GetComponent<LocalAdNetwork>() ?? Node.AddComponent(new LocalAdNetwork(Node.Name, new Config.LocalNetworkInfor()));

    protected bool IsOnline => Game.Network.IsReachable;

    protected override bool WantsFrames => false;
}
