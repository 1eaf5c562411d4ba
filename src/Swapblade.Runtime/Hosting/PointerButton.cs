using System.Numerics;
using Swapblade.Engine.Input;

namespace Swapblade.Runtime.Hosting;

/// <summary>
/// Turns what the window reports of the left mouse button each frame into the game's presses and releases.
/// The window reports the button's state once a frame, so a press and release that both fall within one frame
/// (a touchpad tap, a quick click) leave no trace there; the release still arrives through the raw button
/// events, and a release that arrives without its press counts as a press and a release where the pointer was
/// then (which the raw events tell, where the window may not have caught up with a move that came with the click).
/// </summary>
public sealed class PointerButton
{
    bool down;

    /// <param name="at">Where the pointer is, in canvas units.</param>
    /// <param name="pressed">The window saw the button go down this frame.</param>
    /// <param name="released">The window saw the button come up this frame.</param>
    /// <param name="rawReleases">Releases of the button the raw events saw this frame, over the window.</param>
    /// <param name="rawAt">Where the pointer was when the raw events were read, in canvas units, if they could tell.</param>
    public void Frame(InputRouter input, Vector2 at, bool pressed, bool released, int rawReleases, Vector2? rawAt = null)
    {
        if (pressed)
        {
            input.PointerDown(at);
            down = true;
        }
        if (released)
        {
            input.PointerUp(at);
            down = false;
        }
        else if (!pressed && !down && rawReleases > 0)
        {
            var tap = rawAt ?? at;
            input.PointerDown(tap);
            input.PointerUp(tap);
        }
    }
}
