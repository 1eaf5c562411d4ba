using Swapblade.Engine.UI;

namespace Swapblade.Languages;

/// <summary>Puts texts of the language table and of content files on labels, so they follow a switch of language.</summary>
public static class LabelTexts
{
    /// <summary>Shows the text in the running game's language, with the values put in, and again in the next one.</summary>
    public static Label Show(this Label label, Text text, params object?[] values)
    {
        Binding(label).Show(text, values);
        return label;
    }

    /// <summary>Shows a content file's text in the running game's language, and again in the next one.</summary>
    public static Label Show(this Label label, LocalText text)
    {
        Binding(label).Show(text);
        return label;
    }

    static Translated Binding(Label label)
    {
        var node = label.Node ?? throw new InvalidOperationException("A label shows a text only once it is on a node");
        return node.GetComponent<Translated>() ?? node.AddComponent<Translated>();
    }
}
