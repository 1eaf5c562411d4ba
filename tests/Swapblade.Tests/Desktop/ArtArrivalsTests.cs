/*
 * Checks that a bounded ArtArrivals holds a producer back until the consumer reports a picture as
 * written, and then hands the pictures over in order.
 */
using Swapblade.Runtime.Loading;
using Xunit;
using static Swapblade.Tests.Desktop.AtlasUploadTests;

namespace Swapblade.Tests.Desktop;

public class ArtArrivalsTests
{
    [Fact]
    public async Task ABoundedProducerWaitsUntilWhatItHandedOverIsWritten()
    {
        var arrivals = new ArtArrivals(limitBytes: 100);
        var a = Solid("a", 4, 4, 1);
        var b = Solid("b", 4, 4, 2);
        arrivals.Add(a, bounded: true);

        // Add blocks its caller at the limit, so it runs on another thread while the test plays
        // the consumer.
        var second = Task.Run(() => arrivals.Add(b, bounded: true), TestContext.Current.CancellationToken);

        await Task.WhenAny(second, Task.Delay(150, TestContext.Current.CancellationToken));
        Assert.False(second.IsCompleted, "two pictures of 64 bytes would pass the limit of 100 while the first is unwritten");
        Assert.True(arrivals.TryTake(out var first));
        Assert.Same(a, first);
        arrivals.Written(first);
        // The timeout turns a producer that is never released into a failure instead of a hang.
        await second.WaitAsync(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken);
        Assert.Same(b, arrivals.Take());
        Assert.False(arrivals.TryTake(out _));
    }
}
