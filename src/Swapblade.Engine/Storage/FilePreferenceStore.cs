using Swapblade.Engine.Core;
using Swapblade.Engine.Files;
using Swapblade.Engine.Services;

namespace Swapblade.Engine.Storage;

/// <summary>
/// The preference store on disk: one file, <c>prefs.json</c>, in the data directory.
/// <para>Every flush that changed something writes a complete new file and puts it in the old one's place
/// under its name in one step before it returns, so the values survive the process dying at any moment
/// afterwards. Pushing the data
/// to the disk itself is slow, so a background thread keeps a second, synced copy
/// (<c>prefs.json.synced</c>); after a power loss the store reads the main file if it is whole and that
/// copy otherwise. A file that cannot be read is set aside, never overwritten.</para>
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore, IDisposable
{
    public const string FileName = "prefs.json";
    public const string SyncedFileName = "prefs.json.synced";

    /// <summary>Far more than any played game saves; a larger file is not read.</summary>
    public const long MaxFileBytes = 16 * FileCheck.Megabyte;

    readonly string path;
    readonly string temp;
    readonly string syncedPath;
    readonly LogSink? log;
    readonly PreferenceFile text = new();
    readonly BackgroundSync sync;
    bool closed;
    bool saveFailing;
    string? lastSyncProblem;
    string? lastDetour;
    string? readProblem;

    FilePreferenceStore(string directory, LogSink? log)
    {
        Directory = directory;
        path = Path.Combine(directory, FileName);
        temp = path + ".tmp";
        syncedPath = Path.Combine(directory, SyncedFileName);
        this.log = log;
        sync = new BackgroundSync(syncedPath, syncedPath + ".tmp", directory);
    }

    /// <summary>The data directory holding the files.</summary>
    public string Directory { get; }

    /// <summary>How many times a changed state was written to the main file.</summary>
    public int Writes { get; private set; }

    /// <summary>
    /// Opens the store in a data directory, creating the directory when needed. A broken file is set aside
    /// as <c>prefs.json.broken-&lt;time&gt;</c> and the store starts from the synced copy or from defaults,
    /// saying so in one log line (to <paramref name="log"/>, or the game's log when none is given).
    /// </summary>
    public static FilePreferenceStore Open(string dataDirectory, IClock? clock = null, LogSink? log = null)
    {
        var store = new FilePreferenceStore(dataDirectory, log);
        try
        {
            System.IO.Directory.CreateDirectory(dataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            store.Say($"Preferences folder {dataDirectory} cannot be made ({e.Message}); nothing will be saved this session.");
            return store;
        }
        store.Load(clock ?? new SystemClock());
        return store;
    }

    void Load(IClock clock)
    {
        var main = TryReadInto(path);
        if (main == FileState.Whole) return;
        Recover(main, clock);
    }

    void Recover(FileState main, IClock clock)
    {
        string? asideMain = main == FileState.Broken ? SetAside(path, clock) : null;

        var synced = TryReadInto(syncedPath);
        if (synced == FileState.Whole)
        {
            Say(main == FileState.Broken
                ? $"Preferences in {FileName} could not be read{Why()}; {Aside(asideMain)} and restored the last synced copy."
                : $"Preferences file {FileName} was missing; restored the last synced copy.");
            Changed = true;
            Flush();
            return;
        }
        string? asideSynced = synced == FileState.Broken ? SetAside(syncedPath, clock) : null;
        if (main == FileState.Broken)
            Say($"Preferences in {FileName} could not be read{Why()}; {Aside(asideMain)} and starting from defaults.");
        else if (synced == FileState.Broken)
            Say($"Preferences copy {SyncedFileName} could not be read{Why()}; {Aside(asideSynced)} and starting from defaults.");
    }

    enum FileState
    {
        Missing,
        Broken,
        Whole,
    }

    // Why the first file that could not be read was refused, when it was not for its text.
    string Why() => readProblem == null ? "" : $" ({readProblem})";

    FileState TryReadInto(string file)
    {
        var read = FileCheck.Read(file, MaxFileBytes);
        if (read.IsMissing) return FileState.Missing;
        if (read.Bytes is not { } bytes)
        {
            readProblem ??= read.Problem;
            return FileState.Broken;
        }
        var notes = new List<string>();
        bool whole = PreferenceFile.TryRead(bytes, Values, Twins, notes);
        text.Clear();
        foreach (var (key, value) in Values) text.Set(key, value);
        foreach (var ((key, _), value) in Twins) text.SetTwin(key, value);
        // One line for each key read otherwise than it stands, and only from the file the store goes on from.
        if (whole) foreach (var note in notes) Say(note);
        return whole ? FileState.Whole : FileState.Broken;
    }

    /// <summary>Moves an unreadable file out of the way under a name of its own; null when it cannot be moved.</summary>
    static string? SetAside(string file, IClock clock)
    {
        var stamp = clock.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{file}.broken-{stamp}";
        for (int n = 2; FileCheck.Inspect(aside, followLinks: false).Kind != FileKind.Missing; n++) aside = $"{file}.broken-{stamp}-{n}";
        try
        {
            // A folder or a link standing at the name is moved as it is, never followed.
            if (FileCheck.Inspect(file, followLinks: false).Kind == FileKind.Directory) System.IO.Directory.Move(file, aside);
            else File.Move(file, aside);
            return Path.GetFileName(aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static string Aside(string? asideName) => asideName == null ? "it could not be moved aside" : $"set aside as {asideName}";

    protected override void OnValueSet(string key, PreferenceValue value) => text.Set(key, value);
    protected override void OnValueRemoved(string key) => text.Remove(key);
    protected override void OnCleared() => text.Clear();

    protected override bool TryPersist()
    {
        text.Write();
        try
        {
            SayDetour(DurableFile.Replace(path, temp, text.Bytes, sync: closed));
            if (closed) SayDetour(sync.SyncNow(text.Bytes));
            else sync.Hand(text.Bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The main file still holds the last good state; what was half written only takes up room.
            DiscardTemp();
            if (!saveFailing) Say($"Preferences could not be saved to {path}: {e.Message}");
            saveFailing = true;
            return false;
        }
        if (saveFailing) Say($"Preferences are saved to {path} again.");
        saveFailing = false;
        Writes++;
        ReportSyncProblem();
        return true;
    }

    // A temporary file in the way is told once, however many saves go around it.
    void SayDetour(string? detour)
    {
        if (detour == null || detour == lastDetour) return;
        lastDetour = detour;
        Say($"Preferences: {detour}");
    }

    void DiscardTemp()
    {
        try
        {
            if (FileCheck.Inspect(temp, followLinks: false).Kind == FileKind.Regular) File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    void ReportSyncProblem()
    {
        var problem = sync.TakeProblem();
        if (problem == null || problem == lastSyncProblem) return;
        lastSyncProblem = problem;
        Say($"Preferences could not be synced to the disk: {problem}");
    }

    void Say(string line)
    {
        if (log != null) log.Write(LogLevel.Warning, line);
        else Log.Warn(line);
    }

    /// <summary>Blocks until the synced copy holds the latest flushed state (tests and benchmarks).</summary>
    public void WaitForSync() => sync.WaitUntilIdle();

    /// <summary>Flushes what is left, finishes the background sync and ends its thread. Later flushes sync at once.</summary>
    public void Dispose()
    {
        if (closed) return;
        Flush();
        sync.Dispose();
        closed = true;
        ReportSyncProblem();
    }
}
