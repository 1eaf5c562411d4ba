using Swapblade.Battle;
using Swapblade.Profile;
using Swapblade.Screens.BattleScreen;
using Swapblade.Screens.Dialogue;
using Swapblade.Screens.Map;
using Swapblade.Screens.Menu;
using Swapblade.Screens.Menu.Event;
using Swapblade.Screens.Widgets;
using Xunit;

namespace Swapblade.Tests.Tutorial;

/// <summary>A new player walked through all five dialogues by the screens' own buttons, from the menu to the event panel.</summary>
public sealed class WalkthroughTests : IDisposable
{
    // A hero who hits hard enough to win the first stage by autoplay.
    readonly TutorialRig rig = new(MenuScene.Name, TutorialStep.Menu, p => p.SetFloat("PLAYER_ATTACK", 40));

    public WalkthroughTests() => BattleOptions.Autoplay = true;

    public void Dispose() => rig.Dispose();

    /// <summary>Presses through a dialogue without waiting for the typing: a press shows the sentence, the next button goes on.</summary>
    void Hurry(DialogueManager box)
    {
        int guard = 2 * box.Dialogue.ListDialogueDatas.Count;
        while (box.IsTalking && guard-- > 0)
        {
            if (box.IsTyping) rig.PressBox(box);
            rig.Host.RunFrame();
            rig.PressNext(box);
        }
        Assert.False(box.IsTalking, $"{box.Node.Name} has ended");
    }

    [Fact]
    public void ANewPlayerIsWalkedFromTheMenuThroughTheFirstBattleToTheEventPanel()
    {
        // The menu: the name at the second sentence, then straight on to the map.
        var menuBox = rig.Box("dialogueTutorial");
        rig.ReadOn(menuBox);
        rig.ReadOn(menuBox);
        rig.Host.RunSeconds(0.6);
        rig.Type("Ayla");
        rig.Press("CharacterPopup/ButtonDone");
        rig.ReadToEnd(menuBox);
        Assert.Equal(TutorialStep.Map, rig.Step);
        rig.WaitFor(MapScene.Name, 0.1);

        // The map: its dialogue opens stage 1's popup with the pointer on PLAY.
        var mapBox = rig.Box("DialogueTutorial");
        Assert.True(mapBox.IsTalking);
        rig.ReadToEnd(mapBox);
        Assert.Equal(TutorialStep.Battle, rig.Step);
        Assert.Equal(0, PlayerData.GetCurrentStage());
        rig.Host.RunSeconds(0.5);
        Assert.True(MapManager.Instance!.stagePopup!.ActiveSelf, "stage 1's popup is open");
        Assert.True(MapManager.Instance.ImageTutorial!.Node.ActiveSelf, "the pointer shows the way to PLAY");
        Assert.Equal("Ayla", MapManager.Instance.TextPlayerName!.Text);
        rig.Press("ButtonPlay");
        rig.WaitFor(GameScene.Name);

        // The battle: its dialogue, then the autoplayed win and the win popup's dialogue.
        var battleBox = rig.Box("gameTutorial");
        Hurry(battleBox);
        Assert.Equal(TutorialStep.Win, rig.Step);
        var game = GameSystem.Instance!;
        Assert.True(rig.Host.RunUntil(() => game.isPause, 600), "the autoplayed battle ends");
        Assert.True(UIManager.Instance!.winPopup!.Node.ActiveSelf, "the tutorial battle is won");
        rig.Host.RunSeconds(1.5);
        rig.CloseAnyAd();
        var winBox = rig.Box("winStatusTutorial");
        Assert.True(winBox.IsTalking, "the win popup shows its dialogue");
        rig.ReadToEnd(winBox);
        Assert.Equal(TutorialStep.Events, rig.Step);
        Assert.False(winBox.Node.ActiveSelf);
        rig.Host.RunSeconds(0.2);
        Assert.NotEqual(1f, UIManager.Instance.btnClaim!.Node.LocalScale.X);
        rig.Host.RunSeconds(0.6);
        rig.Press("ButtonClaim");
        Assert.Equal(MenuScene.Name, rig.Scene);
        Assert.False(UIManager.Instance?.ImageFade?.Node.ActiveSelf ?? false, "the claim goes to the menu at once, without a fade");

        // The menu again: the hint bubble, then the event panel's dialogue tab by tab.
        rig.Host.RunSeconds(1);
        rig.CloseAnyAd(); // the claim asks for an interstitial, which may be up over the menu
        var ui = MenuUIManager.Instance!;
        Assert.True(ui.DialogueMission!.ActiveSelf, "the bubble points at the event panel");
        rig.Press("ButtonEvent");
        rig.Host.RunSeconds(0.7);
        var eventBox = rig.Box("DialogueEvent");
        Assert.False(eventBox.Node.ActiveSelf, "the event dialogue waits for the panel to open");
        rig.Host.RunSeconds(0.1);
        Assert.True(eventBox.IsTalking);
        Assert.False(ui.DialogueMission.ActiveSelf);
        var events = EventPopup.Instance!;
        var tabs = new[] { events.DailyRewardClicked!, events.ChallengeClicked!, events.AchivementClicked! };
        for (int i = 0; i < tabs.Length; i++)
        {
            rig.ReadOn(eventBox);
            Assert.True(tabs[i].ActiveSelf, $"sentence {i + 1} shows its tab");
        }
        rig.ReadToEnd(eventBox);
        Assert.Equal(TutorialStep.Finished, rig.Step);
        Assert.Equal("Ayla", PlayerData.GetPlayerName());

        // Nothing of the tutorial is left, and the panel closes by its handle.
        rig.Host.RunSeconds(1);
        Assert.True(eventBox.box!.Position.Y + DialogueLayout.PanelOffset(TutorialStep.Events) + DialogueLayout.PanelHeight / 2 < -Canvas.Height / 2, "the box has left the screen");
        rig.Press("ButtonEvent");
        Assert.False(ui.statusOpenEvent);
    }
}
