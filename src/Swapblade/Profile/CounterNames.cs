namespace Swapblade.Profile;

/// <summary>
/// Every progress counter of the game by its stored name. Names built from a catalogue entry (a challenge's
/// tier index, a mission's completion flag, a badge's claim flag) are formed by the helpers at the end.
/// </summary>
public static class CounterNames
{
    // Challenges
    public const string COMPLETE_ZONE = "COMPLETE_ZONE";
    public const string DEFEAT_MONSTERS = "DEFEAT_MONSTERS";
    public const string WATCH_VIDEO = "WATCH_VIDEO";
    public const string ACHIEVE_LEVEL = "ACHIEVE_LEVEL";
    public const string GET_SWORD = "GET_SWORD";
    public const string GET_COIN = "GET_COIN";
    public const string GET_MANA = "GET_MANA";
    public const string GET_FOOD = "GET_FOOD";

    // Daily missions
    public const string LOGIN = "LOGIN";
    public const string BATTLE = "BATTLE";
    public const string WIN_BATTLE = "WIN_BATTLE";
    public const string COLLECT_SWORD = "COLLECT_SWORD";
    public const string COLLECT_HEALTH = "COLLECT_HEALTH";
    public const string COLLECT_FOOD = "COLLECT_FOOD";
    public const string COLLECT_MANA = "COLLECT_MANA";
    public const string COLLECT_COIN = "COLLECT_COIN";
    public const string USE_SKILL = "USE_SKILL";
    public const string MATCH_4 = "MATCH_4";
    public const string COMPLETE_ALL = "COMPLETE_ALL";

    /// <summary>
    /// The daily counters in the order of the mission catalogue, which is also the order they are set back to 0
    /// at the first start of a new day: "LOGIN" first, the nine of the draw, "COMPLETE_ALL" last.
    /// </summary>
    public static readonly IReadOnlyList<string> Daily =
    [
        LOGIN, BATTLE, COLLECT_FOOD, COLLECT_SWORD, COLLECT_MANA, COLLECT_HEALTH,
        USE_SKILL, MATCH_4, COLLECT_COIN, WIN_BATTLE, COMPLETE_ALL,
    ];

    /// <summary>The eight challenges in the order of their catalogue.</summary>
    public static readonly IReadOnlyList<string> Challenges =
    [
        COMPLETE_ZONE, DEFEAT_MONSTERS, WATCH_VIDEO, ACHIEVE_LEVEL, GET_SWORD, GET_COIN, GET_MANA, GET_FOOD,
    ];

    // Badges
    public const string LeafBadge = "Leaf Badge";
    public const string WoodBadge = "Wood Badge";
    public const string CopperBadge = "Copper Badge";
    public const string SilverBadge = "Silver Badge";
    public const string GoldBadge = "Gold Badge";
    public const string MithrilBadge = "Mithril Badge";
    public const string TheHunter = "The Hunter";
    public const string TheFighter = "The Fighter";
    public const string TheSurvivor = "The Survivor";
    public const string TheSorcerer = "The Sorcerer";
    public const string TheGoldMiner = "The Gold Miner";
    public const string TheFlash = "The Flash";

    /// <summary>Stages cleared on the map, brought up to date whenever the event panel starts.</summary>
    public const string TheExplorer = "The Explorer";

    /// <summary>The thirteen badges in the order of their catalogue.</summary>
    public static readonly IReadOnlyList<string> Badges =
    [
        LeafBadge, WoodBadge, CopperBadge, SilverBadge, GoldBadge, MithrilBadge,
        TheHunter, TheFighter, TheSurvivor, TheFlash, TheSorcerer, TheGoldMiner, TheExplorer,
    ];

    // Items
    public const string CommandFlag = "Command Flag";
    public const string HealPotion = "Heal Potion";
    public const string ManaShield = "Mana Shield";
    public const string DragonSword = "Dragon Sword";

    /// <summary>The tier index of a challenge: its name followed by "index".</summary>
    public static string TierIndex(string challenge) => challenge + "index";

    /// <summary>The completion flag of a daily mission: its name followed by "_COMPLETED".</summary>
    public static string Completed(string mission) => mission + "_COMPLETED";

    /// <summary>The claim flag of a badge: its name followed by " Achieved".</summary>
    public static string Achieved(string badge) => badge + " Achieved";
}
