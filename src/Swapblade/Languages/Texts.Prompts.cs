/*
 * Words the questions and notices of the small prompts. None of them takes a value, so a
 * translation with a numbered mark does not fit and the English shows instead; a lone brace has
 * the same effect, as Placeholders.Count answers −1 for it.
 */
namespace Swapblade.Languages;

public static partial class Texts
{
    /// <summary>The small prompts: quitting, no lives left, and why a rewarded video cannot be shown.</summary>
    public static class Prompts
    {
        public static readonly Text QuitCaption = new("prompts.quit_caption", "Quit");
        public static readonly Text QuitQuestion = new("prompts.quit_question", "Quit the game?");
        public static readonly Text QuitNote = new("prompts.quit_note", "Your progress is saved.");
        /// <summary>
        /// The key is "prompts.quit", without the "answer" of the field's name; the language file
        /// must use the key as written here.
        /// </summary>
        public static readonly Text QuitAnswer = new("prompts.quit", "QUIT");
        public static readonly Text StayAnswer = new("prompts.stay", "STAY");

        public static readonly Text NoLivesTitle = new("prompts.no_lives_title", "No lives left");
        public static readonly Text NoLivesNote = new("prompts.no_lives_note", "A life comes back every ten minutes.");
        public static readonly Text NextLifeIn = new("prompts.next_life_in", "Next life in");
        public static readonly Text WatchForLife = new("prompts.watch_for_life", "Watch a video for a life");
        public static readonly Text Ok = new("prompts.ok", "OK");

        /// <summary>
        /// This and the next two each give a different reason for having no video, so the caller
        /// must know which one holds before it picks.
        /// </summary>
        public static readonly Text VideoOffline = new("prompts.video_offline", "No connection: videos need the internet.");
        public static readonly Text VideoAdsOff = new("prompts.video_ads_off", "Videos are switched off in this game.");
        public static readonly Text VideoNotReady = new("prompts.video_not_ready", "No video is ready yet. Try again in a moment.");
    }
}
