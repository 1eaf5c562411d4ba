using Swapblade.Engine.Core;
using Swapblade.Engine.UI;

namespace Swapblade.Screens.Menu.Event;

/// <summary>The treasure page's parts: the chest, its sparks, the gift that rises from it, the status line and the open button.</summary>
public readonly record struct ChestParts(Node Page, Node Chest, ParticleEffect Sparks, Node Gift, Image GiftIcon, Label GiftText,
    Label Status, Button Open);
