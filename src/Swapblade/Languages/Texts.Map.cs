/*
 * Words the stage map and the popup of a stage, from its number and level to the flag offer and
 * the lock notice. Each entry is only a key with its English; the Vietnamese is looked up by key
 * when the text is shown.
 */
namespace Swapblade.Languages;

public static partial class Texts
{
    /// <summary>The stage map and its stage popup.</summary>
    public static class Map
    {
        public static readonly Text Stage = new("map.stage", "Stage {0}");
        public static readonly Text Level = new("map.level", "Lv. {0}");
        public static readonly Text Versus = new("map.versus", "VS");
        public static readonly Text Play = new("map.play", "PLAY");
        public static readonly Text NextLifeIn = new("map.next_life_in", "Next life in");
        public static readonly Text Attack = new("map.attack", "Attack");
        public static readonly Text Defence = new("map.defence", "Defence");
        public static readonly Text Speed = new("map.speed", "Speed");
        public static readonly Text CommandFlag = new("map.command_flag", "Command Flag");
        public static readonly Text FlagHint = new("map.flag_hint", "Strike first in this battle");
        /// <summary>
        /// The count goes in through "{0}", so a translation can place it anywhere in the line.
        /// </summary>
        public static readonly Text Owned = new("map.owned", "Owned: {0}");
        public static readonly Text Locked = new("map.locked", "Clear the stages before it to unlock it!");
    }
}
