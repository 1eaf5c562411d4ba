namespace Swapblade.Languages;

/// <summary>
/// A text of a content file (a dialogue line, a mission, an item) in English and, where the file has it,
/// in Vietnamese. A missing Vietnamese text shows the English one, and the file is named once in the log.
/// </summary>
public readonly struct LocalText
{
    public LocalText(string english, string? vietnamese, string file)
    {
        English = english ?? "";
        Vietnamese = string.IsNullOrWhiteSpace(vietnamese) ? null : vietnamese;
        File = file;
    }

    public string English { get; }
    public string? Vietnamese { get; }

    /// <summary>The content file the text comes from, for the log line when it lacks a language.</summary>
    public string File { get; }

    /// <summary>The text in the running game's language.</summary>
    public override string ToString() => Languages.Words(this);

    /// <summary>A text of a content record: its English field and the same field of the record's "vi" texts.</summary>
    public static LocalText Of(string? english, Dictionary<string, string>? vietnamese, string field, string file) =>
        new(english ?? "", vietnamese != null && vietnamese.TryGetValue(field, out var vi) ? vi : null, file);
}
