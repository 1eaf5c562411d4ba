using System.Globalization;

namespace Swapblade.Engine.Files;

/// <summary>
/// Looks at what a path names before the game reads it: a file the game reads may be a folder, a device, a pipe
/// or a link to one, or far too large, and reading such a thing would hang, fill the memory or crash a native
/// reader. <see cref="Read"/> takes only a plain file no larger than its limit; anything else comes back
/// refused, with the one line to say why.
/// </summary>
public static class FileCheck
{
    public const long Kilobyte = 1024;
    public const long Megabyte = 1024 * 1024;

    /// <summary>What stands at the path and its size; links are followed unless asked not to be.</summary>
    public static (FileKind Kind, long Size) Inspect(string path, bool followLinks = true)
    {
        if (UnixFiles.Available)
        {
            try
            {
                return UnixFiles.Inspect(path, followLinks);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                UnixFiles.Disable();
            }
        }
        return InspectPortably(path, followLinks);
    }

    static (FileKind, long) InspectPortably(string path, bool followLinks)
    {
        try
        {
            var info = new FileInfo(path);
            if (!followLinks && info.LinkTarget != null) return (FileKind.Link, 0);
            if (Directory.Exists(path)) return (FileKind.Directory, 0);
            if (!info.Exists) return (FileKind.Missing, 0);
            return (FileKind.Regular, info.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return (FileKind.Missing, 0);
        }
    }

    /// <summary>Null when the path names a plain file within the limit (or nothing at all), else why it cannot be read.</summary>
    public static string? Problem(string path, long limit)
    {
        var (kind, size) = Inspect(path);
        return kind switch
        {
            FileKind.Missing or FileKind.Regular when size <= limit => null,
            FileKind.Regular => $"{path} is {Size(size)}, more than the {Size(limit)} such a file can be",
            FileKind.Directory => $"{path} is a folder, not a file",
            _ => $"{path} is a device or pipe, not a file",
        };
    }

    /// <summary>The bytes of a plain file of at most <paramref name="limit"/> bytes; missing, or refused with the reason.</summary>
    public static FileRead Read(string path, long limit)
    {
        var (kind, _) = Inspect(path);
        if (kind == FileKind.Missing) return FileRead.Missing;
        if (Problem(path, limit) is { } problem) return FileRead.Refused(problem);
        try
        {
            using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            long length = RandomAccess.GetLength(handle);
            // It may have grown since it was looked at: what is read stays within the limit either way.
            if (length > limit) return FileRead.Refused($"{path} is {Size(length)}, more than the {Size(limit)} such a file can be");
            var bytes = new byte[length];
            int done = 0;
            while (done < bytes.Length)
            {
                int n = RandomAccess.Read(handle, bytes.AsSpan(done), done);
                if (n <= 0) break;
                done += n;
            }
            return FileRead.Of(done == bytes.Length ? bytes : bytes[..done]);
        }
        catch (FileNotFoundException)
        {
            return FileRead.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return FileRead.Refused($"{path} cannot be read: {e.Message}");
        }
    }

    /// <summary>The text of a plain UTF-8 file of at most <paramref name="limit"/> bytes.</summary>
    public static (string? Text, string? Problem) ReadText(string path, long limit)
    {
        var read = Read(path, limit);
        return read.Bytes is { } bytes ? (System.Text.Encoding.UTF8.GetString(bytes), null) : (null, read.Problem);
    }

    static string Size(long bytes) =>
        bytes >= Megabyte ? (bytes / (double)Megabyte).ToString("0.#", CultureInfo.InvariantCulture) + " MB"
        : bytes >= Kilobyte ? (bytes / (double)Kilobyte).ToString("0.#", CultureInfo.InvariantCulture) + " KB"
        : bytes.ToString(CultureInfo.InvariantCulture) + " bytes";
}
