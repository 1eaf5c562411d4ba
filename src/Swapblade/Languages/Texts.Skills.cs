/*
 * Pairs a name and a description for each skill and gathers the pairs in All, ordered by family
 * and then by number within it. Code that goes by position depends on that order: Lightning2
 * stands at index 3 + 1 = 4. The entries are Text objects, so All holds no words of one language
 * and stays valid after a switch.
 */
namespace Swapblade.Languages;

public static partial class Texts
{
    /// <summary>
    /// The nine skills, fire, lightning and ice, as they stand in when the skill file cannot be used. Their
    /// Vietnamese names (and the fire skills' descriptions) are the game's own skill constants.
    /// </summary>
    public static class Skills
    {
        /// <summary>
        /// The names come first and the descriptions follow under the same key with "_info" added;
        /// All joins the two by hand, so a new skill needs both texts and a pair there.
        /// </summary>
        public static readonly Text Fire1 = new("skills.fire1", "FIREBALL");
        public static readonly Text Fire2 = new("skills.fire2", "METEOR SHOWER");
        public static readonly Text Fire3 = new("skills.fire3", "HELLFIRE");
        public static readonly Text Lightning1 = new("skills.lightning1", "CHAIN LIGHTNING");
        public static readonly Text Lightning2 = new("skills.lightning2", "LIGHTNING SHIELD");
        public static readonly Text Lightning3 = new("skills.lightning3", "THUNDERSTORM");
        public static readonly Text Ice1 = new("skills.ice1", "ICE ARROWS");
        public static readonly Text Ice2 = new("skills.ice2", "HEALING WATER");
        public static readonly Text Ice3 = new("skills.ice3", "BLIZZARD");

        /// <summary>
        /// The sizes and counts in these descriptions are plain words, not marks. Placeholders.Fit
        /// compares only marks, so a Vietnamese text that names another size is still accepted;
        /// change both languages together.
        /// </summary>
        public static readonly Text Fire1Info = new("skills.fire1_info", "Strikes the foe and instantly destroys a 3x3 area of the board.");
        public static readonly Text Fire2Info = new("skills.fire2_info", "Strikes the foe and instantly destroys 3 to 5 areas of 2x2 tiles on the board.");
        public static readonly Text Fire3Info = new("skills.fire3_info", "Deals heavy damage to the foe and instantly destroys a 5x5 area of the board.");
        public static readonly Text Lightning1Info = new("skills.lightning1_info", "Lightning leaps across tiles of one kind, destroying them one by one and striking the foe.");
        public static readonly Text Lightning2Info = new("skills.lightning2_info", "Raises a lightning shield that blocks every hit for a while.");
        public static readonly Text Lightning3Info = new("skills.lightning3_info", "Calls down 3 to 6 bolts, each destroying a 3x3 area of the board.");
        public static readonly Text Ice1Info = new("skills.ice1_info", "Fires 2 to 4 ice arrows that destroy 2x2 areas and may freeze the foe.");
        public static readonly Text Ice2Info = new("skills.ice2_info", "Heals you and gathers every health tile on the board.");
        /// <summary>
        /// Static fields are set in the order they are written, so this and the other texts must
        /// stay above All. One moved below it would still be null when All is built, and would stay
        /// null in its pair.
        /// </summary>
        public static readonly Text Ice3Info = new("skills.ice3_info", "Destroys 2 to 3 areas of 3x3 tiles on the board and always freezes the foe.");

        /// <summary>Name and description of each skill, fire 1 to 3, lightning 1 to 3, ice 1 to 3 (after the texts it lists).</summary>
        public static readonly (Text Name, Text Info)[] All =
        [
            (Fire1, Fire1Info), (Fire2, Fire2Info), (Fire3, Fire3Info),
            (Lightning1, Lightning1Info), (Lightning2, Lightning2Info), (Lightning3, Lightning3Info),
            (Ice1, Ice1Info), (Ice2, Ice2Info), (Ice3, Ice3Info),
        ];
    }
}
