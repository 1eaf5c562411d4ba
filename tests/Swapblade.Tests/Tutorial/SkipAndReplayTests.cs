/*
 * Checks the ways out of the tutorial, the skip button in a box and the question that Esc raises,
 * and the replay button that starts it over. Each test builds its own rig at the scene and step it
 * needs. A skip must store the Finished step, leave no box, hint or pointer showing, and hand the
 * screen back to the player, which the tests prove by pressing a normal button afterwards. Presses
 * go through a hit test, so a cover left over a button fails the test.
 */
using Swapblade.Battle;
using Swapblade.Engine.Input;
using Swapblade.Profile;
using Swapblade.Screens.BattleScreen;
using Swapblade.Screens.Dialogue;
using Swapblade.Screens.Map;
using Swapblade.Screens.Menu;
using Xunit;

namespace Swapblade.Tests.Tutorial;

/// <summary>Skipping the tutorial from any of its steps, by the boxes' button or by Esc, and playing it again.</summary>
public sealed class SkipAndReplayTests
{
    /// <summary>
    /// Each row holds the stored step, the scene to open and the name of its box. Step and scene
    /// must belong together: the map's box, for one, stays silent while the step is still Menu.
    /// </summary>
    public static TheoryData<int, string, string> Boxes => new()
    {
        { TutorialStep.Menu, MenuScene.Name, "dialogueTutorial" },
        { TutorialStep.Map, MapScene.Name, "DialogueTutorial" },
        { TutorialStep.Battle, GameScene.Name, "gameTutorial" },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void TheSkipButtonEndsTheTutorialAtOnceAndLeavesNothingOfIt(int step, string scene, string box)
    {
        // The using matters because the rig resets the static battle options when disposed, and
        // they would otherwise carry over into later tests.
        using var rig = new TutorialRig(scene, step);
        rig.Host.RunSeconds(1);
        Assert.True(rig.Box(box).IsTalking);
        rig.Press(rig.Box(box).buttonSkip!);

        Assert.Equal(TutorialStep.Finished, rig.Step);
        Assert.Empty(rig.TutorialLeft());
        Assert.Equal("Varonis", PlayerData.GetPlayerName());
        Assert.Contains("Tutorial skipped", rig.Host.LogSink.Lines);
        // The screen answers as it does for a player past the tutorial.
        string usable = scene == MenuScene.Name ? "ButtonStart" : scene == MapScene.Name ? "Stage1/Medallion" : "ButtonPause";
        // Pressing a normal control shows that nothing covers it, and the second that follows
        // shows that using it doesn't move the step away from Finished.
        rig.Press(usable);
        rig.Host.RunSeconds(1);
        Assert.Equal(TutorialStep.Finished, rig.Step);
    }

    [Fact]
    public void EscAsksFirstAndKeepGoingLeavesTheDialogueAsItWas()
    {
        using var rig = new TutorialRig(MapScene.Name, TutorialStep.Map);
        rig.Host.RunSeconds(1);
        var box = rig.Box("DialogueTutorial");
        rig.Key(Key.Escape);
        Assert.True(rig.Find("SkipTutorialPopup").ActiveSelf, "Esc asks before skipping");
        Assert.Equal(MapScene.Name, rig.Scene);
        // Still typing means that Esc neither completed the sentence nor went on to the next.
        Assert.True(box.IsTyping, "the box waits under the question");

        rig.Press("SkipTutorialPopup/ButtonKeepGoing");
        Assert.False(rig.Find("SkipTutorialPopup").ActiveSelf);
        Assert.True(box.IsTalking);
        Assert.Equal(TutorialStep.Map, rig.Step);

        rig.Key(Key.Escape);
        rig.Key(Key.Escape);
        Assert.False(rig.Find("SkipTutorialPopup").ActiveSelf, "a second Esc takes the question back");
        // Gives a scene change time to show, had either Esc started one.
        rig.Host.RunSeconds(0.5);
        Assert.Equal(MapScene.Name, rig.Scene);
        Assert.True(box.IsTalking);
    }

    [Fact]
    public void EscWithTheNamePopupOpenSkipsAfterTheQuestionAndKeepsTheDefaultName()
    {
        using var rig = new TutorialRig(MenuScene.Name);
        var box = rig.Box("dialogueTutorial");
        rig.ReadOn(box);
        // This second read opens the name popup and does not go on to a third sentence.
        rig.ReadOn(box);
        rig.Host.RunSeconds(0.6);
        Assert.True(rig.Find("CharacterPopup").ActiveSelf);

        rig.Key(Key.Escape);
        Assert.True(rig.Find("SkipTutorialPopup").ActiveSelf);
        rig.Key(Key.Enter); // Enter answers the question: skip

        Assert.Equal(TutorialStep.Finished, rig.Step);
        Assert.Equal("Varonis", PlayerData.GetPlayerName());
        Assert.Empty(rig.TutorialLeft());
        // The marker goes with the tutorial, even though the player never gave a name.
        Assert.False(MenuUIManager.Instance!.ImageIconMissing!.ActiveSelf);
    }

    [Fact]
    public void SkippingTheWinDialogueLetsTheClaimGoBackToTheMap()
    {
        using var rig = new TutorialRig(GameScene.Name, TutorialStep.Win, p => p.SetFloat("PLAYER_ATTACK", 40));
        // Set once the rig has opened the battle, so the scene is loaded again for a fight that
        // runs with the option on from its start.
        BattleOptions.Autoplay = true;
        rig.Host.LoadSceneNow(GameScene.Name); // the battle again, now autoplayed
        rig.Host.RunFrame();
        // The pause is taken as the sign that the fight is over, with up to 600 seconds of game
        // time allowed for it.
        Assert.True(rig.Host.RunUntil(() => GameSystem.Instance!.isPause, 600));
        rig.Host.RunSeconds(1.5);
        // An interstitial may lie over the win popup. It has to go first, or the skip button's hit
        // test would find the ad.
        rig.CloseAnyAd();
        var box = rig.Box("winStatusTutorial");
        Assert.True(box.IsTalking);
        rig.Press(box.buttonSkip!);

        Assert.Equal(TutorialStep.Finished, rig.Step);
        Assert.Empty(rig.TutorialLeft());
        // TutorialLeft lists only nodes that show, so a claim button left at a changed scale has
        // to be checked separately.
        Assert.Equal(1f, UIManager.Instance!.btnClaim!.Node.LocalScale.X);
        rig.Press("ButtonClaim");
        rig.WaitFor(MapScene.Name);
    }

    [Fact]
    public void AtTheLastStepEscSkipsTheHintAndTheEventDialogueTheirButton()
    {
        using var rig = new TutorialRig(MenuScene.Name, TutorialStep.Events);
        rig.Host.RunSeconds(1);
        var ui = MenuUIManager.Instance!;
        Assert.True(ui.DialogueMission!.ActiveSelf);
        // With a popup open, Esc closes that popup and the skip question stays away.
        rig.Press("ButtonSetting");
        rig.Key(Key.Escape);
        Assert.False(ui.settingPopup!.ActiveSelf, "Esc closes the open popup first");
        Assert.False(rig.Find("SkipTutorialPopup").ActiveSelf);

        rig.Press("ButtonEvent");
        rig.Host.RunSeconds(1);
        var box = rig.Box("DialogueEvent");
        Assert.True(box.IsTalking);
        rig.Press(box.buttonSkip!);
        Assert.Equal(TutorialStep.Finished, rig.Step);
        Assert.Empty(rig.TutorialLeft());
        Assert.True(ui.statusOpenEvent, "the panel stays open for the player to use");
        // The same button that opened the panel shuts it, so the skip has left its toggle in step
        // with the screen.
        rig.Press("ButtonEvent");
        Assert.False(ui.statusOpenEvent);
    }

    [Fact]
    public void ReplayFromTheMenusSettingsStartsAgainAtStepZeroAndTouchesNothingElse()
    {
        // These values go into the store before the game is created, so the menu opens on a player
        // who has made progress.
        using var rig = new TutorialRig(MenuScene.Name, TutorialStep.Finished, p =>
        {
            p.SetString("PLAYER_NAME", "Ayla");
            p.SetInt("PLAYER_COIN", 345);
            p.SetInt("MAX_STAGE", 4);
        });
        rig.Host.RunSeconds(1);
        // Taken before the replay and compared after it. The tutorial step is left out of the
        // string because it is the one value that must change.
        var before = Profile();
        rig.Press("ButtonSetting");
        rig.Host.RunSeconds(0.5);
        rig.Press("SettingPopup/ButtonReplayTutorial");

        Assert.Equal(TutorialStep.Menu, rig.Step);
        Assert.Equal(before, Profile());
        // The box is looked up again on each try because the menu is loading anew.
        Assert.True(rig.Host.RunUntil(() => rig.Box("dialogueTutorial").IsTalking, 2), "the menu opens again on its first dialogue");
        Assert.Equal(0, rig.Box("dialogueTutorial").index);
        Assert.Equal("Ayla", PlayerData.GetPlayerName());
    }

    [Fact]
    public void TheBattlesSettingsHaveNoReplay()
    {
        using var rig = new TutorialRig(GameScene.Name, TutorialStep.Finished);
        // The rig's Find throws if the popup itself is missing, so a null here speaks only of the
        // button.
        Assert.Null(rig.Find("SettingPopup").Find("ButtonReplayTutorial"));
    }

    /// <summary>Everything of the profile but the tutorial's step.</summary>
    static string Profile() => string.Join("|", PlayerData.GetPlayerName(), PlayerData.GetPlayerCoin(), PlayerData.GetMaxStage(),
        PlayerData.GetCurrentStage(), PlayerData.GetPlayerLevel(), PlayerData.GetPlayerCurrentExp(), PlayerData.GetPlayerAttack(),
        PlayerData.GetPlayerHealth(), PlayerData.GetAddPoint(), PlayerData.GetWinStatus());
}
