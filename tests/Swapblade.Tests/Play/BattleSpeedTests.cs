/*
 * Checks that the stored battle speed becomes the host's time scale, that the speed button and the
 * settings row change it, and that it stays confined to battles. BattleFixture starts a battle on
 * a store the test may seed first, and RunSeconds counts unscaled time, so a higher speed fits
 * more battle into the same run.
 */
using Swapblade.Battle;
using Swapblade.Engine.Core;
using Swapblade.Engine.Storage;
using Swapblade.Engine.UI;
using Swapblade.Profile;
using Swapblade.Screens;
using Swapblade.Screens.BattleScreen;
using Swapblade.Screens.Sandbox;
using Swapblade.Tests.Battle;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Play;

public class BattleSpeedTests
{
    // Stage 12 has an opponent faster than a new hero, so the opponent opens the battle after its 2 s wait.
    static void FasterOpponent(IPreferenceStore p) => p.SetInt("CURRENT_STAGE", 11);

    /// <summary>
    /// Only 1 to 3 are valid. Values on either side, such as 0, 4 and -2, fall back to 1 and are
    /// not clamped to the nearest speed: 4 gives 1, not 3.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(0, 1)]
    [InlineData(4, 1)]
    [InlineData(-2, 1)]
    public void TheStoredSpeedIsTheBattlesTimeScaleAndAnythingElseReadsAsNormal(int stored, int expected)
    {
        var f = new BattleFixture(profile: p => p.SetInt("BATTLE_SPEED", stored));

        Assert.Equal(expected, PlayerData.GetBattleSpeed());
        Assert.Equal(expected, f.Host.Time.TimeScale);
        Assert.Equal(expected + "×", f.Host.SceneRoot.Find("ButtonSpeed")!.FindChild("Text")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void AtDoubleSpeedTheOpponentsTwoSecondWaitTakesOneSecond()
    {
        static int OpponentMovesAfterOneSecond(int speed)
        {
            var f = new BattleFixture(profile: p => { FasterOpponent(p); p.SetInt("BATTLE_SPEED", speed); });
            // 1.1 s is 1.1 battle seconds at speed 1, short of the 2 s wait, but 2.2 at speed 2,
            // just past it.
            f.Host.RunSeconds(1.1);
            return f.Game.botMoves;
        }

        Assert.Equal(0, OpponentMovesAfterOneSecond(1));
        Assert.Equal(1, OpponentMovesAfterOneSecond(2));
    }

    [Fact]
    public void TheSpeedButtonCyclesAndTheChoiceOutlivesARestart()
    {
        var f = new BattleFixture();
        var button = f.Host.SceneRoot.Find("ButtonSpeed")!;

        f.Host.Tap(button);
        Assert.Equal(2, f.Host.Time.TimeScale);
        f.Host.Tap(button);
        Assert.Equal(3, f.Host.Time.TimeScale);
        f.Host.Tap(button);
        Assert.Equal(1, f.Host.Time.TimeScale);
        // The cycle is 1, 2, 3, 1, so this fourth tap leaves 2. Stopping at 1 would prove nothing,
        // as a fresh store also reads as 1.
        f.Host.Tap(button);

        // A second host on the same store stands for the restart; the store is all they share.
        var again = TestHost.Create(f.Prefs);
        SceneCatalog.RegisterAll(again);
        again.LoadSceneNow(GameScene.Name);
        again.RunFrame();
        Assert.Equal(2, again.Time.TimeScale);
    }

    [Fact]
    public void TheSettingsRowSetsTheSpeedOfTheRunningBattle()
    {
        var f = new BattleFixture();
        f.Host.Tap(f.Host.SceneRoot.Find("ButtonPause")!);
        f.Host.RunSeconds(0.3);

        // The scale is checked without resuming, so the choice must take effect while the settings
        // are still open.
        f.Host.Tap(f.Host.SceneRoot.Find("Speed3")!);

        Assert.Equal(3, PlayerData.GetBattleSpeed());
        Assert.Equal(3, f.Host.Time.TimeScale);
    }

    [Fact]
    public void LeavingTheBattleAndOtherScreensRunAtNormalSpeed()
    {
        var f = new BattleFixture(profile: p => p.SetInt("BATTLE_SPEED", 3));
        Assert.Equal(3, f.Host.Time.TimeScale);

        UIManager.Instance!.OnClickButtonBackToMap();
        // The scale drops at the click, while the battle scene is still loaded, as the check after
        // 0.15 s shows.
        Assert.Equal(1, f.Host.Time.TimeScale);
        f.Host.RunSeconds(0.15);
        Assert.Equal(GameScene.Name, f.Host.Scenes.CurrentScene);

        f.Host.Scenes.Load(SandboxScene.Name);
        f.Host.RunFrames(2);
        // The stored speed is still 3, but a scene that is not a battle ignores it.
        Assert.Equal(1, f.Host.Time.TimeScale);
    }
}
