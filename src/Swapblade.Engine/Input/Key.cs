namespace Swapblade.Engine.Input;

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    /// <summary>
    /// Must stay zero: a replay key name that fails to parse becomes this.
    /// </summary>
    None,
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Space,
    E,
    M,
    F6,
    F7,
    F8,
    F9,
    F11,
    Tab,
    Shift,
    Digit1,
    Digit2,
    Digit3,
    B,

    /// <summary>Pauses the battle (P on the keyboard; the pad's Start).</summary>
    Pause,

    // A gamepad's buttons, as the pad source reports them. Each also counts as the key it stands in for
    // (see PadButtons), so everything the keyboard does the pad does through the same checks.
    PadUp,
    PadDown,
    PadLeft,
    PadRight,
    PadA,
    PadB,
    PadX,
    PadY,
    PadLeftShoulder,
    PadRightShoulder,
    PadLeftTrigger,
    PadRightTrigger,
    PadStart,
    PadSelect,
    PadRightThumb,
}
