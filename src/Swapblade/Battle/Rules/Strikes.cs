namespace Swapblade.Battle.Rules;

/// <summary>The damage of one strike of each side, set at the battle's start from attack and the other's defence.</summary>
public sealed class Strikes
{
    /// <summary>The defence factor: with 0.01 a defence of 100 halves the attacker's damage.</summary>
    public float deltaDamage = 0.01f;

    public int playerDamage;
    public int botDamage;

    public void SetDamagePerAttack(float heroAttack, float heroDefense, float botAttack, float botDefense)
    {
        playerDamage = DamagePerStrike(heroAttack, botDefense);
        botDamage = DamagePerStrike(botAttack, heroDefense);
    }

    /// <summary>Attack weakened by the struck side's defence, in single precision, truncated toward zero.</summary>
    public int DamagePerStrike(float attack, float defense)
    {
        float a = deltaDamage * defense;
        return (int)((1 - a / (a + 1)) * attack);
    }

    /// <summary>The end of a move undoes the attack item's doubling.</summary>
    public void UndoAttackItem() => playerDamage /= 2;
}
