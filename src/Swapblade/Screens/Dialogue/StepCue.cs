using Swapblade.Engine.Core;
using Swapblade.Profile;

namespace Swapblade.Screens.Dialogue;

/// <summary>
/// A binding of the scene: when the screen starts at one of the given tutorial steps, it calls an operation of
/// one of the screen's objects by name, such as the pointer that shows a player who left the map mid-tutorial
/// the way back to it.
/// </summary>
public sealed class StepCue : Component
{
    public Node? target;
    public string operation = "";
    public int[] steps = [];

    protected override bool WantsFrames => true;

    protected override void Start()
    {
        if (target != null && Array.IndexOf(steps, PlayerData.GetFirstLaunch()) >= 0) target.SendMessage(operation);
    }
}
