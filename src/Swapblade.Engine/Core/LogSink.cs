namespace Swapblade.Engine.Core;

/// <summary>
/// Where a host's log lines go: kept in memory (for tests), written to the log file, warnings and errors also
/// to the problems writer (standard error), and every line to the echo writer when asked (--verbose).
/// </summary>
public sealed class LogSink
{
    readonly List<string> lines = new();
    readonly TextWriter? echo;
    readonly int keep;

    /// <param name="keep">How many of the newest lines are kept in memory; none with 0, where the writers are the record.</param>
    public LogSink(TextWriter? echo = null, int keep = 10_000)
    {
        this.echo = echo;
        this.keep = keep;
    }

    /// <summary>Every line, as it is written (the game's log file).</summary>
    public TextWriter? File { get; init; }

    /// <summary>Warnings and errors (standard error).</summary>
    public TextWriter? Problems { get; init; }

    public IReadOnlyList<string> Lines => lines;

    /// <summary>How many exceptions were caught and logged (a routine or a scene that threw), and the latest.</summary>
    public int Exceptions { get; private set; }
    public string? LastException { get; private set; }

    /// <summary>An error line about an exception the game caught and went on from.</summary>
    public void WriteException(string line)
    {
        lock (lines) (Exceptions, LastException) = (Exceptions + 1, line);
        Write(LogLevel.Error, line);
    }

    public void Write(string line) => Write(LogLevel.Info, line);

    public void Write(LogLevel level, string line)
    {
        // Painting and sound loading log from other threads while the window opens.
        lock (lines)
        {
            if (keep > 0)
            {
                // Dropping the older half at once keeps a long run's logging cheap.
                if (lines.Count >= keep) lines.RemoveRange(0, Math.Max(1, lines.Count - keep / 2));
                lines.Add(line);
            }
            bool problem = level >= LogLevel.Warning;
            File?.WriteLine(problem ? $"{level}: {line}" : line);
            if (problem) Problems?.WriteLine(line);
            echo?.WriteLine(line);
        }
    }

    public bool Contains(string fragment)
    {
        lock (lines)
            foreach (var l in lines) if (l.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    public void Clear()
    {
        lock (lines) lines.Clear();
    }
}
