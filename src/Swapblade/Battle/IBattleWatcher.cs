using Swapblade.Board;

namespace Swapblade.Battle;

/// <summary>
/// What the battle tells the screen about a move as it happens, so that the player sees it: the cascades,
/// the extra moves, a skill's impact and the opponent's coming swap. Nothing the watcher does feeds back
/// into the battle.
/// </summary>
public interface IBattleWatcher
{
    /// <summary>The n-th match of one move (2 for the first cascade after the move's own match).</summary>
    void Cascade(int n);

    /// <summary>Runs of four earned the moving side more moves.</summary>
    void ExtraMove(bool hero, int moves);

    /// <summary>A skill that blasts the board has struck it.</summary>
    void SkillImpact();

    /// <summary>The opponent has chosen the swap it will make when its wait ends.</summary>
    void BotSwapChosen(TilePoint a, TilePoint b);

    /// <summary>The opponent's wait is over: its swap is made, or it passes.</summary>
    void BotSwapMade();
}
