/*
 * Wins a battle with a single strike and checks what follows when the win raises the hero's level,
 * and when it does not. WinWithOneMove seeds the profile, plays the move and returns once the game
 * is paused; the tests then run the clock past LevelUpMoment.Delay before they expect the moment.
 * Its figures are compared with PlayerData, the store that the win updates.
 */
using System.Numerics;
using Swapblade.Battle;
using Swapblade.Battle.Feedback;
using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Engine.Services;
using Swapblade.Profile;
using Swapblade.Screens.Map;
using Swapblade.Screens.Widgets;
using Swapblade.Tests.Battle;
using Xunit;

namespace Swapblade.Tests.Feedback;

public class LevelUpMomentTests
{
    /// <summary>A hero strong enough to win with one strike, whose win pays enough experience for a level.</summary>
    static BattleFixture WinWithOneMove(int currentExp, int needed = 10)
    {
        var f = new BattleFixture(profile: p =>
        {
            p.SetFloat(PlayerData.PLAYER_PREFS_ATTACK, 500);
            p.SetInt(PlayerData.PLAYER_PREFS_CURRENT_EXP, currentExp);
            p.SetInt(PlayerData.PLAYER_PREFS_EXP, needed);
            p.SetInt(PlayerData.PLAYER_PREFS_FIRST_LAUNCH, 5);
        });
        f.Settle();
        var rows = (string[])BattleFixture.StillBoard.Clone();
        rows[0] = "SSMSHCMM";
        f.SetBoard(rows);
        f.Tap(2, 0);
        f.Tap(3, 0);
        f.Host.RunUntil(() => f.Game.isPause, 5);
        return f;
    }

    static LevelUpMoment Moment(BattleFixture f) => f.Host.SceneRoot.Find("LevelUpMoment")!.GetComponent<LevelUpMoment>()!;

    [Fact]
    public void AWinThatRaisesTheLevelShowsEachFigureFromOldToTheStoresNew()
    {
        // With 9 of 10 experience already earned, the win's pay is enough for level 2.
        var f = WinWithOneMove(9);
        var moment = Moment(f);
        Assert.False(moment.Showing, "the victory panel drops in first");
        f.Host.RunSeconds(LevelUpMoment.Delay + 0.1);
        Assert.True(moment.Showing);

        Assert.Equal(PlayerData.GetPlayerLevel().ToString(), moment.level.Text.Split(' ')[^1]);
        Assert.Equal(2, PlayerData.GetPlayerLevel());
        // The order health, attack, defense, speed must match that of the moment's before and
        // after labels, since the loop pairs them by index: health goes from 100 to 110, the
        // others rise by 1.
        float[] stored = [PlayerData.GetPlayerHealth(), PlayerData.GetPlayerAttack(), PlayerData.GetPlayerDefense(), PlayerData.GetPlayerSpeed()];
        float[] old = [100, 500, 0, 10];
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(ResultText.Float(stored[i]), moment.after[i].Text);
            Assert.Equal(ResultText.Float(old[i]), moment.before[i].Text);
        }
        Assert.Equal(["110", "501", "1", "11"], moment.after.Select(l => l.Text));
        Assert.Contains("+1", moment.points.Text);
        Assert.Equal(1, PlayerData.GetAddPoint());
        Assert.Contains("soundLevelUp", ((SilentAudio)f.Host.Audio).Played);

        // The claim stays in sight and pressable; a press anywhere else goes on to the victory panel.
        Assert.True(Pressable.Now(UIManager.Instance!.btnClaim!));
        f.Host.Tap(new Vector2(0, 100));
        Assert.False(moment.Showing);
        Assert.True(f.Host.SceneRoot.Find("WinPopup")!.ActiveSelf);
        // Dismissing the moment claims nothing, so the highest stage is still 1; the claim is what
        // raises it to 2.
        Assert.Equal(1, PlayerData.GetMaxStage());
    }

    [Fact]
    public void EnterClaimsFromTheMomentAsFromTheVictoryPanel()
    {
        var f = WinWithOneMove(9);
        f.Host.RunSeconds(LevelUpMoment.Delay + 0.1);
        var moment = Moment(f);
        Assert.True(moment.Showing);
        // A frame runs while the key is down, so the press is there to be handled before it is
        // released.
        f.Host.Input.KeyDown(Key.Enter);
        f.Host.RunFrame();
        f.Host.Input.KeyUp(Key.Enter);
        f.Host.RunFrame();
        Assert.Equal(2, PlayerData.GetMaxStage());
        f.Host.RunSeconds(1);
        Assert.Equal(MapScene.Name, f.Host.Scenes.CurrentScene);
    }

    [Fact]
    public void AWinWithoutANewLevelHasNoMoment()
    {
        var f = WinWithOneMove(0, needed: 1000);
        // Waiting well past the delay tells a moment that stays away from one that is merely not
        // due yet.
        f.Host.RunSeconds(LevelUpMoment.Delay + 0.5);
        Assert.Equal(1, PlayerData.GetPlayerLevel());
        Assert.False(Moment(f).Showing);
        Assert.True(f.Host.SceneRoot.Find("WinPopup")!.ActiveSelf);
    }
}
