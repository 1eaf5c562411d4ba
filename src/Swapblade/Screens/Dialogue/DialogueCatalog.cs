using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;
using Swapblade.Languages;
using T = Swapblade.Languages.Texts.Tutorial;

namespace Swapblade.Screens.Dialogue;

/// <summary>
/// The tutorial's five dialogues from assets/Datas/dialogues.json, one per box order. A file that is missing or
/// unreadable, or that lacks a dialogue or has one too short (the menu's needs three sentences so that the name is
/// asked at the second), is reported in one log line naming the file, and a short built-in tutorial stands in.
/// </summary>
public static class DialogueCatalog
{
    public const string Asset = "Datas/dialogues";
    public const int Orders = 5;

    /// <summary>The menu's dialogue asks for the hero's name when its second sentence is read.</summary>
    public const int NameSentence = 1;

    /// <summary>The five dialogues, indexed by order, read once for a scene's boxes.</summary>
    public static Dialogue[] Load() => Load(GameHost.Current?.Assets);

    public static Dialogue[] Load(AssetStore? assets)
    {
        var book = ContentCatalog.Read(assets, Asset, IsWhole, $"{Orders} dialogues, the menu's of {Shortest(TutorialStep.Menu)} sentences or more",
            "the built-in tutorial stands in", () => new DialogueBook());
        var all = new Dialogue[Orders];
        for (int order = 0; order < Orders; order++)
            all[order] = Sentences(book, order) is { } sentences ? new Dialogue { order = order, ListDialogueDatas = sentences } : StandIn(order);
        return all;
    }

    static bool IsWhole(DialogueBook book)
    {
        for (int order = 0; order < Orders; order++)
            if (Sentences(book, order) == null) return false;
        return true;
    }

    /// <summary>The said sentences of a dialogue (blank ones left out), or null when there are too few.</summary>
    static List<DialogueDatas>? Sentences(DialogueBook book, int order)
    {
        var found = book.dialogues?.Find(d => d != null && d.order == order);
        var sentences = found?.ListDialogueDatas?.FindAll(s => s != null && !string.IsNullOrWhiteSpace(s.sentence));
        return sentences != null && sentences.Count >= Shortest(order) ? sentences : null;
    }

    /// <summary>The fewest sentences a box of this order works with.</summary>
    public static int Shortest(int order) => order == TutorialStep.Menu ? NameSentence + 2 : 1;

    static Dialogue StandIn(int order)
    {

        Text[] lines = order switch
        {
            TutorialStep.Menu => [T.StandInWelcome, T.StandInName, T.StandInStart],
            TutorialStep.Map => [T.StandInMap],
            TutorialStep.Battle => [T.StandInBattle],
            TutorialStep.Win => [T.StandInWin],
            _ => [T.StandInEvents],
        };
        var dialogue = new Dialogue { order = order };
        foreach (var line in lines)
            dialogue.ListDialogueDatas.Add(new DialogueDatas
            {
                sentence = line.English,
                speaker = T.Guide.English,
                vi = new() { ["sentence"] = Languages.Languages.Words(line, Language.Vietnamese), ["speaker"] = Languages.Languages.Words(T.Guide, Language.Vietnamese) },
            });
        return dialogue;
    }
}
