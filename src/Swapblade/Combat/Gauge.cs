namespace Swapblade.Combat;

/// <summary>The three bars of a fighter.</summary>
public enum Gauge
{
    Health,
    Stamina,
    Mana,
}
