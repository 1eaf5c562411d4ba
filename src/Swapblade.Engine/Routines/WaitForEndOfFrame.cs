namespace Swapblade.Engine.Routines;

/// <summary>Yielded by a routine to resume at the end of the current frame, after tweens and before drawing.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
    WaitForEndOfFrame() { }
}
