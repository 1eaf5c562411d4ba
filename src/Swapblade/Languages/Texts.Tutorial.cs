/*
 * Holds the words of the tutorial's boxes, buttons and fallback dialogues, each as a key with its
 * English text. Texts.Collect finds this nested class by reflection and adds its fields to
 * Texts.All, so a new text needs no registration. Collect sees only public static fields of public
 * nested types: a private field or a property would be left out without an error.
 */
namespace Swapblade.Languages;

public static partial class Texts
{
    /// <summary>The tutorial's boxes and popups: name entry, the skip question, the hint bubbles.</summary>
    public static class Tutorial
    {
        /// <summary>
        /// The key links the entry to the other languages' files, so a key renamed here must be
        /// renamed there too.
        /// </summary>
        public static readonly Text NameTitle = new("tutorial.name_title", "Name your hero");
        /// <summary>
        /// The {0} is filled from the values given to Translated.Show: with 12 it reads "Up to 12
        /// characters". An empty array skips Format, so the number has to be passed.
        /// </summary>
        public static readonly Text NameHint = new("tutorial.name_hint", "Up to {0} characters");
        public static readonly Text NamePlaceholder = new("tutorial.name_placeholder", "Your hero's name");
        public static readonly Text NameEmpty = new("tutorial.name_empty", "Please enter a name for your hero.");
        public static readonly Text NameUndrawable = new("tutorial.name_undrawable", "That character can't be shown here.");
        public static readonly Text Done = new("tutorial.done", "DONE");
        public static readonly Text SkipQuestion = new("tutorial.skip_question", "Skip the tutorial?");
        public static readonly Text SkipNote = new("tutorial.skip_note", "You can replay it at any time from Settings in the main menu.");
        public static readonly Text Skip = new("tutorial.skip", "SKIP");
        public static readonly Text KeepGoing = new("tutorial.keep_going", "KEEP GOING");
        public static readonly Text SkipTutorial = new("tutorial.skip_tutorial", "Skip tutorial");

        // The dialogues that stand in when the dialogue file cannot be used.
        public static readonly Text Guide = new("tutorial.guide", "Guide");
        public static readonly Text StandInWelcome = new("tutorial.stand_in_welcome", "Welcome to Swapblade!");
        public static readonly Text StandInName = new("tutorial.stand_in_name", "First, what is your hero's name?");
        /// <summary>
        /// START is plain text inside the sentence; renaming the button elsewhere does not change
        /// it here.
        /// </summary>
        public static readonly Text StandInStart = new("tutorial.stand_in_start", "Press START to pick a stage.");
        public static readonly Text StandInMap = new("tutorial.stand_in_map", "Win a stage to open the next one. Press PLAY to fight!");
        public static readonly Text StandInBattle = new("tutorial.stand_in_battle", "Swap two tiles to line up three of a kind. Swords strike your foe!");
        public static readonly Text StandInWin = new("tutorial.stand_in_win", "Victory! Press CLAIM to take your reward.");
        public static readonly Text StandInEvents = new("tutorial.stand_in_events", "Missions, challenges and badges pay rewards here.");
    }
}
