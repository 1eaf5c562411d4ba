/*
 * Labels the rows, hints and replay messages of the settings popup. LanguageSwitch takes its row's
 * label from here, so the popup can be on screen while the language changes.
 */
namespace Swapblade.Languages;

public static partial class Texts
{
    /// <summary>The settings popup of the menu and the battle.</summary>
    public static class Settings
    {
        public static readonly Text Title = new("settings.title", "Settings");
        public static readonly Text Music = new("settings.music", "Music");
        public static readonly Text BattleSpeed = new("settings.battle_speed", "Battle speed");
        public static readonly Text NoAds = new("settings.no_ads", "No ads");
        public static readonly Text NoAdsHint = new("settings.no_ads_hint", "No interstitials or banners");
        /// <summary>
        /// Inside this class the name hides the Language enum in expressions: Language.English here
        /// would read this text's English words, not the enum's member.
        /// </summary>
        public static readonly Text Language = new("settings.language", "Language");
        public static readonly Text ReduceMotion = new("settings.reduce_motion", "Reduce motion");
        public static readonly Text ReduceMotionHint = new("settings.reduce_motion_hint", "No shaking or flashing");
        public static readonly Text Ok = new("settings.ok", "OK");
        public static readonly Text ReplayTutorial = new("settings.replay_tutorial", "Replay tutorial");
        public static readonly Text SaveReplay = new("settings.save_replay", "SAVE REPLAY");
        /// <summary>
        /// Braces in the value are harmless, because string.Format reads marks only in the pattern
        /// and not in what it puts in.
        /// </summary>
        public static readonly Text ReplaySaved = new("settings.replay_saved", "Saved to {0}");
        public static readonly Text NotRecording = new("settings.not_recording", "No battle is being recorded");
        public static readonly Text ReplayNotSaved = new("settings.replay_not_saved", "The replay could not be saved");
    }
}
