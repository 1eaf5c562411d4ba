/*
 * Identifies keys in input records; replays store the member names, so renaming one loses it in
 * saved replays.
 */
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
}
