/*
 * Plays the ways out of a battle: claiming a win, surrendering, and leaving after a loss, by
 * button and by key. WonBattle or a plain fixture sets the stored profile before the battle
 * starts, and the tests then press controls and read the player data, popups and current scene.
 * Rewards and saved values are checked straight after the press, while the scene change usually
 * needs a further 0.2 s for the fade.
 */
using Swapblade.Battle;
using Swapblade.Engine.Input;
using Swapblade.Engine.Storage;
using Swapblade.Profile;
using Swapblade.Screens.Map;
using Swapblade.Screens.Menu;
using Swapblade.Tests.Battle;
using Xunit;

namespace Swapblade.Tests.Flow;

public class BattleControlsTests
{
    /// <summary>A battle on a stage, won and waiting on its win popup; no ads, one life spent to enter it.</summary>
    static BattleFixture WonBattle(int stageIndex, int maxStage, int tutorialStep = 5)
    {
        var f = new BattleFixture(profile: p =>
        {
            p.SetInt("NO_ADS", 1);
            p.SetInt("CURRENT_STAGE", stageIndex);
            p.SetInt("MAX_STAGE", maxStage);
            p.SetInt("FIRST_LAUNCH", tutorialStep);
        });
        // One of five lives is gone before the win, so the claim's refund shows as 4 rising to 5.
        PlayerData.Instance!.SpendLife(1);
        f.Settle();
        // Emptying the opponent's health and asking for the result ends the battle without playing
        // it; the 1.5 s that follow bring the popup up.
        f.Game.botControl.healthPoint = 0;
        f.Game.CheckResult();
        f.Host.RunSeconds(1.5);
        return f;
    }

    static int Lives()
    {
        PlayerData.Instance!.SetLifeByTimeToFull();
        return PlayerData.lifes;
    }

    /// <summary>
    /// The stage index counts from 0 and the highest stage from 1, so index 2 with a maximum of 3
    /// is the newest stage and opens 4. Index 0 with the same maximum is a replay and changes
    /// nothing. The zone challenge counts only on the step from 10 to 11, not on 11 to 12.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 4, 0)] // the highest unlocked stage won: the next one opens
    [InlineData(0, 3, 3, 0)] // an earlier stage again: nothing new opens
    [InlineData(9, 10, 11, 1)] // the eleventh stage opens: the zone is complete
    [InlineData(10, 11, 12, 0)]
    public void ClaimingAWinUnlocksOnlyAfterTheHighestStageAndRefundsTheLife(int stageIndex, int maxStage, int expectedMax, int zoneComplete)
    {
        var f = WonBattle(stageIndex, maxStage);
        Assert.Equal(4, Lives());

        f.Host.Tap(UIManager.Instance!.btnClaim!.Node);

        // No time has passed since the tap: the unlock, the challenge and the refund are settled
        // at once and do not wait for the fade.
        Assert.Equal(expectedMax, PlayerData.GetMaxStage());
        Assert.Equal(zoneComplete, ChallengeDatas.GetChallenge("COMPLETE_ZONE"));
        Assert.Equal(5, Lives());
        Assert.True(UIManager.Instance.ImageFade!.Node.ActiveSelf, "the battle fades out");
        f.Host.RunSeconds(0.2);
        Assert.Equal(MapScene.Name, f.Host.Scenes.CurrentScene);
    }

    [Fact]
    public void AfterTheTutorialWinTheClaimGoesStraightToTheMenu()
    {
        var f = WonBattle(0, 1, tutorialStep: 4);
        // Fetched before the tap, because the tap itself already leaves the battle scene.
        var fade = UIManager.Instance!.ImageFade!.Node;

        f.Host.Tap(UIManager.Instance.btnClaim!.Node);

        Assert.Equal(MenuScene.Name, f.Host.Scenes.CurrentScene);
        Assert.False(fade.ActiveSelf, "no fade");
        Assert.Equal(2, PlayerData.GetMaxStage());
    }

    [Fact]
    public void EnterClaimsTheWinAndASecondPressDuringTheFadeChangesNothing()
    {
        var f = WonBattle(0, 1);
        PlayerData.Instance!.SpendLife(1); // two lives short, so a second refund would show
        f.Host.PressKey(Key.Enter);
        Assert.Equal(2, PlayerData.GetMaxStage());
        // Five lives less two is three, and one refund makes four; a second would make five.
        Assert.Equal(4, Lives());
        f.Host.Tap(UIManager.Instance!.btnClaim!.Node);
        f.Host.PressKey(Key.Enter);
        Assert.Equal(2, PlayerData.GetMaxStage());
        Assert.Equal(4, Lives());
        f.Host.RunSeconds(0.2);
        Assert.Equal(MapScene.Name, f.Host.Scenes.CurrentScene);
    }

    [Fact]
    public void EscapeAsksToSurrenderClosesTheQuestionAndClosesTheSettingsFirst()
    {
        var f = new BattleFixture();
        var ui = UIManager.Instance!;

        f.Host.PressKey(Key.Escape);
        Assert.True(ui.quitPopup!.ActiveSelf);
        f.Host.PressKey(Key.Escape);
        Assert.False(ui.quitPopup.ActiveSelf);

        f.Host.Tap(f.Host.SceneRoot.Find("ButtonPause")!);
        // One press closes only the settings; it must not also open the surrender question behind
        // them.
        f.Host.PressKey(Key.Escape);
        Assert.False(ui.settingPopup!.ActiveSelf);
        Assert.False(ui.quitPopup.ActiveSelf);
    }

    [Fact]
    public void EscapeDoesNothingOnceTheBattleIsOver()
    {
        var f = WonBattle(0, 1);
        // The win popup is waiting, so Escape must neither ask to surrender nor dismiss it.
        f.Host.PressKey(Key.Escape);
        Assert.False(UIManager.Instance!.quitPopup!.ActiveSelf);
        Assert.True(UIManager.Instance.winPopup!.Node.ActiveSelf);
    }

    [Fact]
    public void SurrenderingThroughTheQuestionRestoresTheBarsLogsTheStageAndFadesToTheMap()
    {
        var f = new BattleFixture(profile: p =>
        {
            // The log line carries this zero-based index, 6, not the stage number 7. The low
            // health and duration make it visible that leaving restores both.
            p.SetInt("CURRENT_STAGE", 6);
            p.SetFloat("PLAYER_CURRENT_HP", 30);
            p.SetFloat("PLAYER_CURRENT_DUR", 12);
        });
        PlayerData.Instance!.SpendLife(1);
        var ui = UIManager.Instance!;

        f.Host.Tap(f.Host.SceneRoot.Find("ButtonSurrender")!);
        f.Host.Tap(ui.quitPopup!.Find("ButtonLeave")!);

        Assert.Equal(PlayerData.GetPlayerHealth(), PlayerData.GetPlayerCurrentHP());
        Assert.Equal(PlayerData.GetPlayerDuration(), PlayerData.GetPlayerCurrentDur());
        Assert.Contains(f.Host.LogSink.Lines, l => l.Contains("surrender_Level_6", StringComparison.Ordinal));
        // Surrendering gives no life back, and the battle does not count towards the daily
        // mission.
        Assert.Equal(4, Lives());
        Assert.Equal(0, ChallengeDatas.GetDailyMission("BATTLE"));
        f.Host.RunSeconds(0.2);
        Assert.Equal(MapScene.Name, f.Host.Scenes.CurrentScene);
    }

    [Fact]
    public void TheLosePopupsBackButtonAndEnterFadeToTheMap()
    {
        var f = new BattleFixture(profile: p => p.SetInt("NO_ADS", 1));
        f.Settle();
        // An empty hero health turns the result into a loss; Enter then leaves through the fade,
        // just as after a win.
        f.Game.playerControl.healthPoint = 0;
        f.Game.CheckResult();
        f.Host.RunSeconds(1.5);
        Assert.True(UIManager.Instance!.losePopup!.Node.ActiveSelf);

        f.Host.PressKey(Key.Enter);

        Assert.True(UIManager.Instance.ImageFade!.Node.ActiveSelf);
        f.Host.RunSeconds(0.2);
        Assert.Equal(MapScene.Name, f.Host.Scenes.CurrentScene);
    }
}
