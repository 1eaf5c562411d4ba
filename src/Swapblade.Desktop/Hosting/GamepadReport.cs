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

    public static readonly (GamepadButton Raylib, Key Pad)[] Buttons =
    {
        (GamepadButton.LeftFaceUp, Key.PadUp),
        (GamepadButton.LeftFaceDown, Key.PadDown),
        (GamepadButton.LeftFaceLeft, Key.PadLeft),
        (GamepadButton.LeftFaceRight, Key.PadRight),
        (GamepadButton.RightFaceDown, Key.PadA),
        (GamepadButton.RightFaceRight, Key.PadB),
        (GamepadButton.RightFaceLeft, Key.PadX),
        (GamepadButton.RightFaceUp, Key.PadY),
        (GamepadButton.LeftTrigger1, Key.PadLeftShoulder),
        (GamepadButton.RightTrigger1, Key.PadRightShoulder),
        (GamepadButton.LeftTrigger2, Key.PadLeftTrigger),
        (GamepadButton.RightTrigger2, Key.PadRightTrigger),
        (GamepadButton.MiddleRight, Key.PadStart),
        (GamepadButton.MiddleLeft, Key.PadSelect),
        (GamepadButton.RightThumb, Key.PadRightThumb),
    };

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

    static int FirstPad()
    {
        for (int i = 0; i < MostPads; i++)
            if (Raylib.IsGamepadAvailable(i)) return i;
        return -1;
    }
}
