using Swapblade.Engine.Core;
using Swapblade.Engine.UI;

namespace Swapblade.Screens.Map;

/// <summary>What the map's top bar shows: the row the hearts are made in, their template, and the coins.</summary>
public readonly record struct MapTopBar(Node Lives, Node HeartTemplate, Label Coins);
