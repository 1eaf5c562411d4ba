namespace Swapblade.Engine.Core;

/// <summary>
/// The game's debug output. Lines go to the current host's sink; before a host runs (or on threads that
/// work for none) to the program's sink; with neither, warnings and errors to standard error.
/// </summary>
public static class Log
{
    /// <summary>The sink of the running program, set by the program while it runs.</summary>
    public static LogSink? ProgramSink { get; set; }

    public static void Write(string line) => Write(LogLevel.Info, line);

    /// <summary>A developer's note: kept in the log file, never shown on standard error.</summary>
    public static void Debug(string line) => Write(LogLevel.Debug, line);

    /// <summary>Something went wrong that the game works around (a missing file, an unreadable picture).</summary>
    public static void Warn(string line) => Write(LogLevel.Warning, line);

    public static void Error(string line) => Write(LogLevel.Error, line);

    /// <summary>An exception caught so that the game goes on: an error line that the host's sink also counts.</summary>
    public static void Exception(string what, Exception e)
    {
        var line = $"{what}: {e}";
        var sink = GameHost.Current?.LogSink ?? ProgramSink;
        if (sink != null) sink.WriteException(line);
        else Console.Error.WriteLine(line);
    }

    static void Write(LogLevel level, string line)
    {
        var sink = GameHost.Current?.LogSink ?? ProgramSink;
        if (sink != null) sink.Write(level, line);
        else if (level >= LogLevel.Warning) Console.Error.WriteLine(line);
    }
}
