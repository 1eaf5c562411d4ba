using System.Text.Json;
using Swapblade.Engine.Core;

namespace Swapblade.Engine.Assets;

/// <summary>
/// Reads JSON into plain records by exact field name: absent keys keep the record's default, unknown keys
/// are ignored, and text that cannot be read gives null with one log line.
/// </summary>
public static class JsonRecords
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        // A float JSON has no number for (a profile may hold NaN or an infinity) is written and read as "NaN",
        // "Infinity" or "-Infinity" rather than failing the whole record.
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowReadingFromString
            | System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static T? Read<T>(string? json, string what = "record") where T : class
    {
        if (TryRead(json, out T? record, out var problem)) return record;
        if (problem != null) Log.Warn($"Could not read {what}: {problem}");
        return null;
    }

    /// <summary>
    /// Reads without logging, for callers that say in one line what stands in. False with a null problem
    /// when there is no text (or the text is JSON null); false with the reader's message when it is not the record.
    /// </summary>
    public static bool TryRead<T>(string? json, out T? record, out string? problem) where T : class
    {
        record = null;
        problem = null;
        if (string.IsNullOrWhiteSpace(json)) return false;
        try
        {
            record = JsonSerializer.Deserialize<T>(json, Options);
            return record != null;
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return false;
        }
    }

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);
}
