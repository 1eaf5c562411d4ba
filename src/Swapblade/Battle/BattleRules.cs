namespace Swapblade.Battle;

/// <summary>
/// The version of the rules a battle is played by, apart from the game's own version: a replay plays again
/// exactly only under the rules it was recorded by, so it is refused when they differ, and every release with
/// the same rules plays it. Raise it with any change that makes a recorded run play differently: the board,
/// the moves and cascades, the effects, the fighters, skills and items, the opponent's choices, the tables,
/// the rewards, or the screens and timings a recorded press reaches.
/// </summary>
public static class BattleRules
{
    public const int Version = 1;
}
