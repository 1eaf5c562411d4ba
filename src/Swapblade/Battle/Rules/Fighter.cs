namespace Swapblade.Battle.Rules;

/// <summary>
/// A fighter's rule state: three bars held as single-precision fractions 0..1 of its maximum, a shield, and the
/// arithmetic the board and the skills do on them. Every change says how the bar moved, so that the screen can
/// show it; nothing here draws or waits. The hero and the opponent differ only in their attributes and in the
/// mana a tile gives.
/// </summary>
public abstract class Fighter
{
    public const float HealthPerTile = 0.03f;
    public const float FoodPerTile = 0.03f;
    public const float FoodPerMove = 0.05f;
    public const float ManaPerTile = 0.03f;
    public static readonly float[] SkillCost = [0.3f, 0.6f, 1.0f];

    public float healthPoint = 1;

    /// <summary>The stamina fraction (the hero calls it durPoint, the opponent foodPoint).</summary>
    public float staminaPoint = 1;

    public float manaPoint;
    public ShieldCount Shield { get; private set; } = new();

    /// <summary>Maximum health as a float; every damage is divided by it.</summary>
    public abstract float MaxHealth { get; }

    /// <summary>Maximum stamina, for the figures on the stamina bar.</summary>
    public abstract float MaxStamina { get; }

    /// <summary>What one Mana tile adds to the bar.</summary>
    public virtual float ManaGainPerTile => ManaPerTile;

    /// <summary>A fighter of its own with the same attributes, bars and shield.</summary>
    public Fighter Copy()
    {
        var copy = (Fighter)MemberwiseClone();
        copy.Shield = new ShieldCount { countProtected = Shield.countProtected };
        return copy;
    }

    // ---- health ----

    public BarChange SetHealthPoint(float point)
    {
        float before = healthPoint;
        healthPoint = Math.Clamp(point, 0f, 1f);
        return new(before, healthPoint);
    }

    public BarChange SetHealthDamage(float damage) => SetHealthPoint(healthPoint - damage);

    public BarChange HealthUp() => SetHealthPoint(healthPoint + HealthPerTile);

    public BarChange HealthRecover(float hp) => SetHealthPoint(healthPoint + hp);

    /// <summary>A strike of some damage: ignored while the shield is up, otherwise it takes damage ÷ maximum health.</summary>
    public Hit TakeHit(float damage)
    {
        if (Shield.Up) return Hit.Blocked;
        float share = damage / MaxHealth;
        return new Hit(true, SetHealthPoint(healthPoint - share), share);
    }

    // ---- stamina ----

    /// <summary>An empty bar refills itself: below zero the stamina becomes full again.</summary>
    public BarChange SetFoodPoint(float point)
    {
        float before = staminaPoint;
        staminaPoint = point < 0 ? 1.0f : Math.Min(point, 1f);
        return new(before, staminaPoint);
    }

    public BarChange SetFood(float food) => SetFoodPoint(staminaPoint - food);

    public BarChange FoodDecrease() => SetFoodPoint(staminaPoint - FoodPerMove);

    public BarChange FoodUp() => SetFoodPoint(staminaPoint + FoodPerTile);

    // ---- mana and skills ----

    public BarChange SetManaPoint(float point)
    {
        float before = manaPoint;
        manaPoint = Math.Clamp(point, 0f, 1f);
        return new(before, manaPoint);
    }

    public BarChange SetMana(float mana) => SetManaPoint(manaPoint - mana);

    public BarChange ManaUp() => SetManaPoint(manaPoint + ManaGainPerTile);

    /// <summary>Takes skill 1, 2 or 3's share of the bar.</summary>
    public BarChange UseManaSkill(int skill) => SetManaPoint(manaPoint - SkillCost[skill - 1]);

    /// <summary>
    /// The bar pays for skill 1, 2 or 3: at or above 0.3 or 0.6 for the first two, the full bar for the third
    /// (the bar never holds more than 1, so "at or above" is "exactly").
    /// </summary>
    public bool Affords(int skill) => manaPoint >= SkillCost[skill - 1];
}
