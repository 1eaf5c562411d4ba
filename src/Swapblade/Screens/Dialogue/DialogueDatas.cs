using Swapblade.Languages;
namespace Swapblade.Screens.Dialogue;

/// <summary>
/// One sentence of a dialogue: what is said, by whom, and the speaker's picture (none leaves the frame empty).
/// "{name}" in a sentence is replaced by the hero's name.
/// </summary>
public sealed class DialogueDatas
{
    public string sentence = "";
    public string speaker = "";
    public string? avatar;

    /// <summary>The sentence and the speaker in Vietnamese ("sentence", "speaker"); either may be missing.</summary>
    public Dictionary<string, string>? vi;

    public LocalText Said() => LocalText.Of(sentence, vi, nameof(sentence), DialogueCatalog.Asset);
    public LocalText Speaker() => LocalText.Of(speaker, vi, nameof(speaker), DialogueCatalog.Asset);
}
