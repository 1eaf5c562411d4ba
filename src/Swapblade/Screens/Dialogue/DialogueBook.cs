namespace Swapblade.Screens.Dialogue;

/// <summary>The content file of the tutorial: its five dialogues, one per box order.</summary>
public sealed class DialogueBook
{
    public List<Dialogue> dialogues = new();
}
