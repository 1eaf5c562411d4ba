using System.Runtime.CompilerServices;
using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;

namespace Swapblade.Languages;

/// <summary>
/// The words of one language other than English, read once per run from its file ("Languages/vi", a JSON
/// object of key → text). A file that is missing or broken, and a text that is missing, empty or puts in
/// values its English does not, leave the English text in place, with one log line per file that says so.
/// </summary>
public sealed class LanguageTable
{
    public const string Folder = "Languages/";

    static readonly ConditionalWeakTable<AssetStore, Dictionary<Language, LanguageTable>> Read = new();

    readonly Dictionary<string, string> words;

    LanguageTable(Dictionary<string, string> words) => this.words = words;

    /// <summary>The usable words of the text, or null when English stands in.</summary>
    public string? Find(Text text) => words.TryGetValue(text.Key, out var w) ? w : null;

    /// <summary>The table of a language in the given content, read on first use.</summary>
    public static LanguageTable For(AssetStore? assets, Language language)
    {
        if (assets == null) return Load(null, language);
        var tables = Read.GetValue(assets, _ => new Dictionary<Language, LanguageTable>());
        lock (tables)
        {
            if (!tables.TryGetValue(language, out var table)) tables[language] = table = Load(assets, language);
            return table;
        }
    }

    static LanguageTable Load(AssetStore? assets, Language language)
    {
        var usable = new Dictionary<string, string>(StringComparer.Ordinal);
        if (language == Language.English) return new LanguageTable(usable);
        string file = Folder + LanguageCode.Of(language);
        var json = assets?.LoadText(file);
        JsonRecords.TryRead(json, out Dictionary<string, string>? read, out var problem);
        if (read == null)
        {
            string fault = json == null ? "is missing" : problem != null ? $"could not be read ({problem})" : "holds no texts";
            Log.Warn($"Language file \"{file}\" {fault}; its texts show in English");
            return new LanguageTable(usable);
        }
        var lacking = new List<string>();
        foreach (var text in Texts.All)
        {
            if (read.TryGetValue(text.Key, out var w) && !string.IsNullOrWhiteSpace(w) && Placeholders.Fit(w, text.English))
                usable[text.Key] = w;
            else lacking.Add(text.Key);
        }
        if (lacking.Count > 0)
        {
            string some = string.Join(", ", lacking.Take(5)) + (lacking.Count > 5 ? ", …" : "");
            Log.Warn($"Language file \"{file}\" lacks {lacking.Count} text{(lacking.Count == 1 ? "" : "s")} ({some}); they show in English");
        }
        return new LanguageTable(usable);
    }
}
