namespace Swapblade.Screens.Dialogue;

/// <summary>
/// The stored tutorial step and where the player is at each: it only moves forward, one step at the end of each
/// dialogue, and every screen reads it when it starts. The dialogue box of step n has order n.
/// </summary>
public static class TutorialStep
{
    public const int Menu = 0;
    public const int Map = 1;
    public const int Battle = 2;
    public const int Win = 3;
    public const int Events = 4;
    public const int Finished = 5;
}
