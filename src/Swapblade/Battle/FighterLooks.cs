using Swapblade.Engine.Core;
using Swapblade.Engine.UI;

namespace Swapblade.Battle;

/// <summary>What a fighter's portrait shows of the battle: its turn counter, its shield and freeze, and the border of its turn.</summary>
public sealed record FighterLooks(Label TurnLeft, Node Shield, Node Freeze, Node TurnBorder);
