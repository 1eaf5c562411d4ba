namespace Swapblade.Engine.Routines;

/// <summary>
/// Shared wait objects, so repeated waits of the same length make no new object. The cache never shrinks; each
/// thread keeps its own, so hosts on different threads never wait on one another for it.
/// </summary>
public static class WaitCache
{
    [ThreadStatic] static Dictionary<float, WaitForSeconds>? seconds;

    public static WaitForEndOfFrame EndOfFrame => WaitForEndOfFrame.Instance;
    public static WaitForFixedStep FixedStep => WaitForFixedStep.Instance;

    /// <summary>The wait object for exactly this many seconds, made on first use.</summary>
    public static WaitForSeconds Get(float seconds)
    {
        var cache = WaitCache.seconds ??= new Dictionary<float, WaitForSeconds>(100);
        if (!cache.TryGetValue(seconds, out var wait))
        {
            wait = new WaitForSeconds(seconds);
            cache[seconds] = wait;
        }
        return wait;
    }
}
