namespace Swapblade.Runtime.Input;

/// <summary>Which keyboard key gives a game key that two keys give: Enter and the digits, and Shift.</summary>
public enum KeyPlace
{
    /// <summary>The key on the main block (the left one of the two Shift keys).</summary>
    Main,

    /// <summary>The number pad's key (its Enter and its digits).</summary>
    Keypad,

    /// <summary>The right one of the two Shift keys.</summary>
    Right,
}
