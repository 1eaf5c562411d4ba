using System.Text.Json;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;

namespace Swapblade.Ads.Analytics;

/// <summary>
/// Records analytics events on this machine: one JSON line per event (local time, name and the parameter
/// if any) appended to analytics.jsonl in the data directory. A readiness check completes on the next
/// frame, so runs on virtual time replay exactly. A simulated player's client keeps its lines in memory instead.
/// </summary>
public sealed class LocalAnalyticsClient : IAnalyticsClient
{
    public const string FileName = "analytics.jsonl";

    readonly string directory;
    readonly IClock clock;
    readonly GameTime time;
    readonly List<(long DueFrame, Action<AnalyticsStatus> OnCompleted)> pendingChecks = new();
    readonly MemoryStream? kept;

    public LocalAnalyticsClient(string directory, IClock clock, GameTime time)
    {
        this.directory = directory;
        this.clock = clock;
        this.time = time;
    }

    LocalAnalyticsClient(IClock clock, GameTime time) : this("", clock, time) => kept = new MemoryStream();

    /// <summary>A client that keeps its lines in memory: the balancing tools' thousands of players write no files.</summary>
    public static LocalAnalyticsClient InMemory(IClock clock, GameTime time) => new(clock, time);

    /// <summary>The lines kept in memory, or null for a client that writes its file.</summary>
    public string? KeptLines => kept == null ? null : System.Text.Encoding.UTF8.GetString(kept.GetBuffer(), 0, (int)kept.Length);

    public string LogPath => Path.Combine(directory, FileName);

    /// <summary>
    /// A check queued on frame 10 is due on frame 11, so the callback never runs inside this call.
    /// </summary>
    public void CheckAndFixDependencies(Action<AnalyticsStatus> onCompleted) =>
        pendingChecks.Add((time.FrameCount + 1, onCompleted));

    public void Update()
    {
        for (int i = 0; i < pendingChecks.Count; i++)
        {
            var check = pendingChecks[i];
            if (check.DueFrame > time.FrameCount) continue;
            // Removed before the callback runs, so the callback can queue another check: that one
            // lands at the end, due next frame, and is skipped in this pass. The decrement keeps
            // the entry that slides into this slot from being missed.
            pendingChecks.RemoveAt(i--);
            check.OnCompleted(Probe());
        }
    }

    AnalyticsStatus Probe()
    {
        if (kept != null) return AnalyticsStatus.Available;
        if (string.IsNullOrWhiteSpace(directory)) return AnalyticsStatus.UnavailableNoDataDirectory;
        try
        {
            Directory.CreateDirectory(directory);
            using var log = OpenLog();
            return AnalyticsStatus.Available;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return AnalyticsStatus.UnavailableLogNotWritable;
        }
    }

    public void LogEvent(string name) => Append(name, null, 0);

    public void LogEvent(string name, string parameterName, float parameterValue) => Append(name, parameterName, parameterValue);

    void Append(string name, string? parameterName, float parameterValue)
    {
        try
        {
            if (kept != null)
            {
                WriteLine(kept, name, parameterName, parameterValue);
                return;
            }
            using var log = OpenLog();
            WriteLine(log, name, parameterName, parameterValue);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Analytics event {name} could not be recorded: {e.Message}");
        }
    }

    void WriteLine(Stream log, string name, string? parameterName, float parameterValue)
    {
        using (var json = new Utf8JsonWriter(log))
        {
            json.WriteStartObject();
            json.WriteString("time", TimeText.Format(clock.Now));
            json.WriteString("name", name);
            if (parameterName != null)
            {
                json.WriteStartObject("parameters");
                if (float.IsFinite(parameterValue)) json.WriteNumber(parameterName, parameterValue);
                else json.WriteString(parameterName, parameterValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        log.WriteByte((byte)'\n');
    }

    /// <summary>
    /// Sharing read and write lets another handle keep the log open at the same time.
    /// </summary>
    FileStream OpenLog() => new(LogPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
}
