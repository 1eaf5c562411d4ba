namespace Swapblade.Profile;

/// <summary>
/// The usable values of the profile keys that the game divides by, loops over, picks with or adds to; every
/// value a played game produces lies inside them. Each key of PlayerData is declared with the one it reads within.
/// </summary>
public static class ProfileRanges
{
    /// <summary>Far above what levels and points raise an attribute to, and small enough for exact float sums.</summary>
    public const float MaxAttribute = 1_000_000f;

    /// <summary>Maximum health and stamina: every hit and every bar divides by them.</summary>
    public static readonly UsableRange Maximum = new(1, MaxAttribute);

    /// <summary>Attack, defence, speed and the carried health and stamina.</summary>
    public static readonly UsableRange Attribute = new(0, MaxAttribute);

    /// <summary>Levels whose experience need fits in an integer.</summary>
    public static readonly UsableRange Level = new(1, Progression.MaxLevel);

    /// <summary>Experience needed for the level: at least one, or levelling up would never stop.</summary>
    public static readonly UsableRange ExperienceNeeded = new(1, int.MaxValue);

    /// <summary>Coins, experience gathered and unspent points.</summary>
    public static readonly UsableRange Amount = new(0, int.MaxValue);

    public static readonly UsableRange Volume = new(0, 1);
    public static readonly UsableRange Switch = new(0, 1, OutsideReadsDefault: true);
    public static readonly UsableRange UnlockedStages = new(1, int.MaxValue);
    public static readonly UsableRange TutorialStep = new(0, 5);

    /// <summary>1×, 2× or 3×; anything else plays at 1×.</summary>
    public static readonly UsableRange BattleSpeed = new(1, 3, OutsideReadsDefault: true);

    /// <summary>1 fire, 2 lightning, 3 ice; anything else is the default family.</summary>
    public static readonly UsableRange Family = new(1, 3, OutsideReadsDefault: true);

    /// <summary>The date of the last daily reset: 0 (never) or a day of the calendar; anything else reads as never, so the day resets.</summary>
    public static readonly UsableRange Day = new(0, 31, OutsideReadsDefault: true);
    public static readonly UsableRange Month = new(0, 12, OutsideReadsDefault: true);
    public static readonly UsableRange Year = new(0, 9999, OutsideReadsDefault: true);

    /// <summary>A portrait index; the battle also checks it against its list of portraits.</summary>
    public static readonly UsableRange Portrait = new(0, int.MaxValue, OutsideReadsDefault: true);
}
