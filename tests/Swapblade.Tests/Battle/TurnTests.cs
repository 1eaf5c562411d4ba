/*
 * Plays the battle's turn flow through a hosted game: who moves first, when the turn banners show,
 * what the end of a move changes, and how a battle ends. Some tests tap two neighbouring cells and
 * run the clock; others set fields on the game and call ReadyGameTurn directly, which settles a
 * move without playing one. Settle comes before such changes so that the opening sequence does not
 * disturb them. Times are seconds of the host's clock, and checks just before and just after a
 * moment pin it down.
 */
using Swapblade.Battle;
using Xunit;

namespace Swapblade.Tests.Battle;

public class TurnTests
{
    /// <summary>The speed of the first stage's opponent, as the tables make it.</summary>
    static float FirstOpponentSpeed()
    {
        Support.TestHost.Create(); // the tables are read through the running host
        var (stage, _) = Swapblade.Combat.StageTable.Stage(0);
        // Must match the battle's own sum of base speed and levels, or the tie in the first test
        // is no longer a tie.
        return Swapblade.Combat.StageTable.Bot(stage.botID).speed + Swapblade.Board.Data.SPEED_PER_LEVEL * stage.levelBot;
    }

    [Fact]
    public void EqualSpeedsGiveThePlayerTheFirstMove()
    {
        var f = new BattleFixture(profile: p => p.SetFloat("PLAYER_SPEED", FirstOpponentSpeed()));
        Assert.Equal(f.Game.playerControl.playerSpeed, f.Game.botControl.botSpeed);
        Assert.True(f.Game.playerTurn);
        Assert.False(f.Game.isDoing);
        Assert.Equal("1", f.Game.TextPlayerTurnLeft!.Text);
        // Without the flag in play, the first move can only come from the rule for equal speeds.
        Assert.DoesNotContain("Command Flag used", f.Host.LogSink.Lines);
        Assert.Contains(f.Host.LogSink.Lines, l => l.StartsWith("Hero moves first: speed ", StringComparison.Ordinal));
    }

    [Fact]
    public void TheCommandFlagBeatsAFasterOpponent()
    {
        var f = new BattleFixture(profile: p => p.SetInt("CURRENT_STAGE", 11), commandFlag: true);
        // Guards the setup: were the opponent not faster at this stage, the hero would start
        // anyway and the flag would prove nothing.
        Assert.True(f.Game.botControl.botSpeed > f.Game.playerControl.playerSpeed);
        Assert.True(f.Game.playerTurn);
        Assert.Contains("Command Flag used", f.Host.LogSink.Lines);
    }

    [Fact]
    public void AFasterOpponentWithoutTheFlagMovesFirstAndTheLogSaysWhy()
    {
        var f = new BattleFixture(profile: p => p.SetInt("CURRENT_STAGE", 11));
        Assert.False(f.Game.playerTurn);
        Assert.DoesNotContain("Command Flag used", f.Host.LogSink.Lines);
        Assert.Contains(f.Host.LogSink.Lines, l => l.StartsWith("Opponent moves first: speed ", StringComparison.Ordinal));
    }

    [Fact]
    public void TheTurnBannerShowsAfterTheStartAndGoes()
    {
        var f = new BattleFixture();
        // The banner is still hidden at 0.75 s, up at 0.85 s and gone by 2.15 s.
        f.Host.RunSeconds(0.75);
        Assert.False(f.Game.PlayerTurn!.Node.ActiveSelf);
        f.Host.RunSeconds(0.1);
        Assert.True(f.Game.PlayerTurn.Node.ActiveSelf);
        Assert.False(f.Game.BotTurn!.Node.ActiveSelf);
        f.Host.RunSeconds(1.3);
        Assert.False(f.Game.PlayerTurn.Node.ActiveSelf);
    }

    [Fact]
    public void ALaterTurnsBannerPlaysAsTheFirstDidAndMakesNothing()
    {
        var f = new BattleFixture();
        f.Host.RunSeconds(3);
        var banner = f.Game.PlayerTurn!;
        var moments = new[] { 0.2, 0.45, 0.9, 1.05, 1.4 };

        // This first showing also warms up whatever is made once, so the count around the second
        // Show covers that call alone.
        banner.Show();
        var first = Sample(f, banner, moments);
        long before = GC.GetAllocatedBytesForCurrentThread();
        banner.Show();
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        var again = Sample(f, banner, moments);

        Assert.Equal(0, made);
        // Exact float equality holds only if both showings start from the same state and are
        // sampled at the same offsets.
        Assert.Equal(first, again);
        Assert.Equal(700, banner.Top.LocalPosition.X, 3);
        Assert.Equal(0, banner.Text.Color.A, 3);
    }

    // Where the banner's parts stand at moments after a show (seconds from it).
    static List<(float, float, float, float)> Sample(BattleFixture f, TurnBanner banner, double[] moments)
    {
        var seen = new List<(float, float, float, float)>();
        double start = f.Host.Time.Time;
        foreach (var at in moments)
        {
            // Runs up to a moment measured from the start instead of adding fixed steps, so a
            // frame's overshoot does not pile up from one sample to the next.
            f.Host.RunSeconds(start + at - f.Host.Time.Time);
            seen.Add((banner.Top.LocalPosition.X, banner.Bottom.LocalPosition.X, banner.Background.Color.A, banner.Text.Color.A));
        }
        // Plays on to 1.6 s, past the last sample at 1.4 s, so the banner is at rest before it is
        // shown again.
        f.Host.RunSeconds(start + 1.6 - f.Host.Time.Time);
        return seen;
    }

    [Fact]
    public void AfterThePlayersLastMoveTheOpponentIsAnnouncedThenActs()
    {
        var f = new BattleFixture();
        f.Settle();
        f.SetBoard(BattleFixture.StillBoard);
        // The swap makes no run and spends the hero's only move, so the turn passes.
        f.Tap(1, 0);
        f.Tap(2, 0);
        f.Host.RunSeconds(0.5);
        Assert.False(f.Game.playerTurn);
        Assert.True(f.Game.Mask!.ActiveSelf);
        Assert.Equal("0", f.Game.TextPlayerTurnLeft!.Text);
        Assert.Equal("1", f.Game.TextBotTurnLeft!.Text);
        // Counted from the second tap, the opponent's banner is hidden at 0.95 s and up at 1.05 s;
        // its move has not begun at 2.4 s and has by 2.5 s.
        f.Host.RunSeconds(0.45);
        Assert.False(f.Game.BotTurn!.Node.ActiveSelf);
        f.Host.RunSeconds(0.1);
        Assert.True(f.Game.BotTurn.Node.ActiveSelf);
        f.Host.RunSeconds(1.35);
        Assert.Equal(0, f.Game.botMoves);
        f.Host.RunSeconds(0.1);
        Assert.Equal(1, f.Game.botMoves);
    }

    [Fact]
    public void TheEndOfAMoveTicksStaminaShieldsAndTheAttackItem()
    {
        var f = new BattleFixture();
        f.Settle();
        var g = f.Game;
        // Shields of 1 and 3 settlings show both outcomes: the first drops to 0 and its effect
        // goes out, the second drops to 2 and stays lit.
        g.playerControl.countProtected = 1;
        g.botControl.countProtected = 3;
        g.EffectPlayerShield!.SetActive(true);
        g.EffectBotShield!.SetActive(true);
        // Stands for a doubled strike; with isItemAttackUsed set, the settling halves 14 back to
        // 7.
        g.playerDamage = 14;
        g.isItemAttackUsed = true;
        g.isItemUsed = true;
        g.MaskItem!.SetActive(true);
        g.ReadyGameTurn();
        // Only the side that moved tires: the hero loses 0.05 while the opponent stays at 1.
        Assert.Equal(0.95f, g.playerControl.durPoint, 5);
        Assert.Equal(1f, g.botControl.foodPoint);
        Assert.Equal((0, 2), (g.playerControl.countProtected, g.botControl.countProtected));
        Assert.False(g.EffectPlayerShield.ActiveSelf);
        Assert.True(g.EffectBotShield.ActiveSelf);
        Assert.Equal(7, g.playerDamage);
        Assert.False(g.isItemUsed);
        Assert.False(g.MaskItem.ActiveSelf);
        Assert.Equal(8, g.hintTime);
    }

    [Fact]
    public void AFreezeWearsOffWithABreakOnTheFrozenSide()
    {
        var f = new BattleFixture();
        f.Settle();
        var g = f.Game;
        g.countFreeze = 1;
        g.EffectBotFreeze!.SetActive(true);
        g.ReadyGameTurn();
        Assert.Equal(0, g.countFreeze);
        Assert.False(g.EffectBotFreeze.ActiveSelf);
        // Single also fails on a second break effect, so the freeze must shatter exactly once.
        var breakFx = g.effectArea!.Children.Single(n => n.Name == "Fx_skill_ice_freeze");
        Assert.Equal(145, breakFx.Position.X, 2);
        Assert.Equal(580, breakFx.Position.Y, 2);
    }

    [Fact]
    public void AWinAtTheEndOfAMoveStopsTheBattle()
    {
        var f = new BattleFixture();
        f.Settle();
        var g = f.Game;
        g.botControl.healthPoint = 0;
        // No moves are left, so the turn would pass here if the win were not handled first;
        // playerTurn staying true shows that order.
        g.numPlayerTurn = 0;
        int routines = f.Host.Routines.Count;
        g.ReadyGameTurn();
        Assert.True(g.isPause);
        Assert.True(g.playerTurn);
        Assert.Equal("1", g.TextPlayerTurnLeft!.Text);
        Assert.True(UIManager.Instance!.winPopup!.Node.ActiveSelf);
        Assert.False(UIManager.Instance.losePopup!.Node.ActiveSelf);
        // Leaves time for the popup to slide to its resting place, and for an opponent's move to
        // show up if one had wrongly been started.
        f.Host.RunSeconds(0.6);
        Assert.Equal(System.Numerics.Vector3.Zero, g.WinPopupObject!.LocalPosition);
        Assert.Equal(0, g.botMoves);
    }

    [Fact]
    public void BothSidesAtZeroOpenBothPopups()
    {
        var f = new BattleFixture();
        f.Settle();
        var g = f.Game;
        g.botControl.healthPoint = 0;
        g.playerControl.healthPoint = 0;
        // Neither result shuts out the other: both health values are checked in the same settling.
        g.ReadyGameTurn();
        Assert.True(UIManager.Instance!.winPopup!.Node.ActiveSelf);
        Assert.True(UIManager.Instance.losePopup!.Node.ActiveSelf);
    }

    [Fact]
    public void APenaltyThatEmptiesTheHeroEndsTheBattleOnlyAtTheNextEndOfMove()
    {
        var f = new BattleFixture();
        f.Settle();
        f.SetBoard(BattleFixture.StillBoard);
        // Less than the penalty for a swap without a run, so health must stop at exactly 0 and not
        // go below.
        f.Game.playerControl.healthPoint = 0.01f;
        f.Tap(1, 0);
        f.Tap(2, 0);
        f.Host.RunSeconds(0.55);
        Assert.Equal(0f, f.Game.playerControl.healthPoint);
        Assert.False(f.Game.isPause);
        // Health was already 0 while the battle ran on; the defeat is noticed only when a later
        // move settles, here within 10 s.
        Assert.True(f.Host.RunUntil(() => f.Game.isPause, 10));
        Assert.True(UIManager.Instance!.losePopup!.Node.ActiveSelf);
    }
}
