using Swapblade.Engine.Core;
using Swapblade.Profile;

namespace Swapblade.Screens.Dialogue;

/// <summary>
/// A binding of the scene: when the screen starts at one of the given tutorial steps, it calls an operation of
/// one of the screen's objects by name, such as the pointer that shows a player who left the map mid-tutorial
/// the way back to it.
/// </summary>
public sealed class StepCue(Node target, string operation, int[] steps) : Component
{
    public Node target { get; } = target;
    public string operation { get; } = operation;
    public int[] steps { get; } = steps;

    protected override bool WantsFrames => true;

    protected override void Start()
    {
        if (Array.IndexOf(steps, PlayerData.GetFirstLaunch()) >= 0) target.SendMessage(operation);
    }
}
