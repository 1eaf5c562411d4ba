namespace Swapblade.Engine.Routines;

/// <summary>
/// Shared wait objects, so repeated waits of the same length make no new object. The cache never shrinks.
/// </summary>
public static class WaitCache
{
    static readonly Dictionary<float, WaitForSeconds> Seconds = new(100);

    public static WaitForEndOfFrame EndOfFrame => WaitForEndOfFrame.Instance;
    public static WaitForFixedStep FixedStep => WaitForFixedStep.Instance;

    /// <summary>The wait object for exactly this many seconds, made on first use.</summary>
    public static WaitForSeconds Get(float seconds)
    {
        lock (Seconds)
        {
            if (!Seconds.TryGetValue(seconds, out var wait))
            {
                wait = new WaitForSeconds(seconds);
                Seconds[seconds] = wait;
            }
            return wait;
        }
    }
}
