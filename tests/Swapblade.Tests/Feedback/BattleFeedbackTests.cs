/*
 * Plays single moves in a headless battle and checks the response: labels, bars, shake, flash,
 * callout, rings and sound levels. Most tests run HeroToMove, which settles a battle and lays out
 * the top row, then Swap, which taps two tiles and runs the clock past the move check; Shown and
 * BarText then read labels out of the scene tree. Preferences go in through the fixture's profile
 * callback, while playerDamage is set between HeroToMove and Swap. The opponent's test builds its
 * own battle, since the other side must start.
 */
using System.Numerics;
using Swapblade.Battle.Feedback;
using Swapblade.Board;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Profile;
using Swapblade.Screens.BattleScreen;
using Swapblade.Tests.Battle;
using Xunit;

namespace Swapblade.Tests.Feedback;

/// <summary>What the player sees of a move: numbers, the figures on the bars, shakes and callouts, the opponent's ringed swap.</summary>
public class BattleFeedbackTests
{
    /// <summary>A settled battle in the hero's turn whose top row is laid out as given over a board without matches.</summary>
    static BattleFixture HeroToMove(string topRow, Action<IPreferenceStore>? profile = null, string? secondRow = null)
    {
        var f = new BattleFixture(profile: profile);
        f.Settle();
        Assert.True(f.Game.playerTurn);
        // The rows are replaced in a copy, so the array StillBoard hands out keeps its own rows
        // for the next test.
        var rows = (string[])BattleFixture.StillBoard.Clone();
        rows[0] = topRow;
        if (secondRow != null) rows[1] = secondRow;
        f.SetBoard(rows);
        return f;
    }

    /// <summary>Taps two neighbours and waits for the move check, 0.5 s after the swap.</summary>
    static void Swap(BattleFixture f, int x1, int y1, int x2, int y2)
    {
        f.Tap(x1, y1);
        f.Tap(x2, y2);
        // The extra 0.02 s is a little over one frame of 1/60 s, so the check has run when this
        // returns.
        f.Host.RunSeconds(0.52);
    }

    static List<Label> Shown(BattleFixture f, string layer) =>
        f.Host.SceneRoot.Find("Feedback/" + layer)!.Children.Where(n => n.ActiveSelf).Select(n => n.GetComponent<Label>()!).ToList();

    static string BarText(BattleFixture f, string bar) => f.Host.SceneRoot.Find("Fighters/" + bar + "/Figure")!.GetComponent<Label>()!.Text;

    /// <summary>
    /// Swapping columns 2 and 3 turns SSMSHCMM into SSSMHCMM, a run of three S that lands three
    /// strikes. The sum of their labels must equal the drop in the bot's health in whole points, so
    /// a rounding difference between label and bar fails here.
    /// </summary>
    [Fact]
    public void EachStrikeRisesAsTheHealthItTookAndTheStrikesOfOneMoveStack()
    {
        var f = HeroToMove("SSMSHCMM");
        var bot = f.Game.botControl;
        int before = FigureTexts.Points(bot.healthPoint, bot.MaxHealth);
        Swap(f, 2, 0, 3, 0);

        var strikes = Shown(f, "FloatingNumbers").Where(l => l.Text.StartsWith('-')).ToList();
        Assert.Equal(3, strikes.Count);
        int after = FigureTexts.Points(bot.healthPoint, bot.MaxHealth);
        Assert.Equal(before - after, strikes.Sum(l => int.Parse(l.Text[1..])));
        Assert.All(strikes, l => Assert.Equal("-" + f.Game.playerDamage, l.Text));
        var heights = strikes.Select(l => l.Node.LocalPosition.Y).OrderBy(y => y).ToList();
        for (int i = 1; i < heights.Count; i++) Assert.True(heights[i] - heights[i - 1] >= FloatingNumbers.LineHeight - 0.01f, "the numbers overlap");
        Assert.Equal($"{after}/{(int)bot.MaxHealth}", BarText(f, "BotHpBar"));
    }

    /// <summary>
    /// HHMHSCMM becomes HHHMSCMM, and three heals of 3 take the bar from 50 to 59. Starting at half
    /// health keeps the maximum of 100 well out of reach.
    /// </summary>
    [Fact]
    public void AHealShowsOnTheBarAsCurrentOverMaximumAndRisesInGreen()
    {
        var f = HeroToMove("HHMHSCMM");
        f.Game.playerControl.SetHealthPoint(0.5f);
        f.Host.RunFrame();
        Assert.Equal("50/100", BarText(f, "HpBar"));
        Swap(f, 2, 0, 3, 0);

        Assert.Equal("59/100", BarText(f, "HpBar"));
        var heals = Shown(f, "FloatingNumbers").Where(l => l.Text == "+3").ToList();
        Assert.Equal(3, heals.Count);
        Assert.All(heals, l => Assert.Equal(FloatingNumbers.ColorOf(NumberKind.Heal).G, l.Color.G, 3));
        Assert.Equal("90/90", BarText(f, "BotHpBar"));
        Assert.Matches(@"^\d+/100$", BarText(f, "FoodBar"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AHeavyBlowShakesTheBoardAndFlashesUnlessMotionIsReduced(int reduceMotion, bool shakes)
    {
        // The preference is written before the battle is built; the damage is raised after, so
        // each of the three strikes takes 30.
        var f = HeroToMove("SSMSHCMM", p => p.SetInt("REDUCE_MOTION", reduceMotion));
        f.Game.playerDamage = 30;
        var root = f.Host.SceneRoot;
        Swap(f, 2, 0, 3, 0);

        var shake = root.GetComponent<BoardShake>()!;
        Assert.Equal(shakes, shake.Shaking);
        Assert.Equal(shakes, f.Host.SceneDrawOffset != Vector2.Zero);
        Assert.Equal(shakes, f.Game.botControl.Node.FindChild("HitFlash")!.ActiveSelf);
        // Everything else stays: the numbers rise and the portrait is knocked back either way.
        Assert.Equal(3, Shown(f, "FloatingNumbers").Count(l => l.Text == "-30"));
        Assert.True(f.Game.botControl.Node.GetComponent<HitReaction>()!.Recoiling);
        f.Host.RunSeconds(BoardShake.Seconds + 0.05);
        Assert.Equal(Vector2.Zero, f.Host.SceneDrawOffset);
        Assert.Equal(1f, f.Host.SceneDrawScale);
    }

    /// <summary>
    /// At the damage the hero starts with, the flash still shows but the board stays still, so it
    /// is the weight of a blow that decides the shake.
    /// </summary>
    [Fact]
    public void ALightBlowNeitherShakesNorIsMissed()
    {
        var f = HeroToMove("SSMSHCMM");
        Swap(f, 2, 0, 3, 0);
        Assert.False(f.Host.SceneRoot.GetComponent<BoardShake>()!.Shaking);
        Assert.True(f.Game.botControl.Node.FindChild("HitFlash")!.ActiveSelf);
    }

    [Fact]
    public void ARunOfFourCallsOutTheExtraMove()
    {
        // Column 2 is swapped downwards: the S from the second row completes SSSSCHMM on top,
        // while HHMCHHCC below it holds no run.
        var f = HeroToMove("SSMSCHMM", secondRow: "HHSCHHCC");
        Swap(f, 2, 0, 2, 1);
        // The move is spent and one is earned: the hero still has a move.
        Assert.Equal(1, f.Game.numPlayerTurn);
        Assert.Contains(Shown(f, "Callouts"), l => l.Text == Texts.Feedback.ExtraMove.ToString());
    }

    [Fact]
    public void TheOpponentsTwoPiecesAreRingedForTheLastPartOfItsWaitAndSwappedWhenItEnds()
    {
        // A slow hero: the opponent moves first, 2 s after the battle starts.
        var f = new BattleFixture(profile: p => p.SetFloat(PlayerData.PLAYER_PREFS_SPEED, 0));
        var g = f.Game;
        Assert.False(g.playerTurn);
        var rings = f.Host.SceneRoot.Find("Field")!.GetComponent<BotPickRings>()!;
        double Elapsed() => f.Host.Time.Time - g.battleStartTime;

        // Stops at 1.55 s, just before the rings are due at 1.6 s, 0.4 s ahead of the move.
        f.Host.RunUntil(() => Elapsed() >= 2.0 - 0.4 - 0.05, 5);
        Assert.False(rings.Showing);
        f.Host.RunUntil(() => rings.Showing, 1);
        // One and a half frames of lateness are allowed, up to 1.625 s; rings that do not show
        // within the wait fail here too.
        Assert.InRange(Elapsed(), 1.6 - 0.001, 1.6 + 1.5 / 60);
        Assert.Equal(0, g.botMoves);

        // The rings stand on two neighbouring pieces; those are the two the opponent swaps.
        var first = rings.first.Node.LocalPosition - GameLayout.GridOffset;
        var second = rings.second.Node.LocalPosition - GameLayout.GridOffset;
        // Single throws unless exactly one tile stands at the ringed cell, so rings off the grid
        // fail here.
        var a = g.tiles.Single(t => Data.CellPosition(t.point.x, t.point.y) == first);
        var b = g.tiles.Single(t => Data.CellPosition(t.point.x, t.point.y) == second);
        var (pa, pb) = (a.point, b.point);
        Assert.Equal(1, Math.Abs(pa.x - pb.x) + Math.Abs(pa.y - pb.y));

        f.Host.RunUntil(() => g.botMoves == 1, 1);
        Assert.InRange(Elapsed(), 2.0 - 0.001, 2.0 + 1.5 / 60);
        Assert.False(rings.Showing);
        Assert.Equal(pb, a.point);
        Assert.Equal(pa, b.point);
    }

    [Fact]
    public void AStrikeSoundsLouderTheMoreItTakesAndNothingIsLouderThanTheMusicSetting()
    {
        float Loudest(int damage)
        {
            var f = HeroToMove("SSMSHCMM", p => p.SetFloat(PlayerData.PLAYER_PREFS_MUSIC_STATUS, 0.5f));
            f.Game.playerDamage = damage;
            var audio = (SilentAudio)f.Host.Audio;
            // Both lists are emptied together because a clip and its level are matched by index
            // below; what sounded during the setup is left out.
            audio.Played.Clear();
            audio.Levels.Clear();
            Swap(f, 2, 0, 3, 0);
            Assert.All(audio.Levels, level => Assert.InRange(level, 0f, 0.5f));
            return audio.Played.Select((clip, i) => (clip, audio.Levels[i])).Where(p => p.clip == "soundAttack").Max(p => p.Item2);
        }

        float light = Loudest(2), heavy = Loudest(30);
        Assert.True(light < heavy, $"a strike of 2 sounds at {light}, one of 30 at {heavy}");
        Assert.Equal(0.5f, heavy, 3);
    }

    [Fact]
    public void TheReduceMotionSwitchOfTheSettingsIsStoredAndStopsTheShake()
    {
        // Starts without the preference and turns it on during the battle, so the shake must obey
        // a change made after the scene was built.
        var f = HeroToMove("SSMSHCMM");
        var root = f.Host.SceneRoot;
        f.Host.Tap(root.Find("ButtonPause")!);
        f.Host.RunSeconds(0.3);
        f.Host.Tap(root.Find("SettingPopup")!.Find("ReduceMotion")!.FindChild("Switch")!);
        Assert.Equal(1, f.Prefs.GetInt(PlayerData.PLAYER_PREFS_REDUCE_MOTION));
        f.Host.Tap(root.Find("SettingPopup")!.Find("ButtonOK")!);
        f.Host.RunSeconds(0.3);

        f.Game.playerDamage = 30;
        Swap(f, 2, 0, 3, 0);
        // The three numbers prove that the heavy move landed, so the missing shake is not a missed
        // swap.
        Assert.Equal(3, Shown(f, "FloatingNumbers").Count(l => l.Text == "-30"));
        Assert.False(root.GetComponent<BoardShake>()!.Shaking);
        Assert.Equal(Vector2.Zero, f.Host.SceneDrawOffset);
    }
}
