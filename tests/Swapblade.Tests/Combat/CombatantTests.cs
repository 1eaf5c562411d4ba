/*
 * Checks how the fighters' health, stamina and mana change in battle and which skills the mana
 * pays for. Nearly every test builds its own BattleFixture, drives playerControl or botControl
 * directly, then reads the figures together with the buttons, overlays and bars that show them.
 * Bars and the blood effect change over time, so those tests advance the fixture's host by seconds
 * before looking. Gauges are fractions from 0 to 1, a plain mana tile adds 0.03, and the three
 * skills cost 0.3, 0.6 and 1.0.
 */
using Swapblade.Combat;
using Swapblade.Tests.Battle;
using Xunit;

namespace Swapblade.Tests.Combat;

public class CombatantTests
{
    /// <summary>
    /// Skills count from 1 while the arrays start at 0. A true result proves that button, grey
    /// overlay and glow all agree; a false one needs only one of them to differ.
    /// </summary>
    static bool HeroReady(BattleFixture f, int skill) =>
        f.Game.ButtonSkillFire[skill - 1]!.Interactable && !f.Game.ImageDisableSkill[skill - 1]!.ActiveSelf && f.Game.SkillEffect[skill - 1]!.ActiveSelf;

    /// <summary>
    /// Looks after each tile, so the result is the number of the tile that readied the skill. The
    /// limit of 40 lies above the largest expected count, 34, and -1 matches no expected value, so
    /// a skill that stays grey fails the test.
    /// </summary>
    static int TilesUntilReady(BattleFixture f, int skill)
    {
        for (int n = 1; n <= 40; n++)
        {
            f.Game.playerControl.ManaUp();
            if (HeroReady(f, skill)) return n;
        }
        return -1;
    }

    /// <summary>
    /// Steps of 0.03 reach the costs on tiles 11, 21 and 34: rounding leaves ten tiles just under
    /// 0.3, and 33 tiles give only 0.99. With the achievement each tile gives more; a full bar on
    /// tile 31 but not on 30 puts the gain between 1/31 and 1/30.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 11)]
    [InlineData(false, 2, 21)]
    [InlineData(false, 3, 34)]
    [InlineData(true, 1, 10)]
    [InlineData(true, 2, 19)]
    [InlineData(true, 3, 31)]
    public void SkillsBecomeReadyAtTheirManaTile(bool sorcerer, int skill, int tile)
    {
        var f = new BattleFixture(profile: p => p.SetInt("The Sorcerer Achieved", sorcerer ? 1 : 0));
        Assert.False(HeroReady(f, skill));
        Assert.Equal(tile, TilesUntilReady(f, skill));
    }

    [Fact]
    public void TenManaTilesStopJustShortOfTheFirstSkill()
    {
        var f = new BattleFixture();
        for (int i = 0; i < 10; i++) f.Game.playerControl.ManaUp();
        // Compared without tolerance, because this last rounding step is what decides that the
        // first skill needs an eleventh tile.
        Assert.Equal(0.29999998f, f.Game.playerControl.manaPoint);
        Assert.False(HeroReady(f, 1));
    }

    [Fact]
    public void UsingASkillTakesItsCostAndGreysWhatTheBarNoLongerPays()
    {
        var f = new BattleFixture();
        var hero = f.Game.playerControl;
        for (int i = 0; i < 11; i++) hero.ManaUp();
        Assert.Equal(0.32999998f, hero.manaPoint);
        // 0.33 less the cost of 0.3 leaves 0.03, which no longer pays for skill 1.
        hero.UseManaSkill1();
        Assert.Equal(0.029999971f, hero.manaPoint);
        Assert.False(HeroReady(f, 1));
        for (int i = 0; i < 10; i++) hero.ManaUp();
        Assert.True(HeroReady(f, 1));
        // The bar holds about 0.33 and the skill costs 1.0, so the subtraction has to stop at 0
        // instead of going negative.
        hero.UseManaSkill3();
        Assert.Equal(0f, hero.manaPoint);
    }

    [Fact]
    public void AFullBarStaysFullAndKeepsAllSkillsReady()
    {
        var f = new BattleFixture();
        f.Game.playerControl.SetManaPoint(1f);
        f.Game.playerControl.ManaUp();
        Assert.Equal(1f, f.Game.playerControl.manaPoint);
        Assert.True(HeroReady(f, 1) && HeroReady(f, 2) && HeroReady(f, 3));
    }

    [Fact]
    public void StaminaRefillsItselfWhenItRunsOut()
    {
        var f = new BattleFixture();
        var hero = f.Game.playerControl;
        // Each decrease takes 0.05. Rounding leaves 0.0499998 after nineteen, so the twentieth
        // lands just below zero, and that is what triggers the refill; exactly zero would stay
        // empty.
        for (int i = 0; i < 19; i++) hero.FoodDecrease();
        Assert.Equal(0.0499998, hero.durPoint, 7);
        hero.FoodDecrease();
        Assert.Equal(1f, hero.durPoint);
    }

    /// <summary>
    /// Health below zero stops at 0, unlike stamina, which refills. Both fighters must keep the
    /// same range.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.4f, 0.4f)]
    public void HealthIsClamped(float point, float stored)
    {
        var f = new BattleFixture();
        f.Game.playerControl.SetHealthPoint(point);
        f.Game.botControl.SetHealthPoint(point);
        Assert.Equal(stored, f.Game.playerControl.healthPoint);
        Assert.Equal(stored, f.Game.botControl.healthPoint);
    }

    // What the stamina is set to → what the bar holds: below zero it refills, exactly empty stays empty.
    [Theory]
    [InlineData(-0.01f, 1f)]
    [InlineData(0f, 0f)]
    [InlineData(1.4f, 1f)]
    public void StaminaBelowZeroIsAFullBar(float point, float stored)
    {
        var f = new BattleFixture();
        f.Game.botControl.SetFoodPoint(point);
        Assert.Equal(stored, f.Game.botControl.foodPoint);
    }

    [Fact]
    public void AFoodTileAddsItsShareAndShowsTheGainButNotOnAFullBar()
    {
        var f = new BattleFixture();
        var hero = f.Game.playerControl;
        var gains = new List<(float Before, float After)>();
        // The single entry expected at the end also shows that SetFoodPoint raises no stamina
        // event and that a tile on a full bar reports no gain.
        hero.GaugeChanged += (_, gauge, before, after) => { if (gauge == Gauge.Stamina) gains.Add((before, after)); };

        hero.SetFoodPoint(0.5f);
        hero.FoodUp();
        Assert.Equal(0.53f, hero.durPoint, 5);
        hero.SetFoodPoint(1f);
        hero.FoodUp();
        Assert.Equal(1f, hero.durPoint);

        var gain = Assert.Single(gains);
        Assert.Equal(0.5f, gain.Before);
        Assert.Equal(0.53f, gain.After, 5);
    }

    /// <summary>
    /// The bar starts one tile short and must land exactly on the cost. Having precisely the cost
    /// is enough, so readiness has to accept equality.
    /// </summary>
    [Theory]
    [InlineData(1, 0.3f)]
    [InlineData(2, 0.6f)]
    public void AManaTileThatFillsTheBarExactlyToASkillsCostReadiesIt(int skill, float cost)
    {
        var f = new BattleFixture();
        var hero = f.Game.playerControl;
        hero.SetManaPoint(cost - 0.03f);
        hero.ManaUp();
        Assert.Equal(cost, hero.manaPoint);
        Assert.True(HeroReady(f, skill));
    }

    // The mana left after a skill (costs 0.3, 0.6 and 1.0) → the skills still ready.
    [Theory]
    [InlineData(0.6f, "1 2")]
    [InlineData(0.3f, "1")]
    [InlineData(0.29f, "")]
    public void AfterASkillTheOnesTheManaLeftStillPaysForStayReady(float left, string ready)
    {
        var f = new BattleFixture();
        var hero = f.Game.playerControl;
        // All three skills are lit first, so the later check shows ResetSkill greying those the
        // mana no longer pays for, not skills that were grey from the start.
        hero.SetManaPoint(1f);
        hero.ManaUp();
        Assert.True(HeroReady(f, 1) && HeroReady(f, 2) && HeroReady(f, 3));

        hero.SetManaPoint(left);
        hero.ResetSkill();
        Assert.Equal(ready, string.Join(' ', Enumerable.Range(1, 3).Where(skill => HeroReady(f, skill))));
    }

    [Fact]
    public void DamageIsAShareOfTheMaximumAndTheTrailingBarFollowsLate()
    {
        var f = new BattleFixture();
        var hero = f.Game.playerControl;
        var bot = f.Game.botControl;
        // Damage is divided by the target's maximum: 30 of the hero's 100 leaves 0.7, 30 of the
        // opponent's 150 leaves 0.8. Both fractions change at once, before any time runs.
        bot.botHealth = 150;
        hero.SetDamage(30, 0.5f);
        bot.SetDamage(30);
        Assert.Equal(0.7f, hero.healthPoint, 5);
        Assert.Equal(0.8f, bot.healthPoint, 5);
        // After 0.4 s the front bar has arrived and the trailing one has not moved; after 1.6 s in
        // all the trailing bar has caught up. The hit's delay of 0.5 s does not hold the front bar
        // back.
        f.Host.RunSeconds(0.4);
        Assert.Equal(0.7f, hero.hpBar!.Value, 3);
        Assert.Equal(1f, hero.hpBarUnder!.Value);
        f.Host.RunSeconds(1.2);
        Assert.Equal(0.7f, hero.hpBarUnder.Value, 3);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    [InlineData(-2, true)]
    public void AShieldBlocksHitsWhileItsCounterIsAboveZero(int counter, bool hits)
    {
        var f = new BattleFixture();
        var hero = f.Game.playerControl;
        hero.countProtected = counter;
        // The shield effect is switched on by hand, so a hit that gets through must itself switch
        // it off, while a blocked hit leaves it showing.
        f.Game.EffectPlayerShield!.SetActive(true);
        hero.SetDamage(10, 0);
        Assert.Equal(hits ? 0.9f : 1f, hero.healthPoint, 5);
        Assert.Equal(!hits, f.Game.EffectPlayerShield.ActiveSelf);
    }

    /// <summary>
    /// Glows exist for families 0 to 2. Family 3 matches no index in the loops below, so no glow
    /// may light for it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheOpponentsOverlaysFollowItsManaAndOnlyItsFamilyGlows(int family)
    {
        var f = new BattleFixture();
        var bot = f.Game.botControl;
        bot.botElement = family;
        // One tile takes 0.29 to 0.32, enough for skill 1 but not for skill 2. Using skill 1
        // leaves about 0.02 and greys it again.
        bot.SetManaPoint(0.29f);
        bot.ManaUp();
        Assert.False(f.Game.ImageBotDisableSkill[0]!.Node.ActiveSelf);
        Assert.True(f.Game.ImageBotDisableSkill[1]!.Node.ActiveSelf);
        for (int fam = 0; fam < 3; fam++) Assert.Equal(fam == family, f.Game.BotSkillEffect[fam][0]!.ActiveSelf);
        bot.UseManaSkill1();
        Assert.True(f.Game.ImageBotDisableSkill[0]!.Node.ActiveSelf);
        for (int fam = 0; fam < 3; fam++) Assert.False(f.Game.BotSkillEffect[fam][0]!.ActiveSelf);
    }

    [Fact]
    public void TheHeroStartsFromTheProfileWithCarriedHealthAndEmptyMana()
    {
        var f = new BattleFixture(profile: p =>
        {
            // Health is carried over in points, so 30 of 120 starts the bar at 0.25.
            p.SetFloat("PLAYER_HEALTH", 120);
            p.SetFloat("PLAYER_CURRENT_HP", 30);
            p.SetFloat("PLAYER_ATTACK", 7.5f);
        });
        var hero = f.Game.playerControl;
        Assert.Equal(0.25f, hero.healthPoint);
        Assert.Equal(0.25f, hero.hpBar!.Value);
        Assert.Equal(7.5f, hero.playerAttack);
        Assert.Equal(0f, hero.manaPoint);
        Assert.Equal("hero_2", hero.playerIcon!.Sprite);
    }

    [Fact]
    public void AHitShowsOnThePortraitAfterItsDelayAndGoesAway()
    {
        var f = new BattleFixture();
        var hero = f.Game.playerControl;
        var fighters = hero.Node.Parent!;
        hero.SetDamage(10, 0.5f);
        // The blood waits for the hit's delay of 0.5 s: absent at 0.45 s, present at 0.55 s and
        // gone by 1.85 s. It hangs beside the fighter's node, not under it, so the parent's
        // children are searched.
        f.Host.RunSeconds(0.45);
        Assert.DoesNotContain(fighters.Children, n => n.Name == "Blood");
        f.Host.RunSeconds(0.1);
        var blood = Assert.Single(fighters.Children, n => n.Name == "Blood");
        Assert.Equal(hero.Node.LocalPosition + new System.Numerics.Vector3(0, 20, 0), blood.LocalPosition);
        f.Host.RunSeconds(1.3);
        Assert.DoesNotContain(fighters.Children, n => n.Name == "Blood");
    }

    [Fact]
    public void AllSkillsStartGreyed()
    {
        var f = new BattleFixture();
        for (int s = 0; s < 3; s++)
        {
            Assert.False(f.Game.ButtonSkillFire[s]!.Interactable);
            Assert.True(f.Game.ImageDisableSkill[s]!.ActiveSelf);
            Assert.True(f.Game.ImageBotDisableSkill[s]!.Node.ActiveSelf);
        }
    }

    [Fact]
    public void ACopyOfAFighterTemplateFightsOnBarsOfItsOwn()
    {
        var host = Swapblade.Tests.Support.TestHost.Create();
        var template = new Swapblade.Engine.Core.Node("Opponent");
        template.SetActive(false);
        host.SceneRoot.AddChild(template);
        var original = template.AddComponent(new BotControl());
        original.botHealth = 100;
        original.countProtected = 2;

        var copy = Swapblade.Engine.Core.Node.Instantiate(template, host.SceneRoot).GetComponent<BotControl>()!;
        // A counter of 2 taken over from the template would block the hit, so it is cleared first.
        // The hit of 50 on the copied maximum of 100 leaves 0.5, while the original must keep full
        // health and its counter, which fails if the two share state.
        copy.countProtected = 0;
        copy.SetDamage(50);

        Assert.Equal((0.5f, 100), (copy.healthPoint, copy.botHealth));
        Assert.Equal((1f, 2), (original.healthPoint, original.countProtected));
    }
}
