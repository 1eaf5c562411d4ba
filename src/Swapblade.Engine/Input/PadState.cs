using System.Numerics;

namespace Swapblade.Engine.Input;

/// <summary>
/// A gamepad as read once a frame: whether one is there, the buttons held (one bit per pad key, counted from
/// <see cref="Key.PadUp"/>) and the left stick (x to the right, y down, each -1 to 1).
/// </summary>
public readonly record struct PadState(bool Connected, uint Buttons, Vector2 Stick, string Name = "")
{
    public static readonly PadState None = default;

    public static uint Bit(Key pad) => 1u << (pad - Key.PadUp);

    public bool Holds(Key pad) => (Buttons & Bit(pad)) != 0;

    /// <summary>A connected pad holding these buttons (for the tests that play one, and the host's reading).</summary>
    public static PadState Holding(string name, Vector2 stick, params Key[] pads)
    {
        uint buttons = 0;
        foreach (var p in pads) buttons |= Bit(p);
        return new PadState(true, buttons, stick, name);
    }
}
