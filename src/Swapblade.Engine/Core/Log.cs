namespace Swapblade.Engine.Core;

/// <summary>The game's debug output. Lines go to the current host's sink, or to standard error without one.</summary>
public static class Log
{
    public static void Write(string line)
    {
        var sink = GameHost.Current?.LogSink;
        if (sink != null) sink.Write(line);
        else Console.Error.WriteLine(line);
    }

    public static void Error(string line) => Write(line);
}
