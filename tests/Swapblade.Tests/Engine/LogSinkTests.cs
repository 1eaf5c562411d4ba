/*
 * Checks where a LogSink sends its lines: a bounded list in memory, a file writer, and a second
 * writer for problems. String writers stand in for the outputs, so each test can write and then
 * compare the text.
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

        // A range, not exactly 4, so the sink is free to drop several old lines at once.
        Assert.InRange(sink.Lines.Count, 1, 4);
        Assert.Equal("line 11", sink.Lines[^1]);
        // Cutting off the five characters of "line " leaves the number; each must follow the one
        // before, so no line is missing in between.
        for (int i = 1; i < sink.Lines.Count; i++)
            Assert.Equal(int.Parse(sink.Lines[i - 1][5..]) + 1, int.Parse(sink.Lines[i][5..]));
        Assert.DoesNotContain("line 1", sink.Lines);
    }

    [Fact]
    public void ASinkThatKeepsNoLinesStillWritesEveryOne()
    {
        var (file, errors) = (new StringWriter(), new StringWriter());
        var sink = new LogSink(keep: 0) { File = file, Problems = errors };

        for (int i = 1; i <= 3; i++) sink.Write($"line {i}");
        sink.Write(LogLevel.Warning, "careful");

        Assert.Empty(sink.Lines);
        Assert.Equal(["line 1", "line 2", "line 3", "Warning: careful"], file.ToString().TrimEnd().Split(Environment.NewLine));
        // The file gets the level as a prefix, standard error the bare message.
        Assert.Equal("careful", errors.ToString().TrimEnd());
    }

    // The level → (the file's line, what standard error shows).
    [Theory]
    [InlineData(LogLevel.Debug, "Debug: 3", "")]
    [InlineData(LogLevel.Info, "Debug: 3", "")]
    [InlineData(LogLevel.Warning, "Warning: Debug: 3", "Debug: 3")]
    [InlineData(LogLevel.Error, "Error: Debug: 3", "Debug: 3")]
    public void OnlyWarningsAndErrorsReachStandardError(LogLevel level, string fileLine, string problems)
    {
        var (file, errors) = (new StringWriter(), new StringWriter());
        var sink = new LogSink { File = file, Problems = errors };

        // The message itself starts with "Debug: ", which shows that the level passed in decides,
        // not the text.
        sink.Write(level, "Debug: 3");

        Assert.Equal(fileLine, file.ToString().TrimEnd());
        Assert.Equal(problems, errors.ToString().TrimEnd());
        Assert.Contains("Debug: 3", sink.Lines);
    }
}
