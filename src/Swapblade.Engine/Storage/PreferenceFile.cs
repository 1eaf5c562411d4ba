using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Swapblade.Engine.Storage;

/// <summary>
/// The text form of the preference file: one JSON object with a section per kind of value and a check
/// value over the text before it, <c>{"int":{...},"float":{...},"string":{...},"check":"<16 hex digits>"}</c>.
/// Floats are written in their shortest exact form, so they read back bit for bit; the ones JSON has no
/// number for are written as text.
/// <para>Each value is encoded once, when it changes, and kept; writing the file only strings the kept
/// pieces together, so a burst of flushes costs little more than the copies.</para>
/// </summary>
public sealed class PreferenceFile
{
    const string IntSection = "int";
    const string FloatSection = "float";
    const string StringSection = "string";

    // The file ends with ,"check":"<16 hex digits>"} ; the check covers every byte before the comma.
    static ReadOnlySpan<byte> CheckOpening => ",\"check\":\""u8;
    const int CheckDigits = 16;
    static readonly int CheckSuffixLength = CheckOpening.Length + CheckDigits + 2;

    readonly Section[] sections = { new(IntSection), new(FloatSection), new(StringSection) };
    readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    byte[] buffer = new byte[8192];
    int length;
    readonly ArrayBufferWriter<byte> scratch = new(256);
    readonly Utf8JsonWriter writer;

    public PreferenceFile()
    {
        writer = new Utf8JsonWriter(scratch, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, SkipValidation = true });
    }

    /// <summary>The bytes of the last <see cref="Write"/>; valid until the next one.</summary>
    public ReadOnlySpan<byte> Bytes => buffer.AsSpan(0, length);

    /// <summary>Encodes one value in place of the key's old one, whatever its kind was.</summary>
    public void Set(string key, PreferenceValue value)
    {
        var section = sections[(int)value.Kind];
        if (entries.TryGetValue(key, out var entry))
        {
            if (entry.Section != section)
            {
                entry.Section.Remove(entry);
                section.Add(entry);
            }
        }
        else
        {
            entry = new Entry(key);
            entries.Add(key, entry);
            section.Add(entry);
        }
        entry.Store(Encode(key, value));
    }

    public void Remove(string key)
    {
        if (!entries.Remove(key, out var entry)) return;
        entry.Section.Remove(entry);
    }

    public void Clear()
    {
        entries.Clear();
        foreach (var s in sections) s.Clear();
    }

    ReadOnlySpan<byte> Encode(string key, PreferenceValue value)
    {
        scratch.ResetWrittenCount();
        writer.Reset(scratch);
        writer.WritePropertyName(key);
        switch (value.Kind)
        {
            case PreferenceKind.Int: writer.WriteNumberValue(value.Int); break;
            case PreferenceKind.Float when float.IsFinite(value.Float): writer.WriteNumberValue(value.Float); break;
            case PreferenceKind.Float: writer.WriteStringValue(NonFiniteText(value.Float)); break;
            default: writer.WriteStringValue(value.String); break;
        }
        writer.Flush();
        return scratch.WrittenSpan;
    }

    /// <summary>Strings every kept value together into the reused buffer.</summary>
    public void Write()
    {
        int size = 1 + sections.Length - 1 + CheckSuffixLength;
        foreach (var section in sections) size += section.Size;
        if (buffer.Length < size) buffer = new byte[Math.Max(size, buffer.Length * 2)];
        var span = buffer.AsSpan();
        int at = 0;
        span[at++] = (byte)'{';
        for (int s = 0; s < sections.Length; s++)
        {
            if (s > 0) span[at++] = (byte)',';
            at = sections[s].WriteTo(span, at);
        }
        ulong check = PreferenceChecksum.Of(span[..at]);
        CheckOpening.CopyTo(span[at..]);
        at += CheckOpening.Length;
        check.TryFormat(span.Slice(at, CheckDigits), out _, "x16", System.Globalization.CultureInfo.InvariantCulture);
        at += CheckDigits;
        span[at++] = (byte)'"';
        span[at++] = (byte)'}';
        length = at;
    }

    /// <summary>False when the text carries a check value that does not match it; text without one passes.</summary>
    static bool CheckMatches(ReadOnlySpan<byte> bytes)
    {
        int suffixAt = bytes.Length - CheckSuffixLength;
        if (suffixAt < 0 || !bytes[suffixAt..].StartsWith(CheckOpening)) return true;
        var digits = bytes.Slice(suffixAt + CheckOpening.Length, CheckDigits);
        return ulong.TryParse(digits, System.Globalization.NumberStyles.AllowHexSpecifier, System.Globalization.CultureInfo.InvariantCulture, out var stored)
            && stored == PreferenceChecksum.Of(bytes[..suffixAt]);
    }

    static string NonFiniteText(float f) => float.IsNaN(f) ? "NaN" : f > 0 ? "Infinity" : "-Infinity";

    /// <summary>One key's encoded <c>"key":value</c>, kept until the value changes.</summary>
    sealed class Entry(string key)
    {
        byte[] bytes = Array.Empty<byte>();
        int length;

        public string Key { get; } = key;
        public Section Section { get; set; } = null!;
        public int Index { get; set; }
        public ReadOnlySpan<byte> Bytes => bytes.AsSpan(0, length);
        public int Length => length;

        public void Store(ReadOnlySpan<byte> encoded)
        {
            if (bytes.Length < encoded.Length) bytes = new byte[Math.Max(encoded.Length, bytes.Length * 2)];
            encoded.CopyTo(bytes);
            Section.Resized(encoded.Length - length);
            length = encoded.Length;
        }
    }

    /// <summary>The values of one kind, in no particular order.</summary>
    sealed class Section(string name)
    {
        readonly byte[] header = System.Text.Encoding.UTF8.GetBytes($"\"{name}\":{{");
        readonly List<Entry> items = new();
        int entryBytes;

        /// <summary>Bytes this section takes in the file: header, entries, commas and the closing brace.</summary>
        public int Size => header.Length + entryBytes + Math.Max(0, items.Count - 1) + 1;

        public void Resized(int change) => entryBytes += change;

        public void Add(Entry e)
        {
            e.Section = this;
            e.Index = items.Count;
            items.Add(e);
            entryBytes += e.Length;
        }

        public void Remove(Entry e)
        {
            var last = items[^1];
            items[e.Index] = last;
            last.Index = e.Index;
            items.RemoveAt(items.Count - 1);
            entryBytes -= e.Length;
        }

        public void Clear()
        {
            items.Clear();
            entryBytes = 0;
        }

        public int WriteTo(Span<byte> into, int at)
        {
            header.CopyTo(into[at..]);
            at += header.Length;
            for (int i = 0; i < items.Count; i++)
            {
                if (i > 0) into[at++] = (byte)',';
                var bytes = items[i].Bytes;
                bytes.CopyTo(into[at..]);
                at += bytes.Length;
            }
            into[at++] = (byte)'}';
            return at;
        }
    }

    /// <summary>Reads a whole file into <paramref name="into"/>; false (and nothing trusted) when the text is not a complete store.</summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, Dictionary<string, PreferenceValue> into)
    {
        into.Clear();
        if (CheckMatches(bytes) && ReadAll(bytes, into)) return true;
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
