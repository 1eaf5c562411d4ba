using Swapblade.Engine.Core;

namespace Swapblade.Screens.Menu.Event;

/// <summary>One node for each of the event panel's four tabs, in tab order: treasure, daily missions, challenges, badges.</summary>
public readonly record struct TabNodes(Node Treasure, Node Daily, Node Challenge, Node Achievement)
{
    public static TabNodes Of(Node[] nodes) => new(nodes[0], nodes[1], nodes[2], nodes[3]);
}
