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
    int twins;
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

    /// <summary>Encodes one value in place of the key's old one (and any twin), whatever its kind was.</summary>
    public void Set(string key, PreferenceValue value)
    {
        if (twins > 0) RemoveTwins(key);
        Put(key, key, value);
    }

    /// <summary>Keeps a second value of the key, of another kind, beside its first (a save that held the key twice).</summary>
    public void SetTwin(string key, PreferenceValue value)
    {
        if (!entries.ContainsKey(TwinId(key, value.Kind))) twins++;
        Put(TwinId(key, value.Kind), key, value);
    }

    static string TwinId(string key, PreferenceKind kind) => $"{key}\0{(int)kind}";

    void RemoveTwins(string key)
    {
        foreach (var kind in (ReadOnlySpan<PreferenceKind>)[PreferenceKind.Int, PreferenceKind.Float, PreferenceKind.String])
            if (entries.Remove(TwinId(key, kind), out var twin))
            {
                twin.Section.Remove(twin);
                twins--;
            }
    }

    void Put(string id, string key, PreferenceValue value)
    {
        var section = sections[(int)value.Kind];
        if (entries.TryGetValue(id, out var entry))
        {
            if (entry.Section != section)
            {
                entry.Section.Remove(entry);
                section.Add(entry);
            }
        }
        else
        {
            entry = new Entry(id);
            entries.Add(id, entry);
            section.Add(entry);
        }
        entry.Store(Encode(key, value));
    }

    public void Remove(string key)
    {
        if (twins > 0) RemoveTwins(key);
        if (!entries.Remove(key, out var entry)) return;
        entry.Section.Remove(entry);
    }

    public void Clear()
    {
        twins = 0;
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

    /// <summary>
    /// Reads a whole file into <paramref name="into"/>; false (and nothing trusted) when the text is not a complete
    /// store. A value of a kind its section cannot hold is left out, and a key found in two sections keeps its first
    /// value in <paramref name="into"/> and the other in <paramref name="twins"/>: one line in
    /// <paramref name="notes"/> for each such key, and the rest of the file is read as it is.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, Dictionary<string, PreferenceValue> into,
        Dictionary<(string Key, PreferenceKind Kind), PreferenceValue>? twins = null, List<string>? notes = null)
    {
        into.Clear();
        twins?.Clear();
        int noted = notes?.Count ?? 0;
        var reading = new Reading(into, twins, notes);
        if (CheckMatches(bytes) && ReadAll(bytes, reading)) return true;
        // A torn file must not leave half its values behind.
        into.Clear();
        twins?.Clear();
        notes?.RemoveRange(noted, notes.Count - noted);
        return false;
    }

    sealed record Reading(Dictionary<string, PreferenceValue> Into, Dictionary<(string Key, PreferenceKind Kind), PreferenceValue>? Twins, List<string>? Notes)
    {
        public void Add(string key, PreferenceValue value)
        {
            if (!Into.TryGetValue(key, out var first) || first.Kind == value.Kind)
            {
                Into[key] = value;
                return;
            }
            if (Twins == null) return;
            if (Twins.TryAdd((key, value.Kind), value))
                Notes?.Add($"Saved {key} is held twice, as {Name(first.Kind)} and as {Name(value.Kind)}; both are kept, and each is read where the game asks for its kind");
        }

        public void Brought(string key, double found, int read) =>
            Notes?.Add($"Saved {key} {found.ToString("R", System.Globalization.CultureInfo.InvariantCulture)} is not a whole number the game holds; it is read as {read}");

        public void Unusable(string key, PreferenceKind kind, string found) =>
            Notes?.Add($"Saved {key} holds {found} where {Name(kind)} belongs; it is read as its default until the game sets it");

        static string Name(PreferenceKind kind) => kind switch
        {
            PreferenceKind.Int => "a whole number",
            PreferenceKind.Float => "a number",
            _ => "a text",
        };
    }

    static bool ReadAll(ReadOnlySpan<byte> bytes, Reading into)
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

    static bool TryReadSection(ref Utf8JsonReader reader, PreferenceKind kind, Reading into)
    {
        if (reader.TokenType != JsonTokenType.StartObject) return false;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            if (!reader.Read()) return false;
            if (TryReadValue(ref reader, kind, out var value)) into.Add(key, value);
            else if (ReadWhole(ref reader, kind) is { } whole)
            {
                into.Add(key, whole);
                into.Brought(key, reader.GetDouble(), whole.Int);
            }
            else
            {
                into.Unusable(key, kind, Found(reader.TokenType));
                if (!reader.TrySkip()) return false;
            }
        }
        return reader.TokenType == JsonTokenType.EndObject;
    }

    // A number of the whole-number section that an int does not hold (too large, or with a fraction) is brought to
    // the nearest one it does hold.
    static PreferenceValue? ReadWhole(ref Utf8JsonReader reader, PreferenceKind kind)
    {
        if (kind != PreferenceKind.Int || reader.TokenType != JsonTokenType.Number || !reader.TryGetDouble(out var d) || double.IsNaN(d)) return null;
        return PreferenceValue.Of((int)Math.Clamp(Math.Truncate(d), int.MinValue, int.MaxValue));
    }

    static string Found(JsonTokenType token) => token switch
    {
        JsonTokenType.String => "a text",
        JsonTokenType.Number => "a number",
        JsonTokenType.True or JsonTokenType.False => "a yes or no",
        JsonTokenType.Null => "nothing",
        _ => "a list or group",
    };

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
