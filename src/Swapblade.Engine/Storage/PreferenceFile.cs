using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Swapblade.Engine.Storage;

/// <summary>
/// The text form of the preference file: one JSON object with a section per kind of value,
/// <c>{"int":{...},"float":{...},"string":{...}}</c>. Floats are written in their shortest exact form,
/// so they read back bit for bit; the ones JSON has no number for are written as text.
/// </summary>
public sealed class PreferenceFile
{
    const string IntSection = "int";
    const string FloatSection = "float";
    const string StringSection = "string";

    readonly ArrayBufferWriter<byte> buffer = new(4096);
    readonly Utf8JsonWriter writer;

    public PreferenceFile()
    {
        writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, SkipValidation = true });
    }

    /// <summary>The bytes of the last <see cref="Write"/>; valid until the next one.</summary>
    public ReadOnlySpan<byte> Bytes => buffer.WrittenSpan;

    /// <summary>Writes every value into the reused buffer.</summary>
    public void Write(Dictionary<string, PreferenceValue> values)
    {
        buffer.ResetWrittenCount();
        writer.Reset(buffer);
        writer.WriteStartObject();
        WriteSection(values, PreferenceKind.Int);
        WriteSection(values, PreferenceKind.Float);
        WriteSection(values, PreferenceKind.String);
        writer.WriteEndObject();
        writer.Flush();
    }

    void WriteSection(Dictionary<string, PreferenceValue> values, PreferenceKind kind)
    {
        writer.WritePropertyName(SectionName(kind));
        writer.WriteStartObject();
        foreach (var (key, value) in values)
        {
            if (value.Kind != kind) continue;
            writer.WritePropertyName(key);
            switch (kind)
            {
                case PreferenceKind.Int: writer.WriteNumberValue(value.Int); break;
                case PreferenceKind.Float when float.IsFinite(value.Float): writer.WriteNumberValue(value.Float); break;
                case PreferenceKind.Float: writer.WriteStringValue(NonFiniteText(value.Float)); break;
                default: writer.WriteStringValue(value.String); break;
            }
        }
        writer.WriteEndObject();
    }

    static string SectionName(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => IntSection,
        PreferenceKind.Float => FloatSection,
        _ => StringSection,
    };

    static string NonFiniteText(float f) => float.IsNaN(f) ? "NaN" : f > 0 ? "Infinity" : "-Infinity";

    /// <summary>Reads a whole file into <paramref name="into"/>; false (and nothing trusted) when the text is not a complete store.</summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, Dictionary<string, PreferenceValue> into)
    {
        into.Clear();
        if (ReadAll(bytes, into)) return true;
        // A torn file must not leave half its values behind.
        into.Clear();
        return false;
    }

    static bool ReadAll(ReadOnlySpan<byte> bytes, Dictionary<string, PreferenceValue> into)
    {
        try
        {
            var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return false;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var section = reader.GetString();
                if (!reader.Read()) return false;
                PreferenceKind? kind = section switch
                {
                    IntSection => PreferenceKind.Int,
                    FloatSection => PreferenceKind.Float,
                    StringSection => PreferenceKind.String,
                    _ => null,
                };
                if (kind == null) reader.Skip();
                else if (!TryReadSection(ref reader, kind.Value, into)) return false;
            }
            // The root object must close and nothing may follow it.
            if (reader.TokenType != JsonTokenType.EndObject) return false;
            return !reader.Read();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return false;
        }
    }

    static bool TryReadSection(ref Utf8JsonReader reader, PreferenceKind kind, Dictionary<string, PreferenceValue> into)
    {
        if (reader.TokenType != JsonTokenType.StartObject) return false;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            if (!reader.Read()) return false;
            if (!TryReadValue(ref reader, kind, out var value)) return false;
            into[key] = value;
        }
        return reader.TokenType == JsonTokenType.EndObject;
    }

    static bool TryReadValue(ref Utf8JsonReader reader, PreferenceKind kind, out PreferenceValue value)
    {
        value = default;
        switch (kind)
        {
            case PreferenceKind.Int when reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var i):
                value = PreferenceValue.Of(i);
                return true;
            case PreferenceKind.Float when reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out var f) && float.IsFinite(f):
                value = PreferenceValue.Of(f);
                return true;
            case PreferenceKind.Float when reader.TokenType == JsonTokenType.String && TryNonFinite(reader.GetString(), out var nf):
                value = PreferenceValue.Of(nf);
                return true;
            case PreferenceKind.String when reader.TokenType == JsonTokenType.String:
                value = PreferenceValue.Of(reader.GetString()!);
                return true;
            default:
                return false;
        }
    }

    static bool TryNonFinite(string? text, out float f)
    {
        f = text switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => 0,
        };
        return text is "NaN" or "Infinity" or "-Infinity";
    }
}
