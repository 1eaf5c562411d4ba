namespace Swapblade.Desktop.Hosting;

/// <summary>
/// One running copy of the game per data folder: an exclusive lock on a small file in it, held while the
/// game runs. The lock belongs to the open file, so the system lets it go when the process ends in any way;
/// a copy that was killed leaves nothing that blocks the next start.
/// </summary>
public sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = "swapblade.lock";

    readonly FileStream file;

    DataDirectoryLock(FileStream file) => this.file = file;

    /// <summary>Takes the lock; null with the reason when another copy holds it or it cannot be taken.</summary>
    public static (DataDirectoryLock? Lock, string? Problem) Take(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            file.SetLength(0);
            using (var writer = new StreamWriter(file, leaveOpen: true)) writer.Write(Environment.ProcessId);
            return (new DataDirectoryLock(file), null);
        }
        catch (IOException)
        {
            return (null, $"another copy of the game is already running on the data folder '{dataDirectory}'");
        }
        catch (UnauthorizedAccessException e)
        {
            return (null, $"cannot lock the data folder '{dataDirectory}': {e.Message}");
        }
    }

    public void Dispose() => file.Dispose();
}
