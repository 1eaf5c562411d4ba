/*
 * Supplies the short calls of a battle, the notes on skill targets and the lines of a level-up.
 * Several are patterns that Format fills with values, always in the invariant culture, so numbers
 * look alike in both languages. Singular and plural are separate texts, and nothing here picks
 * between them: the caller does, by the count it has.
 */
namespace Swapblade.Languages;

public static partial class Texts
{
    /// <summary>What the battle calls out as a move happens, and how the skills explain themselves.</summary>
    public static class Feedback
    {
        public static readonly Text Combo = new("feedback.combo", "Combo ×{0}");
        /// <summary>
        /// Carries no mark, unlike its plural, so a translation that writes "{0}" here counts 1
        /// against 0 and is dropped for the English.
        /// </summary>
        public static readonly Text ExtraMove = new("feedback.extra_move", "Extra move!");
        public static readonly Text ExtraMoves = new("feedback.extra_moves", "+{0} moves!");
        public static readonly Text Frozen = new("feedback.frozen", "Frozen");
        public static readonly Text Thawed = new("feedback.thawed", "Thawed");
        public static readonly Text Shielded = new("feedback.shielded", "Shielded");
        public static readonly Text ShieldDown = new("feedback.shield_down", "Shield down");
        public static readonly Text ManaCost = new("feedback.mana_cost", "{0} mana");
        /// <summary>
        /// Takes two values in this order. A translation may turn them round as "{1} · {0}", as the
        /// highest mark still makes the count 2; a Text passed as a value is itself written in the
        /// running language.
        /// </summary>
        public static readonly Text SkillTitle = new("feedback.skill_title", "{0} · {1}");
        public static readonly Text RandomTargets = new("feedback.random_targets", "Its targets are drawn at random.");
        public static readonly Text HealthTargets = new("feedback.health_targets", "Takes every Health tile, outlined on the board.");
        public static readonly Text NoTargets = new("feedback.no_targets", "Touches no tile.");
        public static readonly Text LevelUp = new("feedback.level_up", "LEVEL UP!");
        public static readonly Text NewLevel = new("feedback.new_level", "Level {0}");
        public static readonly Text Health = new("feedback.health", "Health");
        public static readonly Text Attack = new("feedback.attack", "Attack");
        public static readonly Text Defence = new("feedback.defence", "Defence");
        public static readonly Text Speed = new("feedback.speed", "Speed");
        /// <summary>
        /// Keeps the number even for one: Format(1) gives "+1 point to spend".
        /// </summary>
        public static readonly Text PointGained = new("feedback.point_gained", "+{0} point to spend");
        public static readonly Text PointsGained = new("feedback.points_gained", "+{0} points to spend");
        public static readonly Text GoOn = new("feedback.go_on", "Press anywhere to go on");
    }
}
