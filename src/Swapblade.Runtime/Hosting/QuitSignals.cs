using System.Runtime.InteropServices;

namespace Swapblade.Runtime.Hosting;

/// <summary>
/// Turns SIGTERM and SIGINT (a system shutdown, kill, Ctrl+C in the terminal) into a request to quit, so
/// the run ends the way closing the window does: at the end of a frame, with the window state saved and
/// the store flushed.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    readonly PosixSignalRegistration[] registrations;
    readonly Action? onQuit;
    volatile bool received;

    /// <param name="onQuit">Called on the signal's thread when one arrives, for a loop that watches its host rather than this.</param>
    public QuitSignals(Action? onQuit = null)
    {
        this.onQuit = onQuit;
        registrations = [Register(PosixSignal.SIGTERM), Register(PosixSignal.SIGINT)];
    }

    /// <summary>True once a quit signal arrived.</summary>
    public bool Received => received;

    PosixSignalRegistration Register(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // The process is not ended by the signal; the frame loop ends it.
        context.Cancel = true;
        received = true;
        onQuit?.Invoke();
    });

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }
}
