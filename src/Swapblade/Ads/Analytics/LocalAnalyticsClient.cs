/*
 * Appends events to a log file as JSON lines and answers readiness checks by trying to open that
 * same file. CheckAndFixDependencies only queues a callback; the owner must call Update each frame
 * for it to run. Both LogEvent overloads go through Append, which opens and closes the file for
 * each event and turns I/O and access errors into a log warning.
 */
using System.Text.Json;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;

namespace Swapblade.Ads.Analytics;

/// <summary>
/// Records analytics events on this machine: one JSON line per event (local time, name and the parameter
/// if any) appended to analytics.jsonl in the data directory. A readiness check completes on the next
/// frame, so runs on virtual time replay exactly.
/// </summary>
public sealed class LocalAnalyticsClient : IAnalyticsClient
{
    public const string FileName = "analytics.jsonl";

    readonly string directory;
    readonly IClock clock;
    readonly GameTime time;
    readonly List<(long DueFrame, Action<AnalyticsStatus> OnCompleted)> pendingChecks = new();

    public LocalAnalyticsClient(string directory, IClock clock, GameTime time)
    {
        this.directory = directory;
        this.clock = clock;
        this.time = time;
    }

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
        if (string.IsNullOrWhiteSpace(directory)) return AnalyticsStatus.UnavailableNoDataDirectory;
        try
        {
            Directory.CreateDirectory(directory);
            // Opening in append mode creates a missing file and proves write access without adding
            // any text.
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
            using var log = OpenLog();
            // The inner block disposes the writer first, which flushes its buffered JSON to the
            // stream, so the newline below lands after the object.
            using (var json = new Utf8JsonWriter(log))
            {
                json.WriteStartObject();
                json.WriteString("time", TimeText.Format(clock.Now));
                json.WriteString("name", name);
                if (parameterName != null)
                {
                    json.WriteStartObject("parameters");
                    // JSON has no number for NaN or infinity and WriteNumber rejects them, so they
                    // are stored as text such as "NaN".
                    if (float.IsFinite(parameterValue)) json.WriteNumber(parameterName, parameterValue);
                    else json.WriteString(parameterName, parameterValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
                    json.WriteEndObject();
                }
                json.WriteEndObject();
            }
            log.WriteByte((byte)'\n');
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Analytics event {name} could not be recorded: {e.Message}");
        }
    }

    /// <summary>
    /// Sharing read and write lets another handle keep the log open at the same time.
    /// </summary>
    FileStream OpenLog() => new(LogPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
}
