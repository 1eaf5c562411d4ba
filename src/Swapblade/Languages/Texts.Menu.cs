/*
 * Holds the wording of the main menu and its attribute popup. The fields are Text objects rather
 * than strings, so one object serves both languages and a switch needs no change here: the words
 * are looked up anew at each use. Keys, not field names, tie them to the language file.
 */
namespace Swapblade.Languages;

public static partial class Texts
{
    /// <summary>The main menu: header, hero card, skills, popups.</summary>
    public static class Menu
    {
        public static readonly Text Settings = new("menu.settings", "Settings");
        public static readonly Text Shop = new("menu.shop", "Shop");
        public static readonly Text Bag = new("menu.bag", "Bag");
        public static readonly Text Events = new("menu.events", "Events");
        public static readonly Text Skills = new("menu.skills", "Skills");
        public static readonly Text Start = new("menu.start", "START");
        public static readonly Text Level = new("menu.level", "Level {0}");
        public static readonly Text MissionHint = new("menu.mission_hint", "Rewards are waiting in Events!");

        // The attribute popup ("Point:" reads as a slip to an English player: "Points:").
        public static readonly Text Attributes = new("menu.attributes", "Attributes");
        public static readonly Text SpendPoints = new("menu.spend_points", "Spend your points to grow stronger");
        public static readonly Text Health = new("menu.health", "Health");
        public static readonly Text Attack = new("menu.attack", "Attack");
        public static readonly Text Defence = new("menu.defence", "Defence");
        public static readonly Text Speed = new("menu.speed", "Speed");
        /// <summary>
        /// Format(3) gives "Points: 3". A translation with "{1}" would count 2 against 1 and be
        /// passed over, which keeps Format from asking for a value it was not given.
        /// </summary>
        public static readonly Text Points = new("menu.points", "Points: {0}");
        public static readonly Text Ok = new("menu.ok", "OK");
    }
}
