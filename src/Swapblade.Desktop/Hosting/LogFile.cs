using System.Text;
using Swapblade.Engine.Services;

namespace Swapblade.Desktop.Hosting;

/// <summary>
/// The game's log, "swapblade.log" in the data folder: one line per log line with its time. When it passes
/// its cap it becomes the older file ("swapblade.log.1", replacing the one before) and a new log begins.
/// A log that cannot be written is given up silently: the game runs on without it.
/// </summary>
public sealed class LogFile : TextWriter
{
    public const string FileName = "swapblade.log";
    public const string OlderFileName = FileName + ".1";
    public const long DefaultCap = 1024 * 1024;

    readonly string path;
    readonly IClock clock;
    readonly long cap;
    FileStream? stream;

    LogFile(string directory, IClock clock, long cap)
    {
        path = Path.Combine(directory, FileName);
        this.clock = clock;
        this.cap = cap;
        stream = OpenStream();
    }

    public static LogFile Open(string directory, IClock clock, long cap = DefaultCap) => new(directory, clock, cap);

    public override Encoding Encoding => Encoding.UTF8;

    public override void Write(char value) => WriteLine(value.ToString());

    public override void WriteLine(string? value)
    {
        if (stream == null) return;
        try
        {
            var bytes = Encoding.UTF8.GetBytes($"{clock.Now:yyyy-MM-dd HH:mm:ss} {value}\n");
            if (stream.Length > 0 && stream.Length + bytes.Length > cap) Rotate();
            stream?.Write(bytes);
            stream?.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GiveUp();
        }
    }

    void Rotate()
    {
        stream!.Dispose();
        File.Move(path, Path.Combine(Path.GetDirectoryName(path)!, OlderFileName), overwrite: true);
        stream = OpenStream();
    }

    FileStream? OpenStream()
    {
        try
        {
            return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    void GiveUp()
    {
        stream?.Dispose();
        stream = null;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) GiveUp();
        base.Dispose(disposing);
    }
}
