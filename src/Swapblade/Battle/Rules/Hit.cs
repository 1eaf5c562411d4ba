namespace Swapblade.Battle.Rules;

/// <summary>
/// What one strike did to a fighter: stopped by its shield (nothing changed), or landed, taking a share of the
/// maximum health.
/// </summary>
public readonly record struct Hit(bool Landed, BarChange Health, float Share)
{
    public static Hit Blocked => default;
}
