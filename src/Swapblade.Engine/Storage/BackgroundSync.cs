namespace Swapblade.Engine.Storage;

/// <summary>
/// Keeps a synced copy of the preference file on a background thread, so the frame loop never waits for
/// the disk. Each hand-over replaces the previous one that has not been synced yet: a burst of flushes
/// ends in one or two syncs of its latest state.
/// </summary>
sealed class BackgroundSync : IDisposable
{
    // How long a burst may keep arriving before its latest state is synced.
    const int SettleMilliseconds = 15;
    const int MaxSettleMilliseconds = 200;

    readonly string path;
    readonly string temp;
    readonly string directory;
    readonly object gate = new();
    readonly Thread thread;
    byte[] pending = new byte[4096];
    byte[] syncing = new byte[4096];
    int pendingLength;
    bool hasPending;
    bool stopping;
    bool busy;
    long handed;
    volatile string? problem;

    public BackgroundSync(string path, string temp, string directory)
    {
        this.path = path;
        this.temp = temp;
        this.directory = directory;
        thread = new Thread(Run) { IsBackground = true, Name = "Preference sync" };
        thread.Start();
    }

    /// <summary>Takes the latest problem the thread met, once; null when all went well.</summary>
    public string? TakeProblem() => Interlocked.Exchange(ref problem, null);

    /// <summary>Hands a complete file over to be synced; copies the bytes, so the caller may reuse its buffer.</summary>
    public void Hand(ReadOnlySpan<byte> bytes)
    {
        lock (gate)
        {
            if (pending.Length < bytes.Length) pending = new byte[Math.Max(bytes.Length, pending.Length * 2)];
            bytes.CopyTo(pending);
            pendingLength = bytes.Length;
            hasPending = true;
            handed++;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Blocks until everything handed over so far is on the disk.</summary>
    public void WaitUntilIdle()
    {
        lock (gate)
            while (hasPending || busy) Monitor.Wait(gate);
    }

    void Run()
    {
        while (true)
        {
            int length;
            lock (gate)
            {
                while (!hasPending && !stopping) Monitor.Wait(gate);
                if (!hasPending) return;
                Settle();
                (pending, syncing) = (syncing, pending);
                length = pendingLength;
                hasPending = false;
                busy = true;
            }
            Sync(length);
            lock (gate)
            {
                busy = false;
                Monitor.PulseAll(gate);
            }
        }
    }

    // Waits (inside the lock, which Wait releases) while new states keep arriving, up to a cap.
    void Settle()
    {
        for (int waited = 0; !stopping && waited < MaxSettleMilliseconds; waited += SettleMilliseconds)
        {
            long seen = handed;
            Monitor.Wait(gate, SettleMilliseconds);
            if (handed == seen) return;
        }
    }

    void Sync(int length)
    {
        try
        {
            if (SyncNow(syncing.AsSpan(0, length)) is { } detour) problem = detour;
        }
        catch (Exception e)
        {
            // Whatever goes wrong here must not end the game: the main file is already written. What was
            // half written (a full disk) is removed, so it takes up no room.
            problem = e.Message;
            try { if (Files.FileCheck.Inspect(temp, followLinks: false).Kind == Files.FileKind.Regular) File.Delete(temp); }
            catch (Exception) { }
        }
    }

    /// <summary>Writes the synced copy on the calling thread and waits for the disk; null, or how its temporary file was in the way.</summary>
    public string? SyncNow(ReadOnlySpan<byte> bytes)
    {
        var detour = DurableFile.Replace(path, temp, bytes, sync: true);
        DurableFile.SyncDirectory(directory);
        return detour;
    }

    /// <summary>Syncs what is still pending, then ends the thread.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        thread.Join();
    }
}
