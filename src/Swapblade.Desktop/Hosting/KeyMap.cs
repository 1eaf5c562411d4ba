/*
 * Builds, once when the class is first used, the table that pairs raylib's keys with the game's.
 * The list and its order come from KeyboardKeys.Heard; the switch below only supplies the raylib
 * name for each entry. One game key may therefore stand in the table more than once, under
 * different raylib keys.
 */
using Raylib_cs;
using Swapblade.Engine.Input;
using Swapblade.Runtime.Input;

namespace Swapblade.Desktop.Hosting;

/// <summary>The keyboard keys the game listens to, as raylib names them.</summary>
public static class KeyMap
{
    /// <summary>Each key the game hears with its raylib name, in the order the window hands them over.</summary>
    public static readonly (KeyboardKey Raylib, Key Game)[] Keys = Array.ConvertAll(KeyboardKeys.Heard, k => (RaylibKey(k.Game, k.Place), k.Game));

    /// <summary>
    /// Chooses by key and place together, since raylib names the two places apart: Enter in Main
    /// gives Enter, Enter in Keypad gives KpEnter. A pair without an arm throws, and as this runs
    /// in the static initialiser of Keys, the whole class then fails on first use. A pair added to
    /// KeyboardKeys.Heard therefore needs its arm here too.
    /// </summary>
    static KeyboardKey RaylibKey(Key game, KeyPlace place) => (game, place) switch
    {
        (Key.Escape, KeyPlace.Main) => KeyboardKey.Escape,
        (Key.Enter, KeyPlace.Main) => KeyboardKey.Enter,
        (Key.Enter, KeyPlace.Keypad) => KeyboardKey.KpEnter,
        (Key.Backspace, KeyPlace.Main) => KeyboardKey.Backspace,
        (Key.Delete, KeyPlace.Main) => KeyboardKey.Delete,
        (Key.Left, KeyPlace.Main) => KeyboardKey.Left,
        (Key.Right, KeyPlace.Main) => KeyboardKey.Right,
        (Key.Up, KeyPlace.Main) => KeyboardKey.Up,
        (Key.Down, KeyPlace.Main) => KeyboardKey.Down,
        (Key.Home, KeyPlace.Main) => KeyboardKey.Home,
        (Key.End, KeyPlace.Main) => KeyboardKey.End,
        (Key.Space, KeyPlace.Main) => KeyboardKey.Space,
        (Key.E, KeyPlace.Main) => KeyboardKey.E,
        (Key.M, KeyPlace.Main) => KeyboardKey.M,
        (Key.F6, KeyPlace.Main) => KeyboardKey.F6,
        (Key.F7, KeyPlace.Main) => KeyboardKey.F7,
        (Key.F8, KeyPlace.Main) => KeyboardKey.F8,
        (Key.F9, KeyPlace.Main) => KeyboardKey.F9,
        (Key.F11, KeyPlace.Main) => KeyboardKey.F11,
        (Key.Tab, KeyPlace.Main) => KeyboardKey.Tab,
        (Key.Shift, KeyPlace.Main) => KeyboardKey.LeftShift,
        (Key.Shift, KeyPlace.Right) => KeyboardKey.RightShift,
        (Key.Digit1, KeyPlace.Main) => KeyboardKey.One,
        (Key.Digit2, KeyPlace.Main) => KeyboardKey.Two,
        (Key.Digit3, KeyPlace.Main) => KeyboardKey.Three,
        (Key.Digit1, KeyPlace.Keypad) => KeyboardKey.Kp1,
        (Key.Digit2, KeyPlace.Keypad) => KeyboardKey.Kp2,
        (Key.Digit3, KeyPlace.Keypad) => KeyboardKey.Kp3,
        (Key.B, KeyPlace.Main) => KeyboardKey.B,
        (Key.Pause, KeyPlace.Main) => KeyboardKey.P,
        _ => throw new InvalidOperationException($"no raylib key for {game} ({place})"),
    };
}
