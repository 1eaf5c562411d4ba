namespace Swapblade.Battle.Rules;

/// <summary>The hero's rule side: attributes from the profile as floats that keep their fractions.</summary>
public sealed class HeroFighter : Fighter
{
    /// <summary>A Mana tile's gain once "The Sorcerer" is claimed.</summary>
    public const float SorcererManaPerTile = 0.033f;

    readonly Func<bool> sorcererClaimed;

    /// <summary>A hero whose Mana tiles ask, at every tile, whether "The Sorcerer" is claimed.</summary>
    public HeroFighter(Func<bool> sorcererClaimed) => this.sorcererClaimed = sorcererClaimed;

    public HeroFighter()
        : this(static () => false) { }

    public float playerHealth;
    public float playerDuration;
    public float playerAttack;
    public float playerDefense;
    public float playerSpeed;
    public float playerExp;
    public int playerCoin;
    public int playerLevel;

    public override float MaxHealth => playerHealth;
    public override float MaxStamina => playerDuration;
    public override float ManaGainPerTile => sorcererClaimed() ? SorcererManaPerTile : ManaPerTile;
}
