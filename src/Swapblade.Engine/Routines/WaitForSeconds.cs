namespace Swapblade.Engine.Routines;

/// <summary>Yielded by a routine to wait this many seconds of scaled time. Immutable, so one object serves every wait of that length.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}
