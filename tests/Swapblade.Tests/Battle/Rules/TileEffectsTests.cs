using Swapblade.Battle.Rules;
using Swapblade.Combat;
using Xunit;

namespace Swapblade.Tests.Battle.Rules;

/// <summary>What each removed tile does to each side, played on the rules alone, without a board or a screen.</summary>
public class TileEffectsTests
{
    /// <summary>
    /// A hero of maximum health 100 striking for 30 and an opponent of 150 striking for 15; every bar of both at
    /// half; hero level 10 against opponent level 4.
    /// </summary>
    sealed class Battle
    {
        public readonly TurnState Turn = new();
        public readonly HeroFighter Hero;
        public readonly OpponentFighter Opponent = new() { botHealth = 150, botLevel = 4 };
        public readonly Strikes Strikes = new() { playerDamage = 30, botDamage = 15 };
        public readonly Spoils Spoils = new();
        public readonly TileEffects Tiles;

        public Battle(bool heroMoves, bool sorcerer = false)
        {
            Hero = new HeroFighter(() => sorcerer) { playerHealth = 100, playerLevel = 10 };
            foreach (Fighter f in new Fighter[] { Hero, Opponent })
                (f.healthPoint, f.staminaPoint, f.manaPoint) = (0.5f, 0.5f, 0.5f);
            Turn.playerTurn = heroMoves;
            Tiles = new TileEffects(Turn, Hero, Opponent, Strikes, Spoils);
        }
    }

    // icon, the hero moves → the hero's health, stamina, mana; the opponent's; coins and experience gathered.
    // Worked by hand: a strike of 30 on 150 takes 0.2, one of 15 on 100 takes 0.15; a tile adds 0.03 to a bar;
    // the experience level is (10 + 4) div 2 = 7, whose scale 200 gives 0.02 × 200 + 1 = 5 a tile.
    [Theory]
    [InlineData("sword1", true, 0.5f, 0.5f, 0.5f, 0.3f, 0.5f, 0.5f, 0, 0)]
    [InlineData("sword1", false, 0.35f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0)]
    [InlineData("sword2", true, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0)]
    [InlineData("sword2", false, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0)]
    [InlineData("health", true, 0.53f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0)]
    [InlineData("health", false, 0.5f, 0.5f, 0.5f, 0.53f, 0.5f, 0.5f, 0, 0)]
    [InlineData("food", true, 0.5f, 0.53f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0)]
    [InlineData("food", false, 0.5f, 0.5f, 0.5f, 0.5f, 0.53f, 0.5f, 0, 0)]
    [InlineData("mana", true, 0.5f, 0.5f, 0.53f, 0.5f, 0.5f, 0.5f, 0, 0)]
    [InlineData("mana", false, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.53f, 0, 0)]
    [InlineData("coin", true, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 1, 0)]
    [InlineData("coin", false, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0)]
    [InlineData("exp", true, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 5)]
    [InlineData("exp", false, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0)]
    [InlineData("sword3", true, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0)]
    public void EachTileActsForTheSideThatMoves(string icon, bool heroMoves,
        float heroHealth, float heroStamina, float heroMana, float botHealth, float botStamina, float botMana, int coins, int exp)
    {
        var b = new Battle(heroMoves);
        var outcome = b.Tiles.Apply(TileEffects.Of(icon));

        Assert.Equal(heroMoves, outcome.HeroMoved);
        Assert.Equal(heroHealth, b.Hero.healthPoint, 5);
        Assert.Equal(heroStamina, b.Hero.staminaPoint, 5);
        Assert.Equal(heroMana, b.Hero.manaPoint, 5);
        Assert.Equal(botHealth, b.Opponent.healthPoint, 5);
        Assert.Equal(botStamina, b.Opponent.staminaPoint, 5);
        Assert.Equal(botMana, b.Opponent.manaPoint, 5);
        Assert.Equal(coins, b.Spoils.coinCollected);
        Assert.Equal(exp, b.Spoils.expCollected);
    }

    // What the screen is told: the strike for swords, the bar and its move for the bars' tiles, nothing else.
    [Theory]
    [InlineData("sword1", true, null)]
    [InlineData("health", false, Gauge.Health)]
    [InlineData("food", false, Gauge.Stamina)]
    [InlineData("mana", false, Gauge.Mana)]
    [InlineData("sword2", false, null)]
    [InlineData("coin", false, null)]
    [InlineData("exp", false, null)]
    public void TheOutcomeNamesWhatToShow(string icon, bool struck, Gauge? bar)
    {
        var b = new Battle(heroMoves: true);
        var outcome = b.Tiles.Apply(TileEffects.Of(icon));

        Assert.Equal(struck, outcome.Hit.HasValue);
        Assert.Equal(bar, outcome.Bar);
        if (bar != null) Assert.Equal(0.5f, outcome.Gain.Before);
        if (struck) Assert.Equal(new BarChange(0.5f, b.Opponent.healthPoint), outcome.Hit!.Value.Health);
    }

    [Fact]
    public void WithTheSorcerersClaimAManaTileGivesAThirdMore()
    {
        var b = new Battle(heroMoves: true, sorcerer: true);
        b.Tiles.Apply(TileEffect.Mana);
        Assert.Equal(0.533f, b.Hero.manaPoint, 5);
    }

    [Fact]
    public void AShieldStopsTheStrikeAndTheShareIsNothing()
    {
        var b = new Battle(heroMoves: true);
        b.Opponent.Shield.Raise(1);

        var hit = b.Tiles.Apply(TileEffect.Sword).Hit!.Value;

        Assert.False(hit.Landed);
        Assert.Equal(0f, hit.Share);
        Assert.Equal(0.5f, b.Opponent.healthPoint);
    }

    // A shield counted down to 0 or below no longer stops anything.
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void ASpentShieldLetsTheStrikeThrough(int count)
    {
        var b = new Battle(heroMoves: false);
        b.Hero.Shield.countProtected = count;

        var hit = b.Tiles.Strike();

        Assert.True(hit.Landed);
        Assert.Equal(0.15f, hit.Share, 6);
        Assert.Equal(0.35f, b.Hero.healthPoint, 5);
    }

    [Fact]
    public void AStrikeNeverTakesHealthBelowZero()
    {
        var b = new Battle(heroMoves: true);
        b.Opponent.healthPoint = 0.1f;

        var first = b.Tiles.Strike();
        var second = b.Tiles.Strike();

        Assert.Equal(new BarChange(0.1f, 0f), first.Health);
        Assert.True(second.Landed);
        Assert.False(second.Health.Changed);
        Assert.Equal(0f, b.Opponent.healthPoint);
    }

    [Fact]
    public void WhileTheOpponentIsFrozenTheHerosTilesStillActForTheHero()
    {
        var b = new Battle(heroMoves: true);
        var freeze = new FreezeCount();
        freeze.Freeze(SkillRules.BlizzardFreezeSettlings);
        b.Turn.MovesLeft += SkillRules.MoveAdded; // the blizzard's cast
        freeze.CountDown();
        b.Turn.MoveEnded();
        b.Turn.PassFromHeroIfDone();

        b.Tiles.Apply(TileEffect.Sword);
        b.Tiles.Apply(TileEffect.Health);

        Assert.True(freeze.Frozen && b.Turn.playerTurn);
        Assert.Equal(0.3f, b.Opponent.healthPoint, 5);
        Assert.Equal(0.53f, b.Hero.healthPoint, 5);
    }
}
