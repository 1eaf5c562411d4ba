namespace Swapblade.Battle;

/// <summary>The battle options one host holds: a new host starts with both off.</summary>
public sealed class BattleSwitches
{
    public bool CommandFlag;
    public bool Autoplay;
}
