using System.Diagnostics;
using System.Globalization;

namespace Swapblade.Tests.Support;

/// <summary>
/// A writer program started beside the tests, which prints "ready" and then a number each time a step of
/// its writing has returned; it is ended with SIGKILL, the way a crash or a power button ends the game.
/// </summary>
sealed class WriterProcess : IDisposable
{
    readonly Process process;
    readonly ManualResetEventSlim readyOrGone = new();
    bool ready;
    int lastPrinted;

    WriterProcess(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) readyOrGone.Set();
            else if (e.Data == "ready") { ready = true; readyOrGone.Set(); }
            else if (int.TryParse(e.Data, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) Volatile.Write(ref lastPrinted, n);
        };
        process.BeginOutputReadLine();
    }

    /// <summary>Starts the program (a dll beside the test binaries) and waits until it says it is ready.</summary>
    public static WriterProcess StartReady(string programDll, params string[] args)
    {
        var start = new ProcessStartInfo(ProgramProcess.DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, programDll));
        foreach (var a in args) start.ArgumentList.Add(a);
        var writer = new WriterProcess(Process.Start(start)!);
        if (!writer.readyOrGone.Wait(TimeSpan.FromSeconds(30)) || !writer.ready)
            throw new InvalidOperationException($"{programDll} did not start: " + writer.process.StandardError.ReadToEnd());
        return writer;
    }

    /// <summary>Kills the program at once; the last number it printed, all of whose writes had returned.</summary>
    public int Kill()
    {
        process.Kill();
        process.WaitForExit(); // also drains what it printed before the kill
        return Volatile.Read(ref lastPrinted);
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill();
        process.Dispose();
        readyOrGone.Dispose();
    }
}
