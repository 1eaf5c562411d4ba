/*
 * Runs battles and dialogues through a TutorialRig, which starts on a chosen scene with a chosen
 * stored step, and checks where that step ends up. The battle test plays a loss and a win on one
 * rig, so the second battle inherits the step the first left. The remaining tests start from the
 * menu or the map, two of them with a replacement dialogues file handed over as the asset root.
 */
using Swapblade.Battle;
using Swapblade.Screens.BattleScreen;
using Swapblade.Screens.Dialogue;
using Swapblade.Screens.Map;
using Swapblade.Screens.Menu;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Tutorial;

/// <summary>How the stored step moves: only at the end of a dialogue, and what a lost battle or a short dialogue do to it.</summary>
public sealed class TutorialStepTests
{
    /// <summary>
    /// The preferences are written before GameScene loads so the battle starts with them: attack 0
    /// and 10 health to lose, 40 and 100 to win. The wait ends at isPause, and 1.5 seconds more
    /// pass before an ad is closed and the caller looks at the popups.
    /// </summary>
    static void Battle(TutorialRig rig, bool strong)
    {
        rig.Prefs.SetFloat("PLAYER_ATTACK", strong ? 40 : 0);
        rig.Prefs.SetFloat("PLAYER_HEALTH", strong ? 100 : 10);
        rig.Prefs.SetFloat("PLAYER_CURRENT_HP", strong ? 100 : 10);
        rig.Prefs.SetInt("WIN_STATUS", 0);
        rig.Host.LoadSceneNow(GameScene.Name);
        rig.Host.RunFrame();
        Assert.True(rig.Host.RunUntil(() => GameSystem.Instance!.isPause, 900), "the autoplayed battle ends");
        rig.Host.RunSeconds(1.5);
        rig.CloseAnyAd();
    }

    [Fact]
    public void ALostTutorialBattleLeavesTheStepAndTheNextWinShowsTheWinDialogue()
    {
        using var rig = new TutorialRig(MapScene.Name, TutorialStep.Win);
        BattleOptions.Autoplay = true;

        Battle(rig, strong: false);
        Assert.True(UIManager.Instance!.losePopup!.Node.ActiveSelf, "the battle is lost");
        Assert.False(rig.Box("winStatusTutorial").Node.ActiveSelf);
        Assert.Equal(TutorialStep.Win, rig.Step);

        Battle(rig, strong: true);
        Assert.True(UIManager.Instance!.winPopup!.Node.ActiveSelf);
        Assert.True(rig.Box("winStatusTutorial").IsTalking, "the next win shows the win dialogue");
        // The win dialogue is still talking here, so the step stays at Win; only finishing the
        // dialogue would move it on.
        Assert.Equal(TutorialStep.Win, rig.Step);
    }

    [Theory]
    [InlineData(TutorialStep.Menu, false)]
    [InlineData(TutorialStep.Map, true)]
    [InlineData(TutorialStep.Battle, true)]
    [InlineData(TutorialStep.Win, false)]
    [InlineData(TutorialStep.Finished, false)]
    public void BackInTheMenuWhileTheTutorialWaitsOnTheMapAPointerShowsStart(int step, bool pointer)
    {
        using var rig = new TutorialRig(MenuScene.Name, step);
        rig.Host.RunSeconds(0.5);
        Assert.Equal(pointer, rig.Find("ImageTutorialClickStart").ActiveSelf);
        // Only the Map and Battle rows go on to prove that the start button leads to the map.
        if (!pointer) return;
        rig.Press("ButtonStart");
        rig.WaitFor(MapScene.Name);
    }

    [Fact]
    public void ADialogueOfOneSentenceEndsOnTheFirstPress()
    {
        var content = ContentFolder.With("Datas/dialogues.json", OneSentenceEach);
        using var rig = new TutorialRig(MapScene.Name, TutorialStep.Map, assetRoot: content);
        var box = rig.Box("DialogueTutorial");
        Assert.Single(box.Dialogue.ListDialogueDatas);
        // A single ReadOn both reads the only sentence and ends the dialogue, which moves the step
        // from Map to Battle and opens the stage popup.
        rig.ReadOn(box);
        Assert.False(box.IsTalking);
        Assert.Equal(TutorialStep.Battle, rig.Step);
        Assert.True(MapManager.Instance!.stagePopup!.ActiveSelf);
    }

    [Fact]
    public void ATutorialFileWithoutAUsableMenuDialogueIsReportedAndTheBuiltInOneStandsIn()
    {
        // Replace matches the order 0 entry character for character. If the spacing in
        // OneSentenceEach changes, it silently replaces nothing and the menu dialogue keeps its
        // sentence.
        var content = ContentFolder.With("Datas/dialogues.json", OneSentenceEach.Replace("\"order\": 0, \"ListDialogueDatas\": [{ \"sentence\": \"Hi\" }]", "\"order\": 0, \"ListDialogueDatas\": []", StringComparison.Ordinal));
        using var rig = new TutorialRig(MenuScene.Name, TutorialStep.Menu, assetRoot: content);
        var box = rig.Box("dialogueTutorial");
        Assert.True(box.Dialogue.ListDialogueDatas.Count >= DialogueCatalog.Shortest(TutorialStep.Menu));
        Assert.Single(rig.Host.LogSink.Lines, l => l.Contains(DialogueCatalog.Asset, StringComparison.Ordinal));
    }

    const string OneSentenceEach = """
        { "dialogues": [
          { "order": 0, "ListDialogueDatas": [{ "sentence": "Hi" }] },
          { "order": 1, "ListDialogueDatas": [{ "sentence": "Press PLAY!", "speaker": "Guide" }] },
          { "order": 2, "ListDialogueDatas": [{ "sentence": "Swap!" }] },
          { "order": 3, "ListDialogueDatas": [{ "sentence": "Claim!" }] },
          { "order": 4, "ListDialogueDatas": [{ "sentence": "Events!" }] }
        ] }
        """;
}
