using Swapblade.Combat;

namespace Swapblade.Battle.Rules;

/// <summary>
/// What one removed tile did, for the screen to show: the strike on the other side, or which of the moving
/// side's bars rose and how.
/// </summary>
public readonly record struct TileOutcome(TileEffect Effect, bool HeroMoved, Hit? Hit = null, Gauge? Bar = null, BarChange Gain = default);
