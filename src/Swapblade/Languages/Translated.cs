using Swapblade.Engine.Core;
using Swapblade.Engine.UI;

namespace Swapblade.Languages;

/// <summary>
/// Keeps what its label shows in the running game's language: a text of the table (with the values put
/// into it) or a text of a content file, written again when the player switches languages. Once the label
/// is given some other text directly, it is left alone.
/// </summary>
public sealed class Translated : Component, ILanguageListener
{
    Text? text;
    object?[] values = Array.Empty<object?>();
    LocalText content;
    string shown = "";

    /// <summary>Shows a text of the table with the values put in.</summary>
    public void Show(Text text, object?[] values)
    {
        (this.text, this.values) = (text, values);
        Write();
    }

    /// <summary>Shows a text of a content file.</summary>
    public void Show(LocalText content)
    {
        (text, values, this.content) = (null, Array.Empty<object?>(), content);
        Write();
    }

    public void OnLanguageChanged()
    {
        var label = Node?.GetComponent<Label>();
        if (label == null || label.Text != shown) return;
        Write();
    }

    void Write()
    {
        shown = text == null ? content.ToString() : values.Length == 0 ? text.ToString() : text.Format(values);
        if (Node?.GetComponent<Label>() is { } label) label.Text = shown;
    }
}
