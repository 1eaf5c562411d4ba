using System.Numerics;
using Swapblade.Engine.Input;

namespace Swapblade.Desktop.Hosting;

/// <summary>
/// Turns what the window reports of the left mouse button each frame into the game's presses and releases.
/// The window reports the button's state once a frame, so a press and release that both fall within one frame
/// (a touchpad tap, a quick click) leave no trace there; the release still arrives through the raw button
/// events, and a release that arrives without its press counts as a press and a release at that point.
/// </summary>
public sealed class PointerButton
{
    bool down;

    /// <param name="at">Where the pointer is, in canvas units.</param>
    /// <param name="pressed">The window saw the button go down this frame.</param>
    /// <param name="released">The window saw the button come up this frame.</param>
    /// <param name="rawReleases">Releases of the button the raw events saw this frame, over the window.</param>
    public void Frame(InputRouter input, Vector2 at, bool pressed, bool released, int rawReleases)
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
            input.PointerDown(at);
            input.PointerUp(at);
        }
    }
}
