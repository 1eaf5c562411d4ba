using System.Globalization;
using System.Text;
using Microsoft.Win32.SafeHandles;
using Swapblade.Engine.Files;
using Swapblade.Engine.Services;

namespace Swapblade.Runtime.Hosting;

/// <summary>
/// The game's log, "swapblade.log" in the data folder: one line per log line with its time. When it passes
/// its cap it becomes the older file ("swapblade.log.1", replacing the one before) and a new log begins.
/// The file is opened without following a link and written unbuffered, so nothing is left to fail later. A log
/// that cannot be written (a full disk, a folder in its place) is given up with one line to
/// <see cref="Problems"/>: the game runs on without it.
/// </summary>
public sealed class LogFile : TextWriter
{
    public const string FileName = "swapblade.log";
    public const string OlderFileName = FileName + ".1";
    public const long DefaultCap = 1024 * 1024;

    readonly string path;
    readonly string olderPath;
    readonly IClock clock;
    readonly long cap;
    const string TimeFormat = "yyyy-MM-dd HH:mm:ss";
    const int TimeLength = 19;

    SafeFileHandle? handle;
    byte[] line = new byte[256];
    long length;
    bool gaveUp;

    LogFile(string directory, IClock clock, long cap, TextWriter? problems)
    {
        path = Path.Combine(directory, FileName);
        olderPath = Path.Combine(directory, OlderFileName);
        this.clock = clock;
        this.cap = cap;
        Problems = problems;
        Reopen();
    }

    public static LogFile Open(string directory, IClock clock, long cap = DefaultCap, TextWriter? problems = null) => new(directory, clock, cap, problems);

    /// <summary>Where the one line goes when the log is given up (standard error).</summary>
    public TextWriter? Problems { get; }

    public override Encoding Encoding => Encoding.UTF8;

    public override void Write(char value) => WriteLine(value.ToString());

    public override void WriteLine(string? value)
    {
        if (handle == null) return;
        try
        {
            var bytes = Line(value ?? "");
            if (length > 0 && length + bytes.Length > cap) Rotate();
            // A new log that could not be opened has been given up.
            if (handle == null) return;
            RandomAccess.Write(handle, bytes, length);
            length += bytes.Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GiveUp(e.Message);
        }
    }

    /// <summary>The line as the file keeps it, "yyyy-MM-dd HH:mm:ss text\n" in UTF-8, written into a buffer kept for the next one.</summary>
    ReadOnlySpan<byte> Line(string text)
    {
        int most = TimeLength + 1 + Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (line.Length < most) line = new byte[Math.Max(most, 2 * line.Length)];
        clock.Now.TryFormat(line, out int n, TimeFormat, CultureInfo.InvariantCulture);
        line[n++] = (byte)' ';
        n += Encoding.UTF8.GetBytes(text, line.AsSpan(n));
        line[n++] = (byte)'\n';
        return line.AsSpan(0, n);
    }

    void Rotate()
    {
        // Only the game's own older log is replaced: a link or a folder there stops the log instead.
        var older = FileCheck.Inspect(olderPath, followLinks: false).Kind;
        if (older is not (FileKind.Missing or FileKind.Regular)) OwnFile.Refuse(olderPath, older);
        ReleaseHandle();
        File.Move(path, olderPath, overwrite: true);
        Reopen();
    }

    void Reopen()
    {
        try
        {
            handle = OwnFile.OpenForWriting(path, append: true);
            length = RandomAccess.GetLength(handle);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GiveUp(e.Message);
        }
    }

    void GiveUp(string why)
    {
        ReleaseHandle();
        if (gaveUp) return;
        gaveUp = true;
        try
        {
            Problems?.WriteLine($"swapblade: the log {path} cannot be written ({why}); going on without it");
        }
        catch (IOException) { }
    }

    void ReleaseHandle()
    {
        handle?.Dispose();
        handle = null;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) ReleaseHandle();
        base.Dispose(disposing);
    }
}
