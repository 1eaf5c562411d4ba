using Swapblade.Engine.Core;

namespace Swapblade.Battle;

/// <summary>Choices the next battle of the running host reads when it starts (each host holds its own).</summary>
public static class BattleOptions
{
    static BattleSwitches Switches => HostSingletons.OfCurrentHost<BattleSwitches>();

    /// <summary>The stage map's command-flag switch: the hero moves first whatever the speeds.</summary>
    public static bool CommandFlag { get => Switches.CommandFlag; set => Switches.CommandFlag = value; }

    /// <summary>The hero's moves are chosen by the strongest opponent's rule, so a battle plays itself.</summary>
    public static bool Autoplay { get => Switches.Autoplay; set => Switches.Autoplay = value; }

    /// <summary>Seconds an autoplayed hero waits after the board settles before moving.</summary>
    public const float AutoplayDelay = 1.0f;
}
