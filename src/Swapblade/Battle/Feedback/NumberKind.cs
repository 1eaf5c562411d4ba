namespace Swapblade.Battle.Feedback;

/// <summary>What a rising number tells: a strike, a heal, mana, stamina or coins; each has its colour.</summary>
public enum NumberKind
{
    Strike,
    Heal,
    Mana,
    Stamina,
    Coin,
}
