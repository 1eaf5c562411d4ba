namespace Swapblade.Engine.Replays;

/// <summary>One stored value of the profile a replay starts from.</summary>
public sealed class ReplayValue
{
    public string key = "";
    public string kind = "";
    public int i;
    public float f;
    public string? s;
}
