/*
 * Tests the battle screen's buttons, popups, layout and exit by tapping nodes found by name in a
 * headless scene. BattleFixture loads the scene, after which UIManager.Instance and
 * GameSystem.Instance refer to the running battle. Hit tests show which node would take a press at
 * a point, and RunSeconds moves virtual time past animations and delays.
 */
using System.Numerics;
using Swapblade.Battle;
using Xunit;

namespace Swapblade.Tests.Battle;

public class BattleScreenTests
{
    [Fact]
    public void ThePauseButtonOpensTheSettingsWhileTheBattleGoesOn()
    {
        // At stage 11 the opponent is the faster side and moves about two seconds in, so a move
        // made behind the open popup proves that the battle was not paused.
        var f = new BattleFixture(profile: p => p.SetInt("CURRENT_STAGE", 11));
        var ui = UIManager.Instance!;
        Assert.False(ui.settingPopup!.ActiveSelf);
        f.Host.Tap(f.Host.SceneRoot.Find("ButtonPause")!);
        Assert.True(ui.settingPopup.ActiveSelf);
        f.Host.RunSeconds(2.1);
        Assert.Equal(1, f.Game.botMoves);
        ui.OnClickButtonCloseSettiing();
        Assert.False(ui.settingPopup.ActiveSelf);
    }

    [Fact]
    public void TheBagButtonUnfoldsAndFoldsTheItemList()
    {
        var f = new BattleFixture();
        var ui = UIManager.Instance!;
        var skill = f.Host.SceneRoot.Find("ButtonSkillFire2")!;
        // Hit tests take a 2D canvas point, so the node's depth is dropped.
        Vector2 At(Swapblade.Engine.Core.Node n) => new(n.Position.X, n.Position.Y);
        // The tray folds by its X scale alone: 0 is shut, 0.65 is open, and Y stays at 0.65.
        Assert.Equal(new Vector3(0, 0.65f, 1), ui.ListItemsObject!.LocalScale);
        Assert.Same(skill, f.Host.Input.HitTest(At(skill)));

        f.Host.Tap(f.Host.SceneRoot.Find("ButtonItem")!);
        // The wait outlasts the unfolding, so the exact final scale can be compared.
        f.Host.RunSeconds(0.6);
        Assert.Equal(new Vector3(0.65f, 0.65f, 1), ui.ListItemsObject.LocalScale);
        // The open tray lies beside the skills, never over them.
        foreach (var name in new[] { "ButtonSkillFire1", "ButtonSkillFire2", "ButtonSkillFire3" })
            Assert.Same(f.Host.SceneRoot.Find(name), f.Host.Input.HitTest(At(f.Host.SceneRoot.Find(name)!)));

        f.Host.Tap(f.Host.SceneRoot.Find("ButtonItem")!);
        f.Host.RunSeconds(0.6);
        Assert.Equal(new Vector3(0, 0.65f, 1), ui.ListItemsObject.LocalScale);
        Assert.Same(skill, f.Host.Input.HitTest(At(skill)));
    }

    [Fact]
    public void TheBusyMaskTakesPressesOnTheBoardAndTheSkillButtons()
    {
        var f = new BattleFixture();
        f.Settle();
        var skill = f.Host.SceneRoot.Find("ButtonSkillFire2")!;
        var piece = f.Piece(3, 4).Node;
        Vector2 At(Swapblade.Engine.Core.Node n) => new(n.Position.X, n.Position.Y);
        // Without the mask the skill button takes the press, so the covers found below are the
        // mask's doing.
        Assert.Same(skill, f.Host.Input.HitTest(At(skill)));

        f.Game.Mask!.SetActive(true);

        Assert.Equal("SkillsCover", f.Host.Input.HitTest(At(skill))!.Name);
        Assert.Equal("BoardCover", f.Host.Input.HitTest(At(piece))!.Name);
    }

    [Fact]
    public void EveryBoardColumnAndBothPanelsFitTheCanvas()
    {
        var f = new BattleFixture();
        f.Settle();
        // Columns 0 and 7 are the outermost, so the six between them fit if these do.
        foreach (var x in new[] { 0, 7 })
        {
            var p = f.Piece(x, 0).Node.Position;
            // The canvas is centred on the origin, so a distance from the middle may reach half
            // its width. The added 97 × 0.9 / 2 = 43.65 tests beyond the piece's centre.
            Assert.InRange(MathF.Abs(p.X) + 97 * 0.9f / 2, 0, Screens.Widgets.Canvas.Width / 2);
        }
        foreach (var name in new[] { "Player", "Bot", "ButtonPause", "ButtonItem", "Skill1", "Skill3", "BotSkill1" })
        {
            var n = f.Host.SceneRoot.Find(name)!;
            // Only the centres of these nodes are checked, not their edges.
            Assert.InRange(MathF.Abs(n.Position.X), 0, Screens.Widgets.Canvas.Width / 2);
            Assert.InRange(MathF.Abs(n.Position.Y), 0, Screens.Widgets.Canvas.Height / 2);
        }
    }
}

public class LeavingTests
{
    [Fact]
    public void SurrenderRestoresTheCarriedHealthAndLeavesAfterTheFade()
    {
        var f = new BattleFixture(profile: p => p.SetFloat("PLAYER_CURRENT_HP", 30));
        // Kept because the static Instance is replaced when the scene changes; comparing
        // references shows when that happens.
        var first = f.Game;
        UIManager.Instance!.OnClickButtonBackToMap();
        Assert.Equal(100f, Swapblade.Profile.PlayerData.GetPlayerCurrentHP());
        Assert.True(UIManager.Instance.ImageFade!.Node.ActiveSelf);
        // The battle must still be there at 0.15 seconds and gone by 0.25, which brackets the
        // delay of the fade.
        f.Host.RunSeconds(0.15);
        Assert.Same(first, GameSystem.Instance);
        f.Host.RunSeconds(0.1);
        Assert.NotSame(first, GameSystem.Instance);
    }
}

public class SurrenderButtonTests
{
    [Fact]
    public void TheFlagAsksBeforeLeavingAndFightOnCloses()
    {
        var f = new BattleFixture();
        var quit = UIManager.Instance!.quitPopup!;
        Assert.False(quit.ActiveSelf);
        f.Host.Tap(f.Host.SceneRoot.Find("ButtonSurrender")!);
        Assert.True(quit.ActiveSelf);
        f.Host.Tap(quit.Find("ButtonStay")!);
        Assert.False(quit.ActiveSelf);
        // An inactive fade shows that closing the popup did not start the exit.
        Assert.False(UIManager.Instance.ImageFade!.Node.ActiveSelf);
    }
}
