/*
 * Walks the menu, map and win dialogues to each button they point at, checks that the button can
 * really be used there, then presses it and checks where the tutorial goes. ReadToThePointedButton
 * does the reading and hands the target to AssertPointedAt, which tests the hit order, the hand,
 * the box's place and the dim around it. Each test opens its own scene and step, and the returned
 * node is what it presses to go on.
 */
using System.Numerics;
using Swapblade.Ads;
using Swapblade.Battle;
using Swapblade.Engine.Core;
using Swapblade.Profile;
using Swapblade.Screens.BattleScreen;
using Swapblade.Screens.Dialogue;
using Swapblade.Screens.Map;
using Swapblade.Screens.Menu;
using Swapblade.Screens.Widgets;
using Xunit;

namespace Swapblade.Tests.Tutorial;

/// <summary>
/// Every box that names a button points at it: the spotlight lights it, the hand shows it, a press reaches it, the
/// box stands clear of it, and pressing it goes on with the tutorial.
/// </summary>
public sealed class TutorialPointingTests : IDisposable
{
    /// <summary>
    /// Made inside each test, since scene and step differ; it stays null if the test fails before
    /// that, hence the conditional dispose.
    /// </summary>
    TutorialRig? rig;

    public void Dispose() => rig?.Dispose();

    /// <summary>Reads on until the box points at a button, which it returns.</summary>
    static Node ReadToThePointedButton(TutorialRig rig, DialogueManager box, string button)
    {
        // Allows one press for each sentence. If no button is pointed at by then, the loop ends
        // and the throw below reports it.
        int guard = box.Dialogue.ListDialogueDatas.Count;
        while (box.spotlight!.Target == null && guard-- > 0)
        {
            rig.WaitForNext(box);
            // Looked at again because the target may appear while the sentence is being typed.
            // Pressing next then would go past the very button the caller wants.
            if (box.spotlight.Target != null) break;
            rig.PressNext(box);
            // In the menu the next button can open the name popup, which holds the dialogue until
            // a name is given. Screens without that popup find no node and skip this.
            if (rig.Host.SceneRoot.Find("CharacterPopup") is { ActiveSelf: true })
            {
                rig.Host.RunSeconds(0.6);
                rig.Type("Ayla");
                rig.Press("CharacterPopup/ButtonDone");
            }
        }
        rig.Host.RunSeconds(0.6); // the box and the button have moved to where they rest
        var target = box.spotlight.Target ?? throw new Xunit.Sdk.XunitException("the box never pointed at a button");
        Assert.Equal(button, target.Name);
        AssertPointedAt(rig, box, target);
        return target;
    }

    static void AssertPointedAt(TutorialRig rig, DialogueManager box, Node target)
    {
        Assert.True(target.ActiveInHierarchy, $"{target.Name} shows");
        Assert.True(Canvas.Contains(target.Position), $"{target.Name} is on the canvas");
        Assert.True(rig.Host.Input.ReachesCentre(target), $"a press reaches {target.Name} (the top-most node there is {rig.Host.Input.HitTest(new Vector2(target.Position.X, target.Position.Y))?.Path})");
        Assert.True(box.spotlight!.Node.ActiveSelf && box.spotlight.handHolder!.ActiveInHierarchy, "the hand and the spotlight show");
        // The box covers no part of the button.
        var panel = box.box!.FindChild("Panel")!;
        Assert.False(Overlap(panel, target), $"the box covers {target.Name}");
        // What else lies under the spotlight's dim takes no press.
        var elsewhere = new Vector2(-340, target.Position.Y > 0 ? -250 : 250);
        Assert.True(rig.Host.Input.HitTest(elsewhere)?.IsInSubtreeOf(box.spotlight.Node) == true, "the dim takes presses beside the button");
    }

    static bool Overlap(Node a, Node b)
    {
        // Treats positions as centres and uses the X scale for both axes, so it holds for nodes
        // scaled evenly.
        var (pa, sa) = (a.Position, a.Size * a.LossyScale.X);
        var (pb, sb) = (b.Position, b.Size * b.LossyScale.X);
        // Two boxes overlap when their centres are closer than half the summed sizes on both axes;
        // doubling the distance avoids the halving. Widths 100 and 60 with centres 80 apart give
        // 160 < 160, so touching edges don't count, while 79 apart gives 158 and does.
        return MathF.Abs(pa.X - pb.X) * 2 < sa.X + sb.X && MathF.Abs(pa.Y - pb.Y) * 2 < sa.Y + sb.Y;
    }

    [Fact]
    public void TheMenuPointsAtTheSkillsAndAtStartWhichGoesOnToTheMap()
    {
        rig = new TutorialRig(MenuScene.Name);
        var box = rig.Box("dialogueTutorial");
        var skill = ReadToThePointedButton(rig, box, "ButtonSkill1");
        rig.Press(skill);
        Assert.True(box.IsTalking, "the press on the skill goes on to the next sentence");

        // The press on the skill must also clear the spotlight, or this read would find
        // ButtonSkill1 still set and fail on the name.
        var start = ReadToThePointedButton(rig, box, "ButtonStart");
        rig.Press(start);
        Assert.Equal(TutorialStep.Map, rig.Step);
        rig.WaitFor(MapScene.Name);
    }

    [Fact]
    public void TheMapOpensTheFirstStageBeforeItNamesPlayAndPlayStartsTheBattle()
    {
        rig = new TutorialRig(MapScene.Name, TutorialStep.Map);
        var box = rig.Box("DialogueTutorial");
        var play = ReadToThePointedButton(rig, box, "ButtonPlay");
        Assert.True(MapManager.Instance!.stagePopup!.ActiveSelf);
        Assert.Equal(0, PlayerData.GetCurrentStage());

        rig.Press(play);
        Assert.Equal(TutorialStep.Battle, rig.Step);
        rig.WaitFor(GameScene.Name);
    }

    [Fact]
    public void TheWinPopupPointsAtClaimWhichGoesToTheMenuWithNoInterstitial()
    {
        rig = new TutorialRig(GameScene.Name, TutorialStep.Win);
        rig.Host.RunSeconds(1);
        var game = GameSystem.Instance!;
        // Forces the win with no fight: the opponent's health goes to zero and the result is
        // checked by hand. The wait after it lets the win popup and its dialogue come up.
        game.botControl.healthPoint = 0;
        game.CheckResult();
        rig.Host.RunSeconds(1.5);
        var box = rig.Box("winStatusTutorial");
        var claim = ReadToThePointedButton(rig, box, "ButtonClaim");

        rig.Press(claim);
        Assert.Equal(TutorialStep.Events, rig.Step);
        // No wait here: the menu must already be the current scene after the single frame that the
        // press runs.
        Assert.Equal(MenuScene.Name, rig.Scene);
        Assert.Null(rig.Host.KeptRoot.FindChild("InterstitialAd"));
        Assert.Equal(-1, AdsHelper.Ins!.Rate);
    }
}
