using System.Runtime.CompilerServices;

namespace Swapblade.Engine.Core;

/// <summary>
/// Log lines about a condition that may be met again and again (a damaged saved value read at every battle,
/// a broken table read at every scene): the first line on a topic is written, the rest of the run is quiet.
/// A run is one host's log, so every test host starts afresh.
/// </summary>
public static class LogOnce
{
    static readonly ConditionalWeakTable<LogSink, HashSet<string>> Said = new();
    static readonly HashSet<string> SaidWithoutHost = new(StringComparer.Ordinal);

    public static void Warn(string topic, string line)
    {
        var sink = GameHost.Current?.LogSink;
        var said = sink == null ? SaidWithoutHost : Said.GetValue(sink, _ => new HashSet<string>(StringComparer.Ordinal));
        lock (said)
            if (!said.Add(topic)) return;
        Log.Warn(line);
    }
}
