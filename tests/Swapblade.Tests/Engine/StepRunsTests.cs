/*
 * Checks that a list of frame steps, packed by StepRuns into runs of equal values, survives the
 * trip to text and back without losing a bit or a step. It also fixes the text form itself, counts
 * past 2^24, and the malformed texts for which Parse returns null.
 */
using Swapblade.Engine.Replays;
using Xunit;

namespace Swapblade.Tests.Engine;

public class StepRunsTests
{
    const float Sixtieth = 1f / 60;

    public static TheoryData<float[]> Runs => new()
    {
        Array.Empty<float>(),
        new[] { Sixtieth },
        Enumerable.Repeat(Sixtieth, 5000).ToArray(),
        new[] { 0f, 0f, Sixtieth, 0.1f, 0.1f, 0.1f, Sixtieth, 0.0123456789f, 0f },
        // A window's steps: every one different, then in step with the display.
        Enumerable.Range(0, 40).Select(i => 0.015f + i * 1e-5f).Concat(Enumerable.Repeat(Sixtieth, 300)).ToArray(),
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void StepsComeBackExactlyThroughTheFileText(float[] steps)
    {
        var runs = StepRuns.Of(steps);

        var back = StepRuns.Parse(runs.ToText());

        Assert.NotNull(back);
        Assert.Equal(steps.Length, back.Count);
        // Compared without tolerance: a float that came back one bit off would fail.
        Assert.Equal(steps, back.Steps());
    }

    [Fact]
    public void ARunOfEqualStepsIsOneToken()
    {
        var runs = StepRuns.Of(Enumerable.Repeat(Sixtieth, 6895).Append(0.02f));

        // A repeated step is written once with its count, a lone step without one.
        Assert.Equal("0.016666668*6895 0.02", runs.ToText());
    }

    [Fact]
    public void ARunLongerThanOneCountHoldsStaysExact()
    {
        var runs = new StepRuns();
        runs.Add(Sixtieth, (1 << 24) + 3);
        // The same step again carries the run on: 16777219 + 2 = 16777221, before and after the
        // text.
        runs.Add(Sixtieth, 2);

        Assert.Equal((1 << 24) + 5, runs.Count);
        Assert.Equal((1 << 24) + 5, StepRuns.Parse(runs.ToText())!.Count);
    }

    [Theory]
    [InlineData("0.016*")]
    [InlineData("0.016*0")]
    [InlineData("0.016*-3")]
    [InlineData("-0.5")]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("step")]
    [InlineData("0.016*2147483647 0.016*2")]
    public void TextThatIsNotStepsIsRefused(string text) => Assert.Null(StepRuns.Parse(text));
}
