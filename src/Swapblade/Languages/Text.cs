using System.Globalization;

namespace Swapblade.Languages;

/// <summary>
/// One text of the language table: its key in the language files and its English words, which stand in
/// wherever another language lacks it. "{0}", "{1}" … mark the values put in (see <see cref="Format"/>).
/// </summary>
public sealed class Text
{
    public Text(string key, string english)
    {
        Key = key;
        English = english;
    }

    public string Key { get; }
    public string English { get; }

    /// <summary>The text in the running game's language.</summary>
    public override string ToString() => Languages.Words(this);

    /// <summary>
    /// The text in the running game's language with the values put in. Values that are texts themselves
    /// (<see cref="Text"/>, <see cref="LocalText"/>) are put in the same language; numbers are written plainly.
    /// </summary>
    public string Format(params object?[] values) => string.Format(CultureInfo.InvariantCulture, ToString(), values);

    /// <summary>The number of values the English text puts in: one more than its highest "{n}".</summary>
    public int Values => Placeholders.Count(English);
}
