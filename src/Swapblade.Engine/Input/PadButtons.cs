namespace Swapblade.Engine.Input;

/// <summary>
/// The gamepad's buttons and the keyboard key each one stands in for: a pad button pressed counts as its own
/// key and as its twin at once, so every check of a key is also the check of its button.
/// </summary>
public static class PadButtons
{
    /// <summary>Every pad button with its keyboard twin, in the order the player's guide lists them.</summary>
    public static readonly (Key Pad, Key Twin)[] Twins =
    {
        (Key.PadUp, Key.Up),
        (Key.PadDown, Key.Down),
        (Key.PadLeft, Key.Left),
        (Key.PadRight, Key.Right),
        (Key.PadA, Key.Enter),
        (Key.PadB, Key.Escape),
        (Key.PadX, Key.Digit1),
        (Key.PadY, Key.Digit2),
        (Key.PadLeftShoulder, Key.Digit3),
        (Key.PadRightShoulder, Key.B),
        // The triggers move the focus as Tab does, the left one backwards (as with Shift held).
        (Key.PadRightTrigger, Key.Tab),
        (Key.PadLeftTrigger, Key.Tab),
        (Key.PadStart, Key.Pause),
        (Key.PadSelect, Key.M),
        (Key.PadRightThumb, Key.F11),
    };

    public static bool IsPad(Key key) => key >= Key.PadUp;

    /// <summary>The key a pad button stands in for; none for a keyboard key.</summary>
    public static Key TwinOf(Key key)
    {
        if (!IsPad(key)) return Key.None;
        foreach (var (pad, twin) in Twins)
            if (pad == key) return twin;
        return Key.None;
    }

    /// <summary>The directions' buttons, which repeat while held as the arrow keys do.</summary>
    public static bool IsDirection(Key key) => key is Key.PadUp or Key.PadDown or Key.PadLeft or Key.PadRight;
}
