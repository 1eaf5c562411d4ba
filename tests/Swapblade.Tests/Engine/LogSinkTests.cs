/*
 * Overfills a log sink and checks that the lines it keeps are the latest, without gaps.
 */
using Swapblade.Engine.Core;
using Xunit;

namespace Swapblade.Tests.Engine;

public class LogSinkTests
{
    [Fact]
    public void AFullSinkKeepsTheNewestLinesInOrder()
    {
        var sink = new LogSink(keep: 4);
        for (int i = 1; i <= 11; i++) sink.Write($"line {i}");

        Assert.InRange(sink.Lines.Count, 1, 4);
        Assert.Equal("line 11", sink.Lines[^1]);
        // Skipping the five characters of "line " leaves the number, which must rise by one.
        for (int i = 1; i < sink.Lines.Count; i++)
            Assert.Equal(int.Parse(sink.Lines[i - 1][5..]) + 1, int.Parse(sink.Lines[i][5..]));
        Assert.DoesNotContain("line 1", sink.Lines);
    }
}
