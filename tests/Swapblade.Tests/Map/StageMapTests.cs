/*
 * Plays through the stage map as a user would: pressing stages, the popup with its flag toggle and
 * PLAY, and the ways back to the menu. Every test builds a MapFixture, most often with a few
 * preferences set first, then taps or presses keys and runs the host for as long as the animation
 * or fade needs. Results are read from the map's widgets, the preferences, the log and the sounds
 * played. Stages are numbered from 1 on screen but stored, logged and looked up from 0, so stage
 * 12 is index 11.
 */
using System.Numerics;
using Swapblade.Battle;
using Swapblade.Combat;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Engine.UI;
using Swapblade.Profile;
using Swapblade.Screens.BattleScreen;
using Swapblade.Screens.Map;
using Swapblade.Screens.Widgets;
using Xunit;

namespace Swapblade.Tests.Map;

public class StageMapTests
{
    [Fact]
    public void APressInTheFrameThePointerArrivesOpensTheStage()
    {
        var f = new MapFixture();
        var at = MapFixture.At(f.Stage(1).FindChild("Medallion")!);
        // Rests the pointer away from the stage for a frame, so that the press below cannot profit
        // from a hover that was already there.
        f.Host.Input.PointerMove(new System.Numerics.Vector2(-300, -150));
        f.Host.RunFrame();

        // The move, the press and the release all reach the game in one frame, as a quick tap does.
        f.Host.Input.PointerMove(at);
        f.Host.Press(at);
        f.Host.Release(at);
        f.Host.RunFrame();

        Assert.True(f.PopupOpen);
        Assert.Equal(1, f.CountLog("Stage popup opened: stage 1"));
    }

    [Fact]
    public void ANewProfileHasOnlyStageOneOpenAndPressingItOpensItsPopup()
    {
        // Starts with another stage stored, so that the 0 found after the press proves that
        // opening stage 1 wrote it.
        var f = new MapFixture(p => p.SetInt("CURRENT_STAGE", 6));
        int stages = StageTable.Stages().Count;
        Assert.Equal(18, stages);
        for (int n = 1; n <= stages; n++)
        {
            Assert.Equal(n.ToString(), f.Stage(n).GetComponent<StageManager>()!.numStage!.Text);
            Assert.Equal(n > 1, f.Stage(n).FindChild("locked")!.ActiveSelf);
        }
        Assert.Null(f.Host.SceneRoot.Find("Stage" + (stages + 1)));

        f.OpenStage(1);

        Assert.Equal(0, f.CurrentStage);
        Assert.True(f.PopupOpen);
        Assert.Equal("Stage 1", f.Map.TextStage!.Text);
        Assert.Equal(MapLayout.PanelShown, f.Map.stagePopupPanel!.LocalPosition);
        Assert.Equal(MapLayout.PlayShown, f.Map.buttonPlay!.Node.LocalPosition);
        Assert.Equal(0.8f, f.Map.Background!.Color.A, 3);
        Assert.Contains("soundVS", f.Sounds);
        var opponent = StageTable.Bot(StageTable.Stage(0).Stage.botID);
        Assert.Equal(opponent.name, f.Map.TextBotName!.Text);
        // The table's bot level counts from 0 and the popup shows it from 1.
        Assert.Equal("Lv. " + (StageTable.Stage(0).Stage.levelBot + 1), f.Map.TextBotLevel!.Text);
        Assert.Equal(BotControl.BotPortraitPath(opponent.name), f.Map.ImageBotIcon!.Sprite);
    }

    [Fact]
    public void ALockedStageOnlyShowsANoticeThatFloatsUpAndRemovesItself()
    {
        // Pressing stage 2 would store 1 if it were open, so the 0 checked below shows that the
        // press was refused.
        var f = new MapFixture(p => p.SetInt("CURRENT_STAGE", 0));

        f.TapStage(2);

        Assert.Equal(0, f.CurrentStage);
        Assert.False(f.PopupOpen);
        Assert.Contains("soundStageLocked", f.Sounds);
        var notice = f.Map.Map!.FindChild("TextStageUnlocked")!;
        Assert.True(notice.ActiveInHierarchy);
        // The notice is at its end and almost transparent after about 2 seconds, but its node is
        // removed only later, which the next 0.6 seconds cover.
        f.Host.RunSeconds(2.05);
        Assert.Equal(MapLayout.NoticeEnd, notice.LocalPosition);
        Assert.True(notice.GetComponent<Label>()!.Color.A < 0.05f);
        f.Host.RunSeconds(0.6);
        Assert.True(notice.IsDestroyed);
        Assert.Null(f.Map.Map.FindChild("TextStageUnlocked"));
        Assert.False(f.PopupOpen);
    }

    [Fact]
    public void WithoutACommandFlagTheToggleCannotBeTickedAndPlayUsesNone()
    {
        var f = new MapFixture();
        f.OpenStage(1);

        f.TapFlag();
        f.Host.Tap(f.Find("FlagLabel"));

        Assert.False(f.Map.toggleFlag!.IsOn);
        Assert.False(f.Map.state);
        Assert.Equal("Owned: 0", f.Map.TextFlagCount!.Text);
        f.TapPlay();
        // The count must stay at 0 and not drop below it when PLAY is pressed without a flag.
        Assert.Equal(0, f.Flags);
        Assert.False(BattleOptions.CommandFlag);
    }

    [Fact]
    public void TickingTheFlagTwiceLeavesItOffAndPlayKeepsTheFlags()
    {
        var f = new MapFixture(p => p.SetInt(CounterNames.CommandFlag, 2));
        f.OpenStage(1);

        f.TapFlag();
        Assert.True(f.Map.state);
        // The label works the same toggle as the box, so this second tap takes the tick away
        // again.
        f.Host.Tap(f.Find("FlagLabel"));

        Assert.False(f.Map.state);
        // CountLog compares whole lines, so an "unticked" line does not count as "ticked".
        Assert.Equal(1, f.CountLog("ticked"));
        Assert.Equal(1, f.CountLog("unticked"));
        f.TapPlay();
        Assert.Equal(2, f.Flags);
        Assert.False(BattleOptions.CommandFlag);
    }

    [Fact]
    public void PlayWithTheFlagSpendsOneAndTheHeroMovesFirstAgainstAFasterOpponentThatSet()
    {
        // Stage 12's opponent is faster than a new hero.
        var f = new MapFixture(p =>
        {
            p.SetInt("MAX_STAGE", 12);
            p.SetInt(CounterNames.CommandFlag, 3);
        });
        f.OpenStage(12);
        f.TapFlag();
        f.TapPlay();

        // One of the three flags is gone as soon as PLAY is pressed, before the battle has loaded.
        Assert.Equal(2, f.Flags);
        Assert.Equal(11, f.CurrentStage);
        Assert.Contains("Debug: 11", f.Host.LogSink.Lines);
        f.Host.RunSeconds(0.2);
        Assert.Equal(GameScene.Name, f.Host.Scenes.CurrentScene);
        f.Host.RunFrame();
        var game = GameSystem.Instance!;
        // Guards the premise of the test: the opponent is the faster one, so the hero's first turn
        // can come only from the flag.
        Assert.True(game.botControl.botSpeed > game.playerControl.playerSpeed);
        Assert.True(game.playerTurn);
        Assert.Equal(1, f.CountLog("Command Flag used"));

        // The next visit starts with the flag off, and a battle entered without it follows the speeds.
        f.Host.Scenes.Load(MapScene.Name);
        f.Host.RunFrames(2);
        Assert.False(MapManager.Instance!.state);
        f.OpenStage(12);
        f.TapPlay();
        f.Host.RunSeconds(0.2);
        f.Host.RunFrame();
        // Still 2: a battle entered without a tick spends no flag, and the faster opponent starts.
        Assert.Equal(2, f.Flags);
        Assert.False(GameSystem.Instance!.playerTurn);
    }

    [Fact]
    public void PlaySpendsALifeResetsTheWinStatusAndFadesToTheBattle()
    {
        var f = new MapFixture(p => p.SetInt("WIN_STATUS", 1));
        f.Host.RunFrames(3);
        f.OpenStage(1);

        f.TapPlay();

        // The profile began with 1, and the default of -1 keeps a missing key from passing as a
        // reset.
        Assert.Equal(0, f.Prefs.GetInt("WIN_STATUS", -1));
        Assert.True(TimeText.TryParse(f.Prefs.GetString("PLAYER_PREFS_TIME_FULL_LIFE", ""), out var full));
        // A spent life is kept as a moment, not a count: from full lives, the time when all are
        // back moves to 600 seconds from now.
        Assert.Equal(f.Clock.Now.AddSeconds(600), full, TimeSpan.FromSeconds(1));
        Assert.Contains("Firebase Log Event: Play_Level_0", f.Host.LogSink.Lines);
        Assert.True(f.Map.ImageFade!.Node.ActiveSelf);
        // PLAY only starts the fade; the battle replaces the map within the 0.2 seconds that
        // follow.
        Assert.Equal(MapScene.Name, f.Host.Scenes.CurrentScene);
        f.Host.RunSeconds(0.2);
        Assert.Equal(GameScene.Name, f.Host.Scenes.CurrentScene);
    }

    [Fact]
    public void WithNoLifeLeftPlayDoesNothingAndTheBarShowsWhenTheNextOneComes()
    {
        var f = new MapFixture();
        MapFixture.LivesMissing(f.Prefs, f.Clock, 5);
        f.Host.Scenes.Load(MapScene.Name);
        f.Host.RunFrames(2);
        f.OpenStage(1);
        // Kept for the comparison after PLAY: spending one more life would move this moment
        // another 600 seconds ahead.
        string moment = f.Prefs.GetString("PLAYER_PREFS_TIME_FULL_LIFE", "");

        f.TapPlay();
        f.Host.RunSeconds(0.5);

        Assert.Equal(MapScene.Name, f.Host.Scenes.CurrentScene);
        Assert.False(f.Map.ImageFade!.Node.ActiveSelf);
        Assert.Equal(moment, f.Prefs.GetString("PLAYER_PREFS_TIME_FULL_LIFE", ""));
        // A PLAY that goes through logs such a line with the stage index, so its absence shows
        // that this one was stopped early.
        Assert.DoesNotContain(f.Host.LogSink.Lines, l => l.StartsWith("Debug: "));
        Assert.All(f.Map.ListHeartObjects, h => Assert.Equal(HeartsRow.Empty, h.GetComponent<Image>()!.Color));
        // The check of the colours would also pass on an empty list, so the number of hearts is
        // checked as well.
        Assert.Equal(5, f.Map.ListHeartObjects.Count);
        Assert.Matches("^(10:00|09:5[0-9])$", f.Text("LivesCounter"));
        Assert.True(f.Map.NoLivesNote!.ActiveInHierarchy);
        Assert.Equal(f.Text("LivesCounter"), f.Map.NoLivesNote.FindChild("Countdown")!.GetComponent<Label>()!.Text);
    }

    /// <summary>
    /// An index outside 0 to 17 goes to the far end and is not reduced by a remainder: -40 gives 17
    /// and 500 gives 0, where a remainder by 18 would give 14 for both.
    /// </summary>
    [Theory]
    [InlineData(-1, 17)]
    [InlineData(-40, 17)]
    [InlineData(17, 17)]
    [InlineData(18, 0)]
    [InlineData(500, 0)]
    public void AStageIndexOutsideTheTableWraps(int index, int expectedStage)
    {
        var f = new MapFixture();
        var expected = StageTable.Stages()[expectedStage];

        f.Map.LoadLevelBotData(index);

        Assert.Equal(expected.botID, f.Map.botID);
        Assert.Equal(expected.levelBot, f.Map.levelBot);
        Assert.Equal(StageTable.Bot(expected.botID).name, f.Map.botControl!.botName);
    }

    [Fact]
    public void AfterAWinThePopupShowsTheCarriedHealthTruncatedAndAfterPlayFullHealth()
    {
        var f = new MapFixture(p =>
        {
            p.SetInt("WIN_STATUS", 1);
            p.SetFloat("PLAYER_HEALTH", 120);
            p.SetFloat("PLAYER_CURRENT_HP", 57.8f);
            p.SetFloat("PLAYER_DURATION", 100);
            p.SetFloat("PLAYER_CURRENT_DUR", 33.3f);
            p.SetFloat("PLAYER_ATTACK", 6.5f);
        });
        f.OpenStage(1);

        Assert.Equal("57/120", f.Map.TextPlayerCurrentHealth!.Text);
        Assert.Equal("33/100", f.Map.TextPlayerCurrentDur!.Text);
        // The text cuts 57.8 down to 57, but the bar is filled from the exact value: 57.8 / 120 is
        // about 0.482, while 57 / 120 would be 0.475.
        Assert.Equal(57.8f / 120, f.Map.ImagePlayerHpBar!.FillAmount, 4);
        Assert.Equal("6.5", f.Map.TextPlayerAttack!.Text);

        // PLAY sets WIN_STATUS back to 0, and without a win the next visit shows full health
        // instead of the carried 57.8.
        f.TapPlay();
        f.Host.Scenes.Load(MapScene.Name);
        f.Host.RunFrames(2);
        f.OpenStage(1);

        Assert.Equal("120/120", MapManager.Instance!.TextPlayerCurrentHealth!.Text);
        Assert.Equal(1f, MapManager.Instance.ImagePlayerHpBar!.FillAmount);
    }

    [Fact]
    public void TheCloseButtonSendsThePopupAwayAndHidesIt()
    {
        var f = new MapFixture();
        f.OpenStage(1);

        f.Host.Tap(f.Find("ButtonClose"));
        f.Host.RunSeconds(0.3);
        // The popup stays active while it slides out and is hidden only at the end, between 0.3
        // and 0.55 seconds after the tap.
        Assert.True(f.PopupOpen);
        f.Host.RunSeconds(0.25);

        Assert.False(f.PopupOpen);
        Assert.Equal(MapLayout.PanelHidden, f.Map.stagePopupPanel!.LocalPosition);
        Assert.Equal(MapLayout.PlayHidden, f.Map.buttonPlay!.Node.LocalPosition);
    }

    [Fact]
    public void TheBackButtonFadesToTheMenuWithTheClick()
    {
        var f = new MapFixture();

        f.Host.Tap(f.Find("ButtonBack"));
        f.Host.RunSeconds(0.2);

        Assert.Contains("soundButtonClick", f.Sounds);
        Assert.Equal(Screens.Menu.MenuScene.Name, f.Host.Scenes.CurrentScene);
    }

    [Fact]
    public void EscClosesThePopupThenLeavesForTheMenuAndEnterPlays()
    {
        var f = new MapFixture();
        f.OpenStage(1);

        f.Host.Input.KeyDown(Swapblade.Engine.Input.Key.Escape);
        f.Host.RunSeconds(0.6);
        // The first Esc goes to the popup alone; the map must still be the current scene.
        Assert.False(f.PopupOpen);
        Assert.Equal(MapScene.Name, f.Host.Scenes.CurrentScene);

        f.OpenStage(1);
        f.Host.Input.KeyDown(Swapblade.Engine.Input.Key.Enter);
        f.Host.RunSeconds(0.25);
        Assert.Equal(GameScene.Name, f.Host.Scenes.CurrentScene);

        // The first fixture is in the battle by now, so Esc without a popup is tried on a fresh
        // map.
        var g = new MapFixture();
        g.Host.Input.KeyDown(Swapblade.Engine.Input.Key.Escape);
        g.Host.RunSeconds(0.25);
        Assert.Equal(Screens.Menu.MenuScene.Name, g.Host.Scenes.CurrentScene);
    }

    [Fact]
    public void InTheTutorialTheMapOpensItsDialogueAndThePointerPulsesThePlayButton()
    {
        var f = new MapFixture(p => p.SetInt("FIRST_LAUNCH", 1));
        Assert.True(f.Map.dialogueTutorial!.ActiveSelf);
        Assert.False(f.Map.ImageTutorial!.Node.ActiveSelf);

        // The dialogue's last next button opens stage 1's popup and points at its play button.
        var box = f.Map.dialogueTutorial.GetComponent<Swapblade.Screens.Dialogue.DialogueManager>()!;
        while (box.IsTalking)
        {
            // Waits up to 10 seconds for the next button before tapping it. Because the wait
            // itself is asserted, a button that never shows ends the test instead of keeping the
            // loop going.
            Assert.True(f.Host.RunUntil(() => box.btnNext!.Node.ActiveSelf, 10));
            f.Host.Tap(box.btnNext!.Node);
        }
        Assert.True(f.PopupOpen);
        // The pulse is sampled at three moments after the last tap: normal size at 0.75 seconds,
        // 1.2 times at 1.11 and nearly normal again at 1.40.
        f.Host.RunSeconds(0.75);
        Assert.Equal(1f, f.Map.buttonPlay!.Node.LocalScale.X, 3);
        f.Host.RunSeconds(0.36);

        Assert.True(f.Map.ImageTutorial.Node.ActiveInHierarchy);
        Assert.Equal(1.2f, f.Map.buttonPlay.Node.LocalScale.X, 2);
        f.Host.RunSeconds(0.29);
        Assert.InRange(f.Map.buttonPlay.Node.LocalScale.X, 1f, 1.03f);
    }

    [Fact]
    public void TheMapTellsTheAnalyticsItOpened()
    {
        var f = new MapFixture();
        Assert.True(f.Host.RunUntil(() => Swapblade.Ads.FirebaseHelper.Ins!.IsReady, 1));

        f.Host.Scenes.Load(MapScene.Name);
        f.Host.RunFrames(2);

        // The map has opened twice, in the fixture and again once the helper was ready, yet
        // exactly one line is expected.
        Assert.Equal(1, f.CountLog("Firebase Log Event: Start_map"));
    }

    [Fact]
    public void TheTopBarShowsTheCoinsAndFullHeartsWithNoCountdown()
    {
        // No full-lives moment is stored, which counts as all five lives, so the counter shows its
        // full text instead of a time.
        var f = new MapFixture(p => p.SetInt("PLAYER_COIN", 1234));

        Assert.Equal("1234", f.Map.TextCoins!.Text);
        Assert.Equal(5, f.Map.ListHeartObjects.Count);
        Assert.All(f.Map.ListHeartObjects, h => Assert.Equal(HeartsRow.Full, h.GetComponent<Image>()!.Color));
        Assert.Equal(LivesCounter.FullText, f.Text("LivesCounter"));
    }
}
