/*
 * Checks the event panel's challenges and badges: when a row can be claimed, what it pays, and how
 * the "new" markers follow. EventPanelRig opens the panel on a profile the test writes, LadderRig
 * and BadgeRig bring one entry to a claimable state, and Press claims it. Two tests carry a
 * claimed badge's flag into a BattleFixture to see its effect in a fight. The last two look at the
 * catalogues behind the rows, broken and as shipped.
 */
using Swapblade.Meta.Achievements;
using Swapblade.Meta.Challenges;
using Swapblade.Profile;
using Swapblade.Screens.Menu.Event;
using Swapblade.Tests.Battle;
using Xunit;

namespace Swapblade.Tests.Meta;

public class ChallengeAndBadgeTests
{
    /// <summary>A panel whose "DEFEAT_MONSTERS" ladder is 5/10/20 (the second of eight challenges).</summary>
    static EventPanelRig LadderRig(int counter, int tier = 0)
    {
        var rig = new EventPanelRig(p =>
        {
            p.SetInt("DEFEAT_MONSTERS", counter);
            p.SetInt("DEFEAT_MONSTERSindex", tier);
        }).Open();
        // The panel has already built its rows from the shipped catalogue, so InitChallenge has to
        // run again after the ladder is replaced.
        rig.Popup.challengeObject!.ListChallenges[1].ListNumRequest = [5, 10, 20];
        rig.Popup.InitChallenge();
        rig.ShowTab("Challenges");
        return rig;
    }

    /// <summary>
    /// Asks the rig for the row on each use, so a check after a claim does not rest on a row object
    /// fetched before it.
    /// </summary>
    static Challenge Monsters(EventPanelRig rig) => rig.ChallengeRows()[1];

    [Fact]
    public void ACounterOfTwelveClimbsALadderOfFiveTenTwentyTwice()
    {
        var rig = LadderRig(12);
        int coins = PlayerData.GetPlayerCoin();
        Assert.Equal("Progress: 12/5", Monsters(rig).TextProcess!.Text);
        Assert.EndsWith("5", Monsters(rig).TextContentChallenge!.Text);
        Assert.Equal(1, rig.Popup.numChallengeNew);

        // The counter of 12 passes 5 and 10 but not 20, so two claims succeed in a row and the
        // third tier stays locked with its bar at 12/20 = 0.6.
        rig.Press(Monsters(rig).ButtonClaim!);
        Assert.Equal("Progress: 12/10", Monsters(rig).TextProcess!.Text);
        Assert.True(Monsters(rig).ButtonClaim!.Interactable);

        rig.Press(Monsters(rig).ButtonClaim!);
        Assert.Equal("Progress: 12/20", Monsters(rig).TextProcess!.Text);
        Assert.Equal(0.6f, Monsters(rig).ImageProcess!.FillAmount, 4);
        Assert.False(Monsters(rig).ButtonClaim!.Interactable);
        Assert.True(EventPanelRig.Shown(Monsters(rig).ImageUncompleted));
        Assert.Equal(2, ChallengeDatas.GetIndexRequest("DEFEAT_MONSTERSindex"));
        Assert.Equal(coins + 600, PlayerData.GetPlayerCoin());
        // Claiming moves the tier index and leaves the counter alone, which is how one count can
        // pay for several tiers. The two claims bring 600 coins together.
        Assert.Equal(12, ChallengeDatas.GetChallenge("DEFEAT_MONSTERS"));
        Assert.False(EventPanelRig.Shown(rig.Popup.ChallengeNew));
        // The login of the day is still to claim.
        Assert.True(EventPanelRig.Shown(rig.Popup.EventNew));
    }

    [Fact]
    public void AChallengeWhoseLastTierIsClaimedShowsAsCompleted()
    {
        // Tier 2 is the last of the three, with target 20. Claiming it moves the index to 3, one
        // past the end of the ladder, and the row has to go on showing 20 rather than look up a
        // fourth target.
        var rig = LadderRig(25, tier: 2);
        rig.Press(Monsters(rig).ButtonClaim!);

        var row = Monsters(rig);
        Assert.Equal(3, ChallengeDatas.GetIndexRequest("DEFEAT_MONSTERSindex"));
        Assert.Equal("Progress: 25/20", row.TextProcess!.Text);
        Assert.EndsWith("20", row.TextContentChallenge!.Text);
        Assert.True(EventPanelRig.Shown(row.ImageCompleted));
        Assert.False(EventPanelRig.Shown(row.ButtonClaim!.Node));
        Assert.Equal(0, rig.Popup.numChallengeNew);
    }

    [Fact]
    public void ThePanelBringsTheLevelCountersUpToTheLevel()
    {
        // The counters are not written here, just the level. Opening the panel must copy 7 into
        // the five level badges and the level challenge.
        var rig = new EventPanelRig(p => p.SetInt("PLAYER_LEVEL", 7)).Open();

        foreach (var name in new[] { "Wood Badge", "Copper Badge", "Silver Badge", "Gold Badge", "Mithril Badge" })
            Assert.Equal(7, ChallengeDatas.GetAchievement(name));
        Assert.Equal(7, ChallengeDatas.GetChallenge("ACHIEVE_LEVEL"));
        var level = rig.ChallengeRows()[3];
        Assert.True(level.ButtonClaim!.Interactable);
    }

    /// <summary>
    /// The two numbers are the value before and after the claim. The Flash begins at 25 and not at
    /// a new player's 10, because BadgeRig first raises the speed to the badge's target.
    /// </summary>
    [Theory]
    [InlineData("Leaf Badge", "PLAYER_ADD_POINT", 0f, 5f)]
    [InlineData("Wood Badge", "PLAYER_ATTACK", 5f, 10f)]
    [InlineData("Copper Badge", "PLAYER_DEFENSE", 0f, 5f)]
    [InlineData("Gold Badge", "PLAYER_HEALTH", 100f, 150f)]
    [InlineData("Mithril Badge", "PLAYER_ADD_POINT", 0f, 30f)]
    [InlineData("The Hunter", "PLAYER_ATTACK", 5f, 15f)]
    [InlineData("The Fighter", "PLAYER_DEFENSE", 0f, 5f)]
    [InlineData("The Survivor", "PLAYER_HEALTH", 100f, 200f)]
    [InlineData("The Flash", "PLAYER_SPEED", 25f, 35f)]
    [InlineData("The Explorer", "PLAYER_ADD_POINT", 0f, 3f)]
    public void EachBadgePaysItsReward(string badge, string key, float before, float after)
    {
        var rig = BadgeRig(badge);
        Assert.Equal(before, Read(key));

        rig.Press(Row(rig, badge).ButtonAchieve!);

        Assert.Equal(after, Read(key));
        Assert.Equal(1, ChallengeDatas.GetAchievementAchieved(badge + " Achieved"));
        Assert.True(EventPanelRig.Shown(Row(rig, badge).TextAchieved));
        Assert.False(EventPanelRig.Shown(Row(rig, badge).ImageNew));
    }

    /// <summary>
    /// An unlisted key falls through to the speed, so a new kind of reward needs its own case here
    /// or the test would read the wrong attribute.
    /// </summary>
    static float Read(string key) => key == "PLAYER_ADD_POINT"
        ? PlayerData.GetAddPoint()
        : key switch
        {
            "PLAYER_ATTACK" => PlayerData.GetPlayerAttack(),
            "PLAYER_DEFENSE" => PlayerData.GetPlayerDefense(),
            "PLAYER_HEALTH" => PlayerData.GetPlayerHealth(),
            _ => PlayerData.GetPlayerSpeed(),
        };

    /// <summary>A panel on the badges tab where <paramref name="badge"/> has reached its target.</summary>
    static EventPanelRig BadgeRig(string badge, Action<Swapblade.Engine.Storage.IPreferenceStore>? profile = null)
    {
        // Opened once so that the badge's target can be read from the loaded catalogue; the
        // profile is changed after that.
        var rig = new EventPanelRig(profile).Open();
        var entry = rig.Popup.badgeObject!.ListBadges.First(b => b.TextName == badge);
        ChallengeDatas.SetAchievement(badge, entry.numRequest);
        // Level badges follow the level, so raise it rather than the counter.
        if (badge.EndsWith("Badge") && badge != "Leaf Badge") PlayerData.SetPlayerLevel(entry.numRequest);
        // Like the level badges, these two need the value behind them set as well: the speed
        // itself, and a top stage one above the target.
        if (badge == "The Flash") PlayerData.SetPlayerSpeed(entry.numRequest);
        if (badge == "The Explorer") PlayerData.SetMaxStage(entry.numRequest + 1);
        // Loading the scene again makes the panel build its rows from the changed profile; the
        // first panel was built before the target was reached.
        rig.Host.LoadSceneNow(EventPanelRig.SceneName);
        rig.Host.RunFrame();
        rig.ShowTab("Badges");
        return rig;
    }

    /// <summary>
    /// A badge row holds an index into the catalogue, so the name is looked up through it. First
    /// throws if no row matches.
    /// </summary>
    static Achievement Row(EventPanelRig rig, string badge) => rig.Badges().First(b => b.badgeObject!.ListBadges[b.index].TextName == badge);

    [Fact]
    public void SilverRaisesMaximumHealthButNotTheCarriedHealth()
    {
        var rig = BadgeRig("Silver Badge");
        rig.Press(Row(rig, "Silver Badge").ButtonAchieve!);

        Assert.Equal(120f, PlayerData.GetPlayerHealth());
        // Differs from a health point spent in the status popup, which lifts the carried health
        // along with the maximum.
        Assert.Equal(100f, PlayerData.GetPlayerCurrentHP());
    }

    [Fact]
    public void BadgesSitThreeToALineAndStayGreyUntilEarned()
    {
        var rig = new EventPanelRig().Open();
        var badges = rig.Badges();
        Assert.Equal(13, badges.Count);
        // The fourth badge is back at -240, which shows that the line wraps after three.
        Assert.Equal([-240f, 0f, 240f, -240f], badges.Take(4).Select(b => b.Node.LocalPosition.X).ToArray());
        var hunter = Row(rig, "The Hunter");
        Assert.Equal(EventPanelLayout.Locked, hunter.IconBadge!.Color);
        Assert.False(hunter.ButtonAchieve!.Interactable);
    }

    /// <summary>
    /// A counter of 80 would otherwise make the badge claimable, so the flag alone decides here.
    /// Testing 2 as well as 1 guards against a check for exactly 1.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AnyClaimFlagOtherThanZeroShowsAsClaimed(int flag)
    {
        var rig = new EventPanelRig(p =>
        {
            p.SetInt("The Hunter", 80);
            p.SetInt("The Hunter Achieved", flag);
        }).Open();

        var hunter = Row(rig, "The Hunter");
        Assert.True(EventPanelRig.Shown(hunter.TextAchieved));
        Assert.False(EventPanelRig.Shown(hunter.ButtonAchieve!.Node));
        Assert.Equal(0, rig.Popup.numAchievementNew);
    }

    [Fact]
    public void TheLastBadgeClaimPutsItsMarkerOutWhileADailyMissionKeepsThePanelMarker()
    {
        var rig = BadgeRig("The Hunter");
        // With one badge waiting, a single claim is enough to empty the badges tab.
        Assert.Equal(1, rig.Popup.numAchievementNew);
        Assert.True(rig.Popup.numDailyNew > 0);

        rig.Press(Row(rig, "The Hunter").ButtonAchieve!);

        Assert.False(EventPanelRig.Shown(rig.Popup.AchivementNew));
        Assert.True(EventPanelRig.Shown(rig.Popup.DailyNew));
        Assert.True(EventPanelRig.Shown(rig.Popup.EventNew));

        rig.ShowTab("Daily");
        rig.Press(rig.DailyRows()[0].ButtonClaim!);
        // The panel marker goes out once the last waiting claim on any tab is gone, so the daily
        // claim had been the one thing keeping it lit.
        Assert.False(EventPanelRig.Shown(rig.Popup.EventNew));
    }

    [Fact]
    public void ClaimedSorcererRaisesTheManaOfEveryManaTile()
    {
        var rig = BadgeRig("The Sorcerer");
        rig.Press(Row(rig, "The Sorcerer").ButtonAchieve!);
        int flag = ChallengeDatas.GetAchievementAchieved("The Sorcerer Achieved");

        // The battle runs on a profile of its own, so the flag the claim really wrote is copied
        // across. A claim that stored nothing would leave the mana without its bonus.
        var battle = new BattleFixture(profile: p => p.SetInt("The Sorcerer Achieved", flag));
        battle.Game.playerControl.ManaUp();

        Assert.Equal(0.033f, battle.Game.playerControl.manaPoint);
    }

    [Fact]
    public void ClaimedGoldMinerRaisesTheCoinsOfAWin()
    {
        var rig = BadgeRig("The Gold Miner");
        rig.Press(Row(rig, "The Gold Miner").ButtonAchieve!);
        int flag = ChallengeDatas.GetAchievementAchieved("The Gold Miner Achieved");

        var battle = new BattleFixture(profile: p => p.SetInt("The Gold Miner Achieved", flag));
        battle.Settle();
        battle.Game.coinCollected = 10;
        // With the opponent at zero health, CheckResult ends the battle as a win; the 10 coins set
        // above must then come out as 12.
        battle.Game.botControl.healthPoint = 0;
        battle.Game.CheckResult();
        battle.Host.RunFrames(2);

        Assert.Equal(12, battle.Game.coinCollected);
    }

    [Fact]
    public void BrokenEmptyOrMissingCataloguesAreReportedAndStoodInFor()
    {
        var root = Support.TestHost.NewDataFolder();
        // Three kinds of failure at once: the challenges file is malformed, the badges file has an
        // empty list, and the daily missions file is not written at all.
        Directory.CreateDirectory(Path.Combine(root, "Datas"));
        File.WriteAllText(Path.Combine(root, "Datas", "challenges.json"), "{ \"ListChallenges\": [ broken");
        File.WriteAllText(Path.Combine(root, "Datas", "badges.json"), "{ \"ListBadges\": [] }");
        var rig = new EventPanelRig(assetRoot: root).Open();

        Assert.Equal(7, rig.DailyRows().Count);
        Assert.Equal(8, rig.ChallengeRows().Count);
        Assert.Equal(13, rig.Badges().Count);
        // The panel must still fill its 7, 8 and 13 rows, and each catalogue is reported exactly
        // once, under its asset name without the extension.
        foreach (var asset in new[] { "Datas/dailyMissions", "Datas/challenges", "Datas/badges" })
            Assert.Single(rig.Host.LogSink.Lines, l => l.Contains($"\"{asset}\"") && l.Contains("stand-in"));
    }

    [Fact]
    public void TheShippedCataloguesReadWholeAndNameOnlyDrawnSprites()
    {
        var rig = new EventPanelRig().Open();
        var daily = Swapblade.Meta.Missions.DailyMissionCatalog.Load().ListChallenges;
        var challenges = ChallengeCatalog.Load().ListChallenges;
        var badges = BadgeCatalog.Load().ListBadges;

        Assert.DoesNotContain(rig.Host.LogSink.Lines, l => l.Contains("stand-in"));
        // Compares order as well as content, so moving an entry in a catalogue without moving its
        // counter name fails here.
        Assert.Equal(CounterNames.Daily, daily.Select(m => m.nameTag));
        Assert.Equal(CounterNames.Challenges, challenges.Select(c => c.nameTag));
        Assert.Equal(CounterNames.Badges, badges.Select(b => b.TextName));
        // Zipping a ladder with itself shifted by one gives neighbouring pairs: 5, 10, 20 becomes
        // (5, 10) and (10, 20). The strict comparison also rejects two equal targets.
        Assert.All(challenges, c => Assert.True(c.ListNumRequest.Zip(c.ListNumRequest.Skip(1)).All(p => p.First < p.Second), $"{c.nameTag} rises"));
        foreach (var sprite in daily.Concat(challenges).Select(c => c.iconReward).Concat(badges.Select(b => b.IconBadge)))
            Assert.True(rig.Host.Sprites.Has(sprite), $"sprite {sprite} is drawn");
    }
}
