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
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowReadingFromString,
    };

    public static T? Read<T>(string? json, string what = "record") where T : class
    {
        if (string.IsNullOrWhiteSpace(json)) return null;
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException e)
        {
            Log.Warn($"Could not read {what}: {e.Message}");
            return null;
        }
    }

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);
}
