/*
 * Names the words of the ads as shared Text objects, each pairing a language-file key with its
 * English. Nothing is translated here: a Text asks Languages.Words for its words when it is turned
 * into a string, and gets the English back when the Vietnamese table has no usable entry. The
 * table compares keys letter for letter, so a key changed here must change in the language file
 * too.
 */
namespace Swapblade.Languages;

public static partial class Texts
{
    /// <summary>The game's own ads: the banner, the interstitial and the rewarded video.</summary>
    public static class Ads
    {
        public static readonly Text Tag = new("ads.tag", "AD");
        public static readonly Text TestTag = new("ads.test_tag", "TEST AD");
        public static readonly Text BannerLine = new("ads.banner_line", "Swap, match, strike. Free to play!");
        public static readonly Text Play = new("ads.play", "PLAY");
        public static readonly Text Tagline = new("ads.tagline", "Swap. Match. Strike.");
        public static readonly Text Pitch = new("ads.pitch", "Line up three swords and your blade lands. Duel your way across the stages, one clever swap at a time.");
        public static readonly Text PlayNow = new("ads.play_now", "PLAY NOW");
        public static readonly Text Playing = new("ads.playing", "YOU'RE PLAYING IT!");
        public static readonly Text Footnote = new("ads.footnote", "Ads help keep Swapblade free. Turn them off in Settings.");
        public static readonly Text Close = new("ads.close", "Close");
        /// <summary>
        /// Needs one value. Format(5) gives "Close in 5" in English, while ToString would leave the
        /// "{0}" showing.
        /// </summary>
        public static readonly Text CloseIn = new("ads.close_in", "Close in {0}");
        public static readonly Text RewardedVideo = new("ads.rewarded_video", "Rewarded video");
        public static readonly Text Story1 = new("ads.story1", "Swap two neighbouring tiles");
        public static readonly Text Story2 = new("ads.story2", "Line up three of a kind to strike");
        public static readonly Text Story3 = new("ads.story3", "Win the duel, claim coins and levels");
        public static readonly Text WatchToEnd = new("ads.watch_to_end", "Watch to the end to earn your reward");
        public static readonly Text Skip = new("ads.skip", "Skip");
        public static readonly Text RewardEarned = new("ads.reward_earned", "Reward earned!");
    }
}
