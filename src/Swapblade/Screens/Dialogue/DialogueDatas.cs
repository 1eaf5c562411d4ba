namespace Swapblade.Screens.Dialogue;

/// <summary>
/// One sentence of a dialogue: what is said, by whom, the speaker's picture (none leaves the frame empty),
/// and optionally the name of an operation of the screen to call when the sentence starts (a pointer to show).
/// "{name}" in a sentence is replaced by the hero's name.
/// </summary>
public sealed class DialogueDatas
{
    public string sentence = "";
    public string speaker = "";
    public string? avatar;
    public string? cue;
}
