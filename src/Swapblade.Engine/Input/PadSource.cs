using System.Numerics;
using Swapblade.Engine.Core;

namespace Swapblade.Engine.Input;

/// <summary>
/// Turns a gamepad read once a frame into the game's key presses and releases, as the keyboard's report does
/// for keys: a button going down is its pad key pressed, coming up its release. The stick pushed past half way
/// is the d-pad's direction (let go once it falls back under a third); a direction held repeats as an arrow key
/// does. A pad pulled out lets go of everything it held, and one plugged in is played at once.
/// </summary>
public sealed class PadSource
{
    public const float StickPress = 0.5f;
    public const float StickRelease = 0.35f;
    public const float RepeatDelay = 0.4f;
    public const float RepeatEvery = 0.12f;

    static readonly Key[] Directions = { Key.PadUp, Key.PadDown, Key.PadLeft, Key.PadRight };

    uint down;
    uint pressedThisFrame;
    float heldFor;
    float nextRepeat;
    bool connected;

    /// <summary>Whether a pad was there at the last frame, and its name.</summary>
    public bool Connected => connected;

    public string Name { get; private set; } = "";

    /// <summary>The pad key went down this frame (for what the host does itself: mute, full screen).</summary>
    public bool WasPressed(Key pad) => (pressedThisFrame & PadState.Bit(pad)) != 0;

    /// <summary>Hands one frame of the pad to the game; <paramref name="seconds"/> is the frame's length, for the repeats.</summary>
    public void Frame(InputRouter input, PadState state, float seconds)
    {
        pressedThisFrame = 0;
        if (state.Connected != connected)
        {
            connected = state.Connected;
            if (connected)
            {
                Name = state.Name;
                Log.Write(string.IsNullOrEmpty(Name) ? "Gamepad connected" : "Gamepad connected: " + Name);
            }
            else
            {
                Log.Write("Gamepad disconnected");
            }
        }
        uint now = connected ? state.Buttons | StickDirections(state.Stick) : 0;
        uint went = now & ~down, came = down & ~now;
        foreach (var (pad, _) in PadButtons.Twins)
        {
            uint bit = PadState.Bit(pad);
            if ((came & bit) != 0) input.KeyUp(pad);
            if ((went & bit) != 0) input.KeyDown(pad);
        }
        pressedThisFrame = went;
        Repeat(input, now, went, seconds);
        down = now;
    }

    /// <summary>
    /// The stick as one d-pad direction, along the axis it leans further on, with a gap between pressing and
    /// letting go so a wobble is not a second press.
    /// </summary>
    uint StickDirections(Vector2 stick)
    {
        uint across = Axis(-stick.X, Key.PadLeft) | Axis(stick.X, Key.PadRight);
        uint along = Axis(-stick.Y, Key.PadUp) | Axis(stick.Y, Key.PadDown);
        if (across != 0 && along != 0) return MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? across : along;
        return across | along;
    }

    uint Axis(float towards, Key pad)
    {
        uint bit = PadState.Bit(pad);
        float needed = (down & bit) != 0 ? StickRelease : StickPress;
        return towards >= needed ? bit : 0;
    }

    void Repeat(InputRouter input, uint now, uint went, float seconds)
    {
        int count = 0;
        var one = Key.None;
        foreach (var d in Directions)
            if ((now & PadState.Bit(d)) != 0) (count, one) = (count + 1, d);
        // One direction held alone repeats; a new press starts the wait again.
        if (count != 1 || (went & PadState.Bit(one)) != 0)
        {
            heldFor = 0;
            nextRepeat = RepeatDelay;
            return;
        }
        heldFor += seconds;
        if (heldFor < nextRepeat) return;
        nextRepeat += RepeatEvery;
        input.KeyDown(one);
    }
}
