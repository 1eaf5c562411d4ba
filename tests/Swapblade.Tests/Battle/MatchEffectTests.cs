/*
 * Checks what removed tiles do: sword strikes, healing, mana, stamina, coins, experience, mission
 * counters and the effects that fly across the screen. Most tests lay one matching row on an
 * otherwise still board and resolve it directly, without a swap, so the expected numbers come from
 * that match alone. Each fixture has its own in-memory profile, so counters start afresh. The last
 * tests check the damage and experience formulas on their own.
 */
using Swapblade.Battle;
using Swapblade.Board;
using Swapblade.Combat;
using Swapblade.Engine.Storage;
using Swapblade.Profile;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Battle;

public class MatchEffectTests
{
    /// <summary>
    /// Builds a settled battle whose only match is in the given row. The profile is filled before
    /// the scene loads, so attack and stage take effect at the start. StillBoard is shared and
    /// static, so it is cloned; writing into it would change the board of later tests. The turn is
    /// set last and decides which side gains.
    /// </summary>
    static BattleFixture WithRow(int row, string text, bool playerTurn = true, Action<IPreferenceStore>? profile = null)
    {
        var f = new BattleFixture(profile: profile, assetRoot: HandTables.Folder);
        f.Settle();
        var rows = (string[])BattleFixture.StillBoard.Clone();
        rows[row] = text;
        f.SetBoard(rows);
        f.Game.playerTurn = playerTurn;
        return f;
    }

    /// <summary>
    /// Finds the runs on the current cells and applies them at once; no time passes, so bars and
    /// counters can be read straight after.
    /// </summary>
    static void ResolveMatches(BattleFixture f) => f.Game.CheckMatch3(f.Game.FindMatch(f.Game.cells));

    /// <summary>
    /// The opponent's health after three strikes, worked out by hand: a defence d takes d / (d + 100) off the attack,
    /// the strike is truncated to whole points, and each takes strike / maximum health off the bar.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0.85f)] // the Dummy: defence 0, health 100; strikes of 5
    [InlineData(50, 1, 0.06f)] // the Warden at level 3: defence 5, health 150; 50 × 100/105 = 47.6, strikes of 47
    [InlineData(20, 2, 0.71578950f)] // the Dummy at level 9: defence 9, health 190; 20 × 100/109 = 18.3, strikes of 18
    [InlineData(10, 3, 0.925f)] // the Golem: defence 100 halves it, health 200; strikes of 5
    public void ThreePlainSwordsStrikeThreeTimesAndFlyOneAfterAnother(float attack, int stage, float healthLeft)
    {
        var f = WithRow(0, "SSSMHCMM", profile: p =>
        {
            p.SetFloat("PLAYER_ATTACK", attack);
            p.SetInt("CURRENT_STAGE", stage);
        });
        var g = f.Game;
        ResolveMatches(f);
        // For the Warden, three strikes of 47 take 141 of 150 and leave 9 / 150 = 0.06. Truncating
        // only the total would take 142 and fail.
        Assert.Equal(healthLeft, g.botControl.healthPoint, 5);
        Assert.Equal(3, ChallengeDatas.GetDailyMission("COLLECT_SWORD"));
        var swords = g.effectArea!.Children.Where(n => n.Name == "SwordEffect").ToList();
        Assert.Equal(3, swords.Count);
        // Positions are copied before time runs, so each sword can be compared with its own start.
        var starts = swords.Select(s => s.LocalPosition).ToList();
        // At 0.1 seconds only the first sword has left; by 0.3 the second has too, while the third
        // still waits.
        f.Host.RunSeconds(0.1);
        Assert.NotEqual(starts[0], swords[0].LocalPosition);
        Assert.Equal(starts[1], swords[1].LocalPosition);
        f.Host.RunSeconds(0.2);
        Assert.NotEqual(starts[1], swords[1].LocalPosition);
        Assert.Equal(starts[2], swords[2].LocalPosition);
        Assert.All(starts, p => Assert.InRange(p.X, 500, 649));
        // Y is negative below the middle of the area, hence the sign change.
        Assert.All(starts, p => Assert.InRange(-p.Y, 750, 899));
    }

    [Fact]
    public void HealthTilesHealTheMoverAndCountByMaximumHealth()
    {
        var f = WithRow(0, "HHHMSCMM");
        f.Game.playerControl.healthPoint = 0.5f;
        ResolveMatches(f);
        // Three tiles give 0.03 each, so 0.5 becomes 0.59. The counter records health points
        // instead of tiles: 0.09 of a maximum of 100 is 9.
        Assert.Equal(0.59f, f.Game.playerControl.healthPoint, 5);
        Assert.Equal(9, ChallengeDatas.GetDailyMission("COLLECT_HEALTH"));
    }

    [Fact]
    public void HealthTilesOnTheOpponentsTurnHealItAndCountForTheSurvivor()
    {
        var f = WithRow(0, "HHHMSCMM", playerTurn: false);
        f.Game.botControl.healthPoint = 0.5f;
        // Both sides start at half, so healing the wrong one would show.
        f.Game.playerControl.healthPoint = 0.5f;
        ResolveMatches(f);
        Assert.Equal(0.59f, f.Game.botControl.healthPoint, 5);
        Assert.Equal(0.5f, f.Game.playerControl.healthPoint);
        Assert.Equal(9, ChallengeDatas.GetAchievement("The Survivor"));
        // The opponent's healing counts for the achievement but must not advance the hero's daily
        // mission.
        Assert.Equal(0, ChallengeDatas.GetDailyMission("COLLECT_HEALTH"));
    }

    /// <summary>
    /// The experience rows watch the coin counter to show that it stays at 0. On the opponent's
    /// turn the same tiles give the hero nothing.
    /// </summary>
    [Theory]
    [InlineData("CCCMSHMM", true, 3, 0, "COLLECT_COIN", 3)]
    [InlineData("CCCMSHMM", false, 0, 0, "COLLECT_COIN", 0)]
    [InlineData("EEEMSHMM", true, 0, 3, "COLLECT_COIN", 0)]
    [InlineData("EEEMSHMM", false, 0, 0, "COLLECT_COIN", 0)]
    [InlineData("MMMCSHCC", true, 0, 0, "COLLECT_MANA", 3)]
    [InlineData("DDDMSHMM", true, 0, 0, "COLLECT_FOOD", 3)]
    public void SpoilsAndCountersGoToTheHeroOnly(string row, bool playerTurn, int coins, int exp, string counter, int count)
    {
        var f = WithRow(0, row, playerTurn);
        ResolveMatches(f);
        Assert.Equal(coins, f.Game.coinCollected);
        Assert.Equal(exp, f.Game.expCollected);
        Assert.Equal(count, ChallengeDatas.GetDailyMission(counter));
        // The lasting challenge has the same name with another prefix, so COLLECT_COIN is checked
        // against GET_COIN.
        Assert.Equal(count, ChallengeDatas.GetChallenge(counter.Replace("COLLECT_", "GET_")));
    }

    // Three Mana or three Food tiles on either side's turn: the mover's bar gains three tiles' worth (0.03 each,
    // from empty mana and half stamina), the other side's stays as it was.
    [Theory]
    [InlineData("MMMCSHCC", false, 0.09f, 0.5f)]
    [InlineData("MMMCSHCC", true, 0.09f, 0.5f)]
    [InlineData("DDDMSHMM", false, 0f, 0.59f)]
    [InlineData("DDDMSHMM", true, 0f, 0.59f)]
    public void ManaAndFoodTilesFillTheMoversBars(string row, bool playerTurn, float moverMana, float moverStamina)
    {
        var f = WithRow(0, row, playerTurn);
        var g = f.Game;
        // Half-full bars leave room for a gain to show on either side.
        g.playerControl.SetFoodPoint(0.5f);
        g.botControl.SetFoodPoint(0.5f);
        ResolveMatches(f);
        // The cast to the shared base type lets one set of assertions serve both turns.
        var (mover, other) = playerTurn ? ((Combatant)g.playerControl, (Combatant)g.botControl) : (g.botControl, g.playerControl);
        Assert.Equal(moverMana, mover.manaPoint, 5);
        Assert.Equal(moverStamina, mover.StaminaPoint, 5);
        Assert.Equal(0f, other.manaPoint);
        Assert.Equal(0.5f, other.StaminaPoint);
    }

    [Fact]
    public void AFireSwordStrikesOnceAndBlastsItsNeighboursSoTheBottomSwordStrikesTwice()
    {
        var f = new BattleFixture(assetRoot: HandTables.Folder);
        f.Settle();
        var rows = (string[])BattleFixture.StillBoard.Clone();
        // Column 1 holds sword, fire sword, sword. The blast around (1, 4) covers columns 0 to 2
        // of rows 3 to 5, which also hold one food and two coins.
        rows[3] = "CSHHCCHH";
        rows[4] = "DFMMSSMM";
        rows[5] = "HSCCHHCC";
        f.SetBoard(rows);
        var g = f.Game;
        // Confirms that the three swords are the only match, so every other tile lost is due to
        // the blast.
        Assert.Equal("(1, 3) (1, 4) (1, 5)", Board.Grids.Points(g.FindMatch(g.cells)));
        ResolveMatches(f);
        // Four strikes of 5 on the Dummy's 100.
        Assert.Equal(0.8f, g.botControl.healthPoint, 5);
        // The top and fire swords strike once and the bottom one twice, making 1 + 1 + 2 = 4
        // strikes, yet the counters still count three swords.
        Assert.Equal(3, ChallengeDatas.GetDailyMission("COLLECT_SWORD"));
        Assert.Equal(3, ChallengeDatas.GetChallenge("GET_SWORD"));
        // The whole three by three block is emptied, the matched swords included.
        Assert.Equal(9, g.tiles.Count(t => t.cell.IsEmpty));
        Assert.Equal(1, ChallengeDatas.GetDailyMission("COLLECT_FOOD"));
        Assert.Equal(2, ChallengeDatas.GetDailyMission("COLLECT_COIN"));
    }

    [Fact]
    public void AFireSwordInTheCornerBlastsItsThreeNeighbours()
    {
        var f = WithRow(0, "FSMMSSMM");
        f.Game.DestroyTile([f.Piece(0, 0)]);
        // The blast is cut off at the board's edge: the corner and its three neighbours make 4,
        // and (2, 0), two columns away, stays.
        Assert.Equal(4, f.Game.tiles.Count(t => t.cell.IsEmpty));
        Assert.True(f.Game.cells[1, 1]!.IsEmpty);
        Assert.False(f.Game.cells[2, 0]!.IsEmpty);
        Assert.Equal(0, f.Game.numSwordDestroy);
    }

    [Fact]
    public void RemovedTilesSendStarsToTheMoversBarsButSwordsSendNone()
    {
        var f = WithRow(0, "HHHMSCMM");
        ResolveMatches(f);
        var stars = f.Game.effectArea!.Children.Where(n => n.Name.StartsWith("Star", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, stars.Count);
        // By now the first star is close to its target at Y -440, so a small range is accepted
        // instead of the exact point.
        f.Host.RunSeconds(0.85);
        Assert.InRange(stars[0].LocalPosition.Y, -445, -400);
        // The hero's bar lies near the bottom and the opponent's near the top, so the target
        // depends on whose tile it was.
        Assert.Equal(new System.Numerics.Vector2(50, -440), GameSystem.StarTarget(Data.TileTypes.Health, true));
        Assert.Equal(new System.Numerics.Vector2(-50, 650), GameSystem.StarTarget(Data.TileTypes.Health, false));
    }

    /// <summary>
    /// The damage is attack × 100 / (100 + defence): 50 against 25 gives 5000 / 125 = 40, and 10
    /// against 100 gives 5.
    /// </summary>
    [Theory]
    [InlineData(50, 25, 40)]
    [InlineData(5, 0, 5)]
    [InlineData(10, 100, 5)]
    public void DamagePerStrikeIsSoftenedByDefence(int attack, int defense, int damage)
    {
        var f = new BattleFixture();
        f.Game.playerControl.playerAttack = attack;
        f.Game.botControl.botDefense = defense;
        f.Game.botControl.botAttack = attack;
        f.Game.playerControl.playerDefense = defense;
        // The damage is stored, not worked out at each strike, so this call has to follow any
        // change to attack or defence.
        f.Game.SetDamagePerAttack();
        Assert.Equal(damage, f.Game.playerDamage);
        Assert.Equal(damage, f.Game.botDamage);
    }

    /// <summary>
    /// Covers equal levels, a hero six levels ahead and one seven levels behind; the hero who is
    /// behind earns the most per tile, 10.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(10, 4, 5)]
    [InlineData(5, 5, 3)]
    [InlineData(3, 10, 10)]
    public void ExperiencePerTileFollowsBothLevels(int heroLevel, int botLevel, int gain)
    {
        var f = new BattleFixture();
        f.Game.playerControl.playerLevel = heroLevel;
        f.Game.botControl.botLevel = botLevel;
        Assert.Equal(gain, f.Game.ExpPerTile());
    }

    /// <summary>
    /// The battle and profile scales agree in these cases except at level 0, where the battle asks
    /// 10 and the profile 0. A level below zero gives 0 in both.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(0, 10, 0)]
    [InlineData(1, 10, 10)]
    [InlineData(2, 50, 50)]
    [InlineData(3, 55, 55)]
    [InlineData(5, 107, 107)]
    [InlineData(9, 373, 373)]
    [InlineData(10, 441, 441)]
    [InlineData(15, 1132, 1132)]
    [InlineData(20, 2733, 2733)]
    public void ExperienceScales(int level, int battle, int profile)
    {
        Assert.Equal(battle, GameSystem.CalculatePlayerExp(level));
        Assert.Equal(profile, Progression.CalculatePlayerExp(level));
    }
}
