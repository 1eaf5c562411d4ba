using Microsoft.Win32.SafeHandles;
using Swapblade.Engine.Files;

namespace Swapblade.Runtime.Hosting;

/// <summary>
/// One running copy of the game per data folder: an exclusive lock on a small file in it, held while the
/// game runs. The lock belongs to the open file, so the system lets it go when the process ends in any way;
/// a copy that was killed leaves nothing that blocks the next start. The file is opened without following a
/// link, and only a lock held by another process reads as another copy running: a full disk or a link in the
/// way says what it is.
/// </summary>
public sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = "swapblade.lock";

    const int LockExclusive = 2;
    const int LockNonBlocking = 4;
    const int WindowsSharingViolation = unchecked((int)0x80070020);
    const int WindowsLockViolation = unchecked((int)0x80070021);

    readonly IDisposable file;

    DataDirectoryLock(IDisposable file) => this.file = file;

    /// <summary>Takes the lock; null with the reason when another copy holds it or it cannot be taken.</summary>
    public static (DataDirectoryLock? Lock, string? Problem) Take(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, FileName);
        string Running() => $"another copy of the game is already running on the data folder '{dataDirectory}'";
        string CannotLock(string why) => $"cannot lock the data folder '{dataDirectory}': {why}";
        try
        {
            if (OperatingSystem.IsWindows())
            {
                var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                WriteProcessId(stream.SafeFileHandle);
                return (new DataDirectoryLock(stream), null);
            }
            var handle = OwnFile.OpenForWriting(path, readToo: true);
            if (flock((int)handle.DangerousGetHandle(), LockExclusive | LockNonBlocking) != 0)
            {
                int errno = System.Runtime.InteropServices.Marshal.GetLastPInvokeError();
                handle.Dispose();
                return (null, errno == 11 ? Running() : CannotLock(System.Runtime.InteropServices.Marshal.GetPInvokeErrorMessage(errno)));
            }
            WriteProcessId(handle);
            return (new DataDirectoryLock(handle), null);
        }
        catch (IOException e) when (e.HResult is WindowsSharingViolation or WindowsLockViolation)
        {
            return (null, Running());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, CannotLock(e.Message));
        }
    }

    // Only for a person looking at the folder: a disk too full to hold it does not stop the lock.
    static void WriteProcessId(SafeFileHandle handle)
    {
        try
        {
            OwnFile.WriteAll(handle, System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }
        catch (IOException) { }
    }

    public void Dispose() => file.Dispose();

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    static extern int flock(int fd, int operation);
}
