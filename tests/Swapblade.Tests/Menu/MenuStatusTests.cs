/*
 * Checks what the menu shows of the player's profile: the header figures, the status popup with
 * its spendable points, the skill buttons and the lives. A test writes preferences through the
 * fixture's profile callback, which runs before the menu loads, and then reads the labels by node
 * name. WithStatusOpen adds the step of opening the status popup, which the point-spending tests
 * need before they can press its buttons.
 */
using Swapblade.Engine.Storage;
using Swapblade.Engine.UI;
using Swapblade.Profile;
using Xunit;

namespace Swapblade.Tests.Menu;

public class MenuStatusTests
{
    /// <summary>
    /// Returns a profile writer, so it can be passed straight to the fixture or called inside a
    /// larger one, as Points(1)(p) is below.
    /// </summary>
    static Action<IPreferenceStore> Points(int points) => p => p.SetInt(PlayerData.PLAYER_PREFS_ADD_POINT, points);

    /// <summary>Opens the player status popup by the hero's portrait and waits for it to settle in view.</summary>
    static MenuFixture WithStatusOpen(Action<IPreferenceStore>? profile = null)
    {
        var f = new MenuFixture(profile);
        f.Tap("ButtonPlayerStatus");
        f.Wait(1);
        return f;
    }

    [Fact]
    public void AFreshHeroShowsLevelBarsAttributesAndCoins()
    {
        var f = new MenuFixture();

        Assert.Equal("Level 1", f.Text("TextPlayerLevel"));
        Assert.Equal("100/100", f.Text("TextPlayerHp"));
        Assert.Equal("100/100", f.Text("TextPlayerDur"));
        Assert.Equal("0/10", f.Text("TextPlayerExp"));
        Assert.Equal(("5", "0", "10"), (f.Text("TextPlayerAttack"), f.Text("TextPlayerDefense"), f.Text("TextPlayerSpeed")));
        Assert.Equal("10", f.Text("TextCoins"));
        Assert.Equal("Points: 0", f.Text("TextAddPoints"));
        Assert.False(f.Find("StatusNew").ActiveSelf);
        Assert.Equal(0f, f.Find("ImageExpBar").GetComponent<Image>()!.FillAmount);
    }

    /// <summary>
    /// The third value is the attribute after one point from the starting 100, 5, 0 and 10: health
    /// rises by 10, the others by 1.
    /// </summary>
    [Theory]
    [InlineData("ButtonAddHealth", "TextPlayerHealthPopup", "110")]
    [InlineData("ButtonAddAttack", "TextPlayerAttackPopup", "6")]
    [InlineData("ButtonAddDefense", "TextPlayerDefensePopup", "1")]
    [InlineData("ButtonAddSpeed", "TextPlayerSpeedPopup", "11")]
    public void SpendingAPointRaisesItsAttributeAndTheLastPointHidesTheMarker(string button, string label, string raised)
    {
        // Two points are needed to see both sides of the rule: the marker stays lit after the
        // first is spent and goes out with the last.
        var f = WithStatusOpen(Points(2));
        Assert.True(f.Find("StatusNew").ActiveSelf);

        f.Tap(button);
        Assert.Equal(raised, f.Text(label));
        Assert.Equal("Points: 1", f.Text("TextAddPoints"));
        Assert.True(f.Find("StatusNew").ActiveSelf);

        f.Tap(button);
        Assert.Equal("Points: 0", f.Text("TextAddPoints"));
        Assert.False(f.Find("StatusNew").ActiveSelf);
        Assert.Equal(0, PlayerData.GetAddPoint());
    }

    [Fact]
    public void WithNoPointsTheSpendButtonsChangeNothing()
    {
        var f = WithStatusOpen();

        // With nothing to spend, the four presses must neither raise an attribute nor take the
        // point count below zero.
        foreach (var button in new[] { "ButtonAddHealth", "ButtonAddAttack", "ButtonAddDefense", "ButtonAddSpeed" }) f.Tap(button);

        Assert.Equal((100f, 5f, 0f, 10f), (PlayerData.GetPlayerHealth(), PlayerData.GetPlayerAttack(), PlayerData.GetPlayerDefense(), PlayerData.GetPlayerSpeed()));
        Assert.Equal(0, PlayerData.GetAddPoint());
        Assert.False(f.Find("StatusNew").ActiveSelf);
    }

    [Fact]
    public void AHealthPointAlsoRaisesTheHealthCarriedFromAWin()
    {
        var f = WithStatusOpen(p =>
        {
            Points(1)(p);
            // The win flag is what makes the menu keep the stored health. Without it the hero is
            // restored to full, and there would be no carried value to raise.
            p.SetInt(PlayerData.PlAYER_PREFS_WIN_STATUS, 1);
            p.SetFloat(PlayerData.PLAYER_PREFS_CURRENT_HP, 57.9f);
        });

        f.Tap("ButtonAddHealth");

        Assert.Equal(110f, PlayerData.GetPlayerHealth());
        // The point adds 10 to the maximum and to the carried health alike: 57.9 becomes 67.9, and
        // the label cuts that to 67.
        Assert.Equal(67.9f, PlayerData.GetPlayerCurrentHP(), 3);
        Assert.Equal("67/110", f.Text("TextPlayerHp"));
    }

    /// <summary>
    /// The figures fit defence / (defence + 100): 100 gives half and 300 three quarters. A defence
    /// of 1 gives 0.99 %, shown as 1, so this label rounds, whereas the health label truncates.
    /// </summary>
    [Theory]
    [InlineData(0f, "(-0%)")]
    [InlineData(1f, "(-1%)")]
    [InlineData(100f, "(-50%)")]
    [InlineData(300f, "(-75%)")]
    public void TheDefenceShowsTheShareOfAHitItTakesAway(float defence, string shown)
    {
        var f = new MenuFixture(p => p.SetFloat(PlayerData.PLAYER_PREFS_DEFENSE, defence));

        Assert.Equal(shown, f.Text("TextPlayerDefensePercent"));
    }

    [Fact]
    public void AfterAWinTheCarriedHealthShowsTruncatedAndStaysStored()
    {
        var f = new MenuFixture(p =>
        {
            p.SetInt(PlayerData.PlAYER_PREFS_WIN_STATUS, 1);
            p.SetFloat(PlayerData.PLAYER_PREFS_CURRENT_HP, 57.9f);
            p.SetFloat(PlayerData.PLAYER_PREFS_CURRENT_DUR, 20.5f);
        });

        Assert.Equal("57/100", f.Text("TextPlayerHp"));
        Assert.Equal("20/100", f.Text("TextPlayerDur"));
        // The bar uses the exact 57.9 / 100, so the truncation belongs to the text alone and the
        // stored value keeps its fraction.
        Assert.Equal(0.579f, f.Find("ImageHpBar").GetComponent<Image>()!.FillAmount, 3);
        Assert.Equal(57.9f, PlayerData.GetPlayerCurrentHP(), 3);
    }

    [Fact]
    public void WithoutAWinTheHeroComesBackRested()
    {
        // No win flag is written, so the stored 12 is replaced by the full 100, in the label and
        // in the profile too.
        var f = new MenuFixture(p => p.SetFloat(PlayerData.PLAYER_PREFS_CURRENT_HP, 12f));

        Assert.Equal("100/100", f.Text("TextPlayerHp"));
        Assert.Equal(100f, PlayerData.GetPlayerCurrentHP());
    }

    [Theory]
    [InlineData(1, "skill_fire_2")]
    [InlineData(3, "skill_ice_2")]
    public void ASkillButtonDescribesThatSkillOfTheHerosFamilyAndMovesTheMark(int playerType, string secondFace)
    {
        var f = new MenuFixture(p => p.SetInt(PlayerData.PLAYER_PREFS_TYPE, playerType));
        // Names and descriptions are compared with the hero's own catalogue entry, so rewording a
        // skill there does not break the test. The button's sprite is fixed in the test data,
        // which ties type 1 to fire and type 3 to ice.
        var skills = Swapblade.Screens.Catalogs.SkillCatalog.ForHero(playerType).ListSkillDatas;
        Assert.Equal(skills[0].name, f.Text("TextSkillName"));
        Assert.True(f.Find("ImageSkill1Clicked").ActiveSelf);

        f.Tap("ButtonSkill2");

        Assert.Equal(secondFace, f.Find("ButtonSkill2").GetComponent<Image>()!.Sprite);
        Assert.Equal(skills[1].name, f.Text("TextSkillName"));
        Assert.Equal(skills[1].description, f.Text("TextSkillInfo"));
        // The three marks are compared together, so selecting the second skill must also clear the
        // first.
        Assert.Equal((false, true, false), (f.Find("ImageSkill1Clicked").ActiveSelf, f.Find("ImageSkill2Clicked").ActiveSelf, f.Find("ImageSkill3Clicked").ActiveSelf));
    }

    [Fact]
    public void TheHeartsAndCountdownShowTheLivesLeft()
    {
        // At 600 s a life, the 849.8 s left mean two lives are missing. One whole life accounts
        // for 600 s, and the remaining 249.8 s are cut to 249, shown as 04:09.
        var f = new MenuFixture(MenuFixture.LivesFullIn(851));
        var hearts = f.Find("Lives").Children.Select(h => h.GetComponent<Image>()!.Color).ToList();

        Assert.Equal(5, hearts.Count);
        Assert.Equal(3, hearts.Count(c => c == Swapblade.Screens.Widgets.HeartsRow.Full));
        Assert.Equal(2, hearts.Count(c => c == Swapblade.Screens.Widgets.HeartsRow.Empty));
        // 851 s to full at the start, less the fixture's 1.2 s of settling.
        Assert.Equal("04:09", f.Text("TextCountdown"));
    }
}
