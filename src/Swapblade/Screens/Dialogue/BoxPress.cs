using Swapblade.Engine.Core;
using Swapblade.Engine.Input;

namespace Swapblade.Screens.Dialogue;

/// <summary>
/// A press anywhere on a dialogue box or its background. Not a button: the keyboard's focus passes it by and
/// it has no look of its own; Enter reaches the box through the box itself.
/// </summary>
public sealed class BoxPress(Action pressed) : Component, IPointerClickHandler
{
    protected override bool WantsFrames => false;

    public void OnPointerClick(PointerEvent e) => pressed();
}
