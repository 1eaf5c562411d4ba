using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;

namespace Swapblade.Tests.Engine;

/// <summary>A fresh data folder for store tests, with the log the store reports to; removed afterwards.</summary>
sealed class StoreFolder : IDisposable
{
    public StoreFolder() => Path = Directory.CreateTempSubdirectory("swapblade-store-").FullName;

    public string Path { get; }
    public LogSink Log { get; } = new();
    public ManualClock Clock { get; } = new(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Local));

    public string MainFile => System.IO.Path.Combine(Path, FilePreferenceStore.FileName);
    public string SyncedFile => System.IO.Path.Combine(Path, FilePreferenceStore.SyncedFileName);

    public FilePreferenceStore Open() => FilePreferenceStore.Open(Path, Clock, Log);

    /// <summary>Files set aside as broken.</summary>
    public string[] BrokenFiles() => Directory.GetFiles(Path, "*.broken-*");

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temporary-file cleaning.
        }
    }
}
