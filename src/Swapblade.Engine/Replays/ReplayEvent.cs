using System.Numerics;
using Swapblade.Engine.Input;

namespace Swapblade.Engine.Replays;

/// <summary>One input event of a replay and the frame it is delivered in.</summary>
public sealed class ReplayEvent
{
    public long frame;
    public string kind = "";
    public float x;
    public float y;
    public int ch;
    public string key = "";

    public static ReplayEvent Of(long frame, InputRecord e) =>
        new() { frame = frame, kind = e.Kind.ToString(), x = e.Pos.X, y = e.Pos.Y, ch = e.Ch, key = e.Key.ToString() };

    /// <summary>The event as the input router takes it, or null when its kind is not one the game knows.</summary>
    public InputRecord? ToRecord()
    {
        if (!Enum.TryParse<InputKind>(kind, out var k)) return null;
        Enum.TryParse<Key>(key, out var pressed);
        return new InputRecord(k, new Vector2(x, y), (char)ch, pressed);
    }
}
