using Swapblade.Engine.Core;

namespace Swapblade.Combat;

/// <summary>The templates copied beside a fighter's portrait: the slash of its attack and the blood of a hit it takes.</summary>
public sealed record HitBursts(Node Slash, Node Blood);
