using Swapblade.Runtime.Rendering;

namespace Swapblade.Runtime.Loading;

/// <summary>
/// Pictures made or read on other cores, waiting for the window's thread to write them to the device. A bounded
/// producer waits while the pictures handed over and not yet written hold more than the limit, so start-up
/// never holds more of the art in memory than that. <paramref name="written"/> hears of each picture once it is on
/// the device, so its pixels' array can serve the next one.
/// </summary>
public sealed class ArtArrivals(long limitBytes, Action<AtlasImage>? written = null)
{
    readonly object gate = new();
    readonly Queue<AtlasImage> queue = new();
    long inFlight;

    public void Add(AtlasImage image, bool bounded)
    {
        lock (gate)
        {
            while (bounded && inFlight > 0 && inFlight + image.Bytes > limitBytes) Monitor.Wait(gate);
            queue.Enqueue(image);
            inFlight += image.Bytes;
            Monitor.PulseAll(gate);
        }
    }

    public bool TryTake(out AtlasImage image)
    {
        lock (gate)
        {
            if (queue.Count == 0)
            {
                image = null!;
                return false;
            }
            image = queue.Dequeue();
            return true;
        }
    }

    /// <summary>The next picture, waiting for one when none has arrived.</summary>
    public AtlasImage Take()
    {
        lock (gate)
        {
            while (queue.Count == 0) Monitor.Wait(gate);
            return queue.Dequeue();
        }
    }

    /// <summary>A picture taken is written; its bytes no longer count against the limit.</summary>
    public void Written(AtlasImage image)
    {
        written?.Invoke(image);
        lock (gate)
        {
            inFlight -= image.Bytes;
            Monitor.PulseAll(gate);
        }
    }
}
