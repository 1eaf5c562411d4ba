namespace Swapblade.Screens.Dialogue;

/// <summary>The sentences of one tutorial dialogue, in the order they are told, for the box of the same order.</summary>
public sealed class Dialogue
{
    public int order;
    public List<DialogueDatas> ListDialogueDatas = new();
}
