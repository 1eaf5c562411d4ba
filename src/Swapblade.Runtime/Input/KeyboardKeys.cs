using Swapblade.Engine.Input;

namespace Swapblade.Runtime.Input;

/// <summary>
/// The keyboard keys the game listens to, which of them repeat while held, and how one key's frame reaches the
/// game. The window's library names each key its own way; the desktop maps these to its names.
/// </summary>
public static class KeyboardKeys
{
    /// <summary>Every key the window reads each frame, in the order it hands them to the game.</summary>
    public static readonly (Key Game, KeyPlace Place)[] Heard =
    {
        (Key.Escape, KeyPlace.Main),
        (Key.Enter, KeyPlace.Main),
        (Key.Enter, KeyPlace.Keypad),
        (Key.Backspace, KeyPlace.Main),
        (Key.Delete, KeyPlace.Main),
        (Key.Left, KeyPlace.Main),
        (Key.Right, KeyPlace.Main),
        (Key.Up, KeyPlace.Main),
        (Key.Down, KeyPlace.Main),
        (Key.Home, KeyPlace.Main),
        (Key.End, KeyPlace.Main),
        (Key.Space, KeyPlace.Main),
        (Key.E, KeyPlace.Main),
        (Key.M, KeyPlace.Main),
        (Key.F6, KeyPlace.Main),
        (Key.F7, KeyPlace.Main),
        (Key.F8, KeyPlace.Main),
        (Key.F9, KeyPlace.Main),
        (Key.F11, KeyPlace.Main),
        (Key.Tab, KeyPlace.Main),
        (Key.Shift, KeyPlace.Main),
        (Key.Shift, KeyPlace.Right),
        (Key.Digit1, KeyPlace.Main),
        (Key.Digit2, KeyPlace.Main),
        (Key.Digit3, KeyPlace.Main),
        (Key.Digit1, KeyPlace.Keypad),
        (Key.Digit2, KeyPlace.Keypad),
        (Key.Digit3, KeyPlace.Keypad),
        (Key.B, KeyPlace.Main),
        (Key.Pause, KeyPlace.Main),
    };

    /// <summary>Keys that repeat while held (editing and moving); the others act once per press.</summary>
    public static bool Repeats(Key key) => key is Key.Backspace or Key.Delete or Key.Left or Key.Right or Key.Up or Key.Down or Key.Tab;

    /// <summary>
    /// Hands one key's frame to the game. The window reads a key's state once a frame, so a key pressed and let go
    /// within one frame (a quick tap, or a tool typing) never reads as down; its press still waits in the window's
    /// queue, and a queued press of a key that is up again counts as a press and a release.
    /// </summary>
    /// <param name="pressed">The window saw the key go down this frame.</param>
    /// <param name="repeated">The window repeated the held key this frame.</param>
    /// <param name="released">The window saw the key come up this frame.</param>
    /// <param name="queued">The key's press is in this frame's queue.</param>
    /// <param name="down">The key reads as down now.</param>
    public static void Frame(InputRouter input, Key game, bool pressed, bool repeated, bool released, bool queued, bool down)
    {
        if (pressed || repeated || queued) input.KeyDown(game);
        if (released || (queued && !pressed && !down)) input.KeyUp(game);
    }
}
