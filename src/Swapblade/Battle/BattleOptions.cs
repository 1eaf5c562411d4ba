namespace Swapblade.Battle;

/// <summary>Choices the next battle of this thread's host reads when it starts (each thread runs its own host).</summary>
public static class BattleOptions
{
    /// <summary>The stage map's command-flag switch: the hero moves first whatever the speeds.</summary>
    [ThreadStatic]
    public static bool CommandFlag;

    /// <summary>The hero's moves are chosen by the strongest opponent's rule, so a battle plays itself.</summary>
    [ThreadStatic]
    public static bool Autoplay;

    /// <summary>Seconds an autoplayed hero waits after the board settles before moving.</summary>
    public const float AutoplayDelay = 1.0f;
}
