using System.Numerics;
using Raylib_cs;
using Swapblade.Engine.Input;

namespace Swapblade.Desktop.Hosting;

/// <summary>
/// Reads the window's gamepad once a frame into the pad source: the first pad raylib knows of, its buttons and
/// its left stick. A pad pulled out is noticed the next frame, and the next one plugged in (or one already there)
/// is taken up.
/// </summary>
public sealed class GamepadReport
{
    const int MostPads = 4;

    /// <summary>Every pad key the game knows (<see cref="PadButtons.Twins"/>) with the raylib button that gives it.</summary>
    public static readonly (GamepadButton Raylib, Key Pad)[] Buttons = Array.ConvertAll(PadButtons.Twins, t => (RaylibButton(t.Pad), t.Pad));

    int pad = -1;
    string name = "";

    public PadSource Source { get; } = new();

    /// <summary>Hands this frame's pad to the game.</summary>
    public void Frame(InputRouter input, float seconds) => Source.Frame(input, Read(), seconds);

    PadState Read()
    {
        if (pad < 0 || !Raylib.IsGamepadAvailable(pad))
        {
            pad = FirstPad();
            // Asked once per pad: the name is marshalled into a new string each time.
            name = pad < 0 ? "" : Raylib.GetGamepadName_(pad) ?? "";
        }
        if (pad < 0) return PadState.None;
        uint buttons = 0;
        foreach (var (button, key) in Buttons)
            if (Raylib.IsGamepadButtonDown(pad, button)) buttons |= PadState.Bit(key);
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        return new PadState(true, buttons, stick, name);
    }

    static GamepadButton RaylibButton(Key pad) => pad switch
    {
        Key.PadUp => GamepadButton.LeftFaceUp,
        Key.PadDown => GamepadButton.LeftFaceDown,
        Key.PadLeft => GamepadButton.LeftFaceLeft,
        Key.PadRight => GamepadButton.LeftFaceRight,
        Key.PadA => GamepadButton.RightFaceDown,
        Key.PadB => GamepadButton.RightFaceRight,
        Key.PadX => GamepadButton.RightFaceLeft,
        Key.PadY => GamepadButton.RightFaceUp,
        Key.PadLeftShoulder => GamepadButton.LeftTrigger1,
        Key.PadRightShoulder => GamepadButton.RightTrigger1,
        Key.PadLeftTrigger => GamepadButton.LeftTrigger2,
        Key.PadRightTrigger => GamepadButton.RightTrigger2,
        Key.PadStart => GamepadButton.MiddleRight,
        Key.PadSelect => GamepadButton.MiddleLeft,
        Key.PadRightThumb => GamepadButton.RightThumb,
        _ => throw new InvalidOperationException($"no raylib button for {pad}"),
    };

    static int FirstPad()
    {
        for (int i = 0; i < MostPads; i++)
            if (Raylib.IsGamepadAvailable(i)) return i;
        return -1;
    }
}
