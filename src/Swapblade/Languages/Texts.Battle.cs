/*
 * Gives the battle's turn calls, result popups and surrender question their words, as a key and an
 * English text each. Putting one on a label with Show lets it follow a switch of language, while
 * the string from ToString stays in the language it was made in. The class keeps no state beyond
 * these fixed objects.
 */
namespace Swapblade.Languages;

public static partial class Texts
{
    /// <summary>The battle screen, its result popups and the surrender question.</summary>
    public static class Battle
    {
        /// <summary>
        /// A translation may leave "{0}" out and still pass Placeholders.Fit, since 0 marks is not
        /// more than 1; the level would then simply not appear.
        /// </summary>
        public static readonly Text Level = new("battle.level", "Lv. {0}");
        public static readonly Text YourTurn = new("battle.your_turn", "YOUR TURN");
        public static readonly Text EnemyTurn = new("battle.enemy_turn", "ENEMY TURN");

        public static readonly Text Victory = new("battle.victory", "VICTORY");
        public static readonly Text StageReward = new("battle.stage_reward", "Stage reward");
        public static readonly Text Collected = new("battle.collected", "Collected");
        public static readonly Text Claim = new("battle.claim", "CLAIM");
        public static readonly Text Defeat = new("battle.defeat", "DEFEAT");
        public static readonly Text TryAgain = new("battle.try_again", "Level up and try again!");
        public static readonly Text BackToMap = new("battle.back_to_map", "BACK TO MAP");
        /// <summary>
        /// Has its own key, apart from "menu.health" and "feedback.health", so each place can be
        /// worded to its space in a translation.
        /// </summary>
        public static readonly Text Health = new("battle.health", "Health");
        public static readonly Text Stamina = new("battle.stamina", "Stamina");
        public static readonly Text Experience = new("battle.experience", "Experience");
        public static readonly Text Atk = new("battle.atk", "ATK");
        public static readonly Text Def = new("battle.def", "DEF");
        public static readonly Text Spd = new("battle.spd", "SPD");

        public static readonly Text Surrender = new("battle.surrender", "SURRENDER");
        public static readonly Text LeaveQuestion = new("battle.leave_question", "Leave this battle?");
        public static readonly Text LifeLost = new("battle.life_lost", "The life spent on it is not given back.");
        public static readonly Text Leave = new("battle.leave", "LEAVE");
        public static readonly Text FightOn = new("battle.fight_on", "FIGHT ON");
    }
}
