using Swapblade.Battle.Rules;
using Xunit;

namespace Swapblade.Tests.Battle.Rules;

/// <summary>A fighter's bars played on their own: the single-precision sums the thresholds compare, and the limits.</summary>
public class FighterRulesTests
{
    // Mana tiles from an empty bar → the skills the bar pays for. Ten tiles of 0.03 sum to 0.29999998 in single
    // precision, just short of 0.3; the full bar is reached only when the sum is clamped to 1. With the claim a
    // tile is 0.033.
    [Theory]
    [InlineData(false, 10, 0)]
    [InlineData(false, 11, 1)]
    [InlineData(false, 20, 1)]
    [InlineData(false, 21, 2)]
    [InlineData(false, 33, 2)]
    [InlineData(false, 34, 3)]
    [InlineData(true, 9, 0)]
    [InlineData(true, 10, 1)]
    [InlineData(true, 19, 2)]
    [InlineData(true, 30, 2)]
    [InlineData(true, 31, 3)]
    public void ManaTilesPayForTheSkillsAtTheirThresholds(bool sorcerer, int tiles, int skillsPaidFor)
    {
        var hero = new HeroFighter(() => sorcerer);
        for (int i = 0; i < tiles; i++) hero.ManaUp();

        for (int skill = 1; skill <= 3; skill++)
            Assert.Equal(skill <= skillsPaidFor, hero.Affords(skill));
    }

    [Fact]
    public void ASkillTakesItsShareAndTheBarNeverGoesBelowEmpty()
    {
        var opponent = new OpponentFighter();
        for (int i = 0; i < 11; i++) opponent.ManaUp();

        Assert.Equal(new BarChange(0.32999998f, 0.029999971f), opponent.UseManaSkill(1));
        Assert.Equal(new BarChange(0.029999971f, 0f), opponent.UseManaSkill(3));
    }

    [Fact]
    public void StaminaRunsDownByAMoveAndRefillsWhenItWouldGoBelowEmpty()
    {
        var hero = new HeroFighter();
        for (int i = 0; i < 19; i++) hero.FoodDecrease();
        Assert.Equal(0.0499998f, hero.staminaPoint, 6);

        var refill = hero.FoodDecrease();

        Assert.Equal(1f, refill.After);
        Assert.True(refill.Rose);
    }

    // A strike of 30 → the share of the maximum health it takes: 30 / 100 and 30 / 150.
    [Theory]
    [InlineData(true, 0.3f)]
    [InlineData(false, 0.2f)]
    public void AStrikeTakesItsDamageOverTheMaximumHealth(bool onHero, float share)
    {
        Fighter struck = onHero ? new HeroFighter { playerHealth = 100 } : new OpponentFighter { botHealth = 150 };

        var hit = struck.TakeHit(30);

        Assert.Equal(share, hit.Share, 6);
        Assert.Equal(1f - share, struck.healthPoint, 6);
        Assert.Equal(new BarChange(1f, struck.healthPoint), hit.Health);
    }
}
