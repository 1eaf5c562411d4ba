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

    /// <summary>The button the sentence names, by its node's name: the box points at it and keeps clear of it, and pressing it goes on.</summary>
    public string? point;

    /// <summary>For the battle's later sentences, the moment they wait for (see <see cref="BattleCues"/>); none: told at once.</summary>
    public string? when;

    /// <summary>The kind of tile the sentence talks about, pulsed on the board while it is told ("sword", "health", …).</summary>
    public string? tiles;

    /// <summary>The sentence and the speaker in Vietnamese ("sentence", "speaker"); either may be missing.</summary>
    public Dictionary<string, string>? vi;

    public LocalText Said() => LocalText.Of(sentence, vi, nameof(sentence), DialogueCatalog.Asset);
    public LocalText Speaker() => LocalText.Of(speaker, vi, nameof(speaker), DialogueCatalog.Asset);
}
