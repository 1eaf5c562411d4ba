/*
 * Checks when the map plays the breaking of a stage's lock. The long test wins a real battle,
 * claims, follows the game to the map and steps through the animation by its own durations, then
 * loads the map again to see that it does not repeat. The short one shows that a new profile
 * starts with stage 1 open and nothing to play.
 */
using Swapblade.Battle;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Engine.UI;
using Swapblade.Profile;
using Swapblade.Screens.Map;
using Swapblade.Tests.Battle;
using Xunit;

namespace Swapblade.Tests.Map;

public class StageUnlockTests
{
    static StageUnlock Unlock(BattleFixture f) => f.Host.SceneRoot.Find("StageUnlock")!.GetComponent<StageUnlock>()!;

    static Node Stage(BattleFixture f, int n) => f.Host.SceneRoot.Find("Stage" + n)!;

    [Fact]
    public void AfterAFirstWinTheNextStagesLockBreaksOpenOnTheMapOnce()
    {
        // A hero strong enough to win stage 1 with one strike, who then claims.
        var f = new BattleFixture(profile: p =>
        {
            p.SetFloat(PlayerData.PLAYER_PREFS_ATTACK, 500);
            p.SetInt(PlayerData.PLAYER_PREFS_FIRST_LAUNCH, 5);
        });
        f.Settle();
        // The board is shared by the tests, so a copy is changed. Swapping columns 2 and 3 of the
        // new row turns SSMS into SSSM, a line of three.
        var rows = (string[])BattleFixture.StillBoard.Clone();
        rows[0] = "SSMSHCMM";
        f.SetBoard(rows);
        f.Tap(2, 0);
        f.Tap(3, 0);
        Assert.True(f.Host.RunUntil(() => f.Game.isPause, 5));
        f.Host.RunSeconds(1.5);
        f.Host.Tap(UIManager.Instance!.btnClaim!.Node);
        Assert.True(f.Host.RunUntil(() => f.Host.Scenes.CurrentScene == MapScene.Name, 3));
        f.Host.RunFrame();

        Assert.Equal(2, PlayerData.GetMaxStage());
        var unlock = Unlock(f);
        Assert.True(unlock.Playing);
        // The unlock is recorded as shown while it is still playing, so the later visit finds
        // nothing left to play.
        Assert.Equal(2, PlayerData.GetUnlockShown());
        var lockNode = Stage(f, 2).FindChild("locked")!;
        Assert.True(lockNode.ActiveSelf, "the new stage still wears its lock");
        // The map stands on the stage that opens, in view.
        var scroller = f.Host.SceneRoot.Find("Map")!.GetComponent<MapScroller>()!;
        // Runs just past the wait and the shake, when the sound has played; the break itself then
        // needs BreakSeconds more.
        f.Host.RunSeconds(StageUnlock.Wait + StageUnlock.ShakeSeconds + 0.05);
        Assert.Contains("soundUnlock", ((SilentAudio)f.Host.Audio).Played);
        f.Host.RunSeconds(StageUnlock.BreakSeconds);
        Assert.False(unlock.Playing);
        Assert.False(lockNode.ActiveSelf);
        Assert.Equal("map_stage", Stage(f, 2).FindChild("Medallion")!.GetComponent<Image>()!.Sprite);
        Assert.InRange(Stage(f, 2).Position.Y, MapLayout.ViewBottom, MapLayout.ViewTop);
        Assert.NotNull(scroller);

        // Back on the map later, the stage is simply open.
        f.Host.LoadSceneNow(MapScene.Name);
        f.Host.RunFrame();
        Assert.False(Unlock(f).Playing);
        Assert.False(Stage(f, 2).FindChild("locked")!.ActiveSelf);
    }

    [Fact]
    public void ANewPlayersFirstStageOpensWithoutAnUnlock()
    {
        var f = new MapFixture();
        Assert.False(f.Find("StageUnlock").GetComponent<StageUnlock>()!.Playing);
        Assert.False(f.Stage(1).FindChild("locked")!.ActiveSelf);
        Assert.True(f.Stage(2).FindChild("locked")!.ActiveSelf);
    }
}
