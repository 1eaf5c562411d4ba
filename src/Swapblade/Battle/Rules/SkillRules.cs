using Swapblade.Engine.Services;

namespace Swapblade.Battle.Rules;

/// <summary>
/// What the nine skills decide apart from their look: where they strike (uniform draws, both ends included),
/// how many times, the ice's freeze, the shield, the healing water, and how a cast changes the caster's moves.
/// Every draw comes from the battle's one random source, in the order the skill makes it.
/// </summary>
public static class SkillRules
{
    /// <summary>A cast spends the caster's move; a freezing ice arrow keeps it, the blizzard adds one.</summary>
    public const int MoveSpent = -1, MoveKept = 0, MoveAdded = +1;

    /// <summary>Chances in 100 that the ice arrows freeze the target.</summary>
    public const int ArrowFreezeChance = 21;

    /// <summary>Settlings a freeze lasts: the ice arrows' and the blizzard's.</summary>
    public const int ArrowFreezeSettlings = 2, BlizzardFreezeSettlings = 3;

    /// <summary>Settlings the lightning shield ignores every hit for.</summary>
    public const int ShieldSettlings = 3;

    /// <summary>The share of the caster's health the healing water gives back, before its Health tiles.</summary>
    public const float HealingWater = 0.2f;

    // ---- fire ----

    /// <summary>The fireball's centre keeps its 3 × 3 block inside the board.</summary>
    public static (int X, int Y) FireballCentre(IRandomSource random) => Point(random, 1, 6);

    public static int MeteorCount(IRandomSource random) => Draw(random, 3, 5);

    /// <summary>A meteor's 2 × 2 block, by its top-left corner.</summary>
    public static (int X, int Y) MeteorCorner(IRandomSource random) => Point(random, 0, 6);

    /// <summary>The hellfire's centre keeps its 5 × 5 block inside the board.</summary>
    public static (int X, int Y) HellfireCentre(IRandomSource random) => Point(random, 2, 5);

    // ---- lightning ----

    /// <summary>The chain's seed may be any tile of the board.</summary>
    public static (int X, int Y) ChainSeed(IRandomSource random) => Point(random, 0, 7);

    public static int ChainLength(IRandomSource random) => Draw(random, 4, 8);

    public static int StormStrikes(IRandomSource random) => Draw(random, 3, 6);

    /// <summary>A storm strike's or a blizzard blast's 3 × 3 block, by its centre.</summary>
    public static (int X, int Y) BlastCentre(IRandomSource random) => Point(random, 1, 6);

    // ---- ice ----

    public static int ArrowCount(IRandomSource random) => Draw(random, 2, 4);

    /// <summary>An ice arrow's 2 × 2 block, by its top-left corner.</summary>
    public static (int X, int Y) ArrowCorner(IRandomSource random) => Point(random, 0, 6);

    /// <summary>Drawn once the arrows' tiles are gone: 21 chances in 100, not 20.</summary>
    public static bool ArrowsFreeze(IRandomSource random) => random.Range(0, 100) < ArrowFreezeChance;

    public static int BlizzardBlasts(IRandomSource random) => Draw(random, 2, 3);

    /// <summary>A uniform draw from a to b, both ends included.</summary>
    static int Draw(IRandomSource random, int a, int b) => random.Range(a, b + 1);

    /// <summary>A column, then a row, each from a to b.</summary>
    static (int X, int Y) Point(IRandomSource random, int a, int b)
    {
        int x = Draw(random, a, b);
        return (x, Draw(random, a, b));
    }
}
