namespace Swapblade.Engine.Core;

/// <summary>Where a host's log lines go: kept in memory (for tests) and optionally echoed to a writer.</summary>
public sealed class LogSink
{
    readonly List<string> lines = new();
    readonly TextWriter? echo;
    readonly int keep;

    public LogSink(TextWriter? echo = null, int keep = 10_000)
    {
        this.echo = echo;
        this.keep = keep;
    }

    public IReadOnlyList<string> Lines => lines;

    public void Write(string line)
    {
        // Dropping the older half at once keeps a long run's logging cheap.
        if (lines.Count >= keep) lines.RemoveRange(0, Math.Max(1, lines.Count - keep / 2));
        lines.Add(line);
        echo?.WriteLine(line);
    }

    public bool Contains(string fragment)
    {
        foreach (var l in lines) if (l.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    public void Clear() => lines.Clear();
}
