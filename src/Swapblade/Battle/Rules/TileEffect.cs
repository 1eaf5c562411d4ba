namespace Swapblade.Battle.Rules;

/// <summary>What a removed tile does, told by the icon its piece shows (not by the kind in its cell).</summary>
public enum TileEffect
{
    /// <summary>An icon with no effect.</summary>
    None,

    /// <summary>"sword2": one strike on the other side, and a blast of its eight neighbours.</summary>
    FireSword,

    /// <summary>"sword1": one strike on the other side.</summary>
    Sword,

    /// <summary>"health": the moving side heals a share of its bar.</summary>
    Health,

    /// <summary>"food": the moving side's stamina rises.</summary>
    Food,

    /// <summary>"mana": the moving side's skill bar charges.</summary>
    Mana,

    /// <summary>"coin": a coin for the hero's spoils, on the hero's turn only.</summary>
    Coin,

    /// <summary>"exp": experience for the hero's spoils, on the hero's turn only.</summary>
    Exp,
}
