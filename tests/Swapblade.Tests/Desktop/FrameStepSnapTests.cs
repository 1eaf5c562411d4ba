using Swapblade.Runtime.Hosting;
using Xunit;

namespace Swapblade.Tests.Desktop;

public class FrameStepSnapTests
{
    const double Period = 1.0 / 60;

    [Fact]
    public void JitteredFramesAtTheRateGetThePeriodAndTheGameKeepsTheClocksTime()
    {
        var snap = new FrameStepSnap(Period, 0.0025);
        var random = new Random(3);
        double real = 0, game = 0, lateBefore = 0;
        for (int i = 0; i < 10_000; i++)
        {
            // The display ticks on time; each frame is read up to a millisecond and a half after its tick.
            double late = random.NextDouble() * 0.0015;
            float measured = (float)(Period + late - lateBefore);
            lateBefore = late;
            float step = snap.Next(measured);
            Assert.Equal((float)Period, step);
            (real, game) = (real + measured, game + step);
        }
        Assert.InRange(game - real, -0.0025, 0.0025);
    }

    [Theory]
    [InlineData(0.030, 0.030)]      // between one and two periods: as measured
    [InlineData(0.0333, 2 / 60.0)]  // a missed frame: two periods
    [InlineData(0.002, 0.002)]      // far under a period: as measured
    public void AFrameOffTheRateKeepsItsStepOrBecomesWholePeriods(double measured, double expected)
    {
        var snap = new FrameStepSnap(Period, 0.0025);

        Assert.Equal((float)expected, snap.Next((float)measured));
    }

    [Fact]
    public void ADisplaySlightlySlowerThanTheRateIsCaughtUpNowAndThen()
    {
        var snap = new FrameStepSnap(Period, 0.0025);
        double real = 0, game = 0;
        for (int i = 0; i < 3000; i++)
        {
            float measured = (float)(1.0 / 59.5);
            (real, game) = (real + measured, game + snap.Next(measured));
        }
        Assert.InRange(game - real, -0.0025, 0.0025);
    }
}
