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
}
