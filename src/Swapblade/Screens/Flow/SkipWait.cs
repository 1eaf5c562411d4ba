using Swapblade.Engine.Core;
using Swapblade.Engine.Input;

namespace Swapblade.Screens.Flow;

/// <summary>
/// Lets a player who is waiting on a timed screen go on at once: a press anywhere, or a key, runs the screen's
/// way on that frame. Keys that act on the window itself (full screen, mute) do not count.
/// </summary>
/// <param name="goOn">What the screen does when its wait is over.</param>
public sealed class SkipWait(Action goOn) : Component
{
    bool done;

    protected override void Update()
    {
        var input = Game.Input;
        if (done) return;
        if (!input.PointerPressedThisFrame && !input.AnyKeyPressed(Key.F11, Key.M, Key.Shift)) return;
        done = true;
        goOn();
    }
}
