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
}
