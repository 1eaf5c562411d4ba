namespace Swapblade.Languages;

public static partial class Texts
{
    /// <summary>The event panel: its tabs, rows and claim corners.</summary>
    public static class Events
    {
        public static readonly Text Treasure = new("events.treasure", "Treasure");
        public static readonly Text Daily = new("events.daily", "Daily");
        public static readonly Text Challenges = new("events.challenges", "Challenges");
        public static readonly Text Badges = new("events.badges", "Badges");
        public static readonly Text ChestReady = new("events.chest_ready", "A free chest is waiting for you today!");
        public static readonly Text ChestTomorrow = new("events.chest_tomorrow", "Come back tomorrow for another free chest.");
        public static readonly Text ChestOpen = new("events.chest_open", "OPEN");
        public static readonly Text ChestCoins = new("events.chest_coins", "+{0} coins");
        public static readonly Text Claim = new("events.claim", "CLAIM");
        public static readonly Text InProgress = new("events.in_progress", "IN PROGRESS");
        public static readonly Text Done = new("events.done", "DONE");

        // "Process: (1/1)" reads as a slip to an English player: "Progress: 1/1".
        public static readonly Text Progress = new("events.progress", "Progress: {0}/{1}");

        /// <summary>A challenge's description followed by its current target ("Monsters defeated: 20").</summary>
        public static readonly Text Ladder = new("events.ladder", "{0}{1}");
    }
}
