/*
 * Checks the daily missions end to end: the date check that clears and redraws them, the rows the
 * event panel builds from them, and what a claim pays. Most tests build an EventPanelRig with a
 * seeded store, manual clock and scripted draws, then call Open, which runs DailyCheck.Run before
 * loading the panel. The static ChallengeDatas and PlayerData calls take no host, so the rig must
 * be built first to make its host current. A counter changed after Open shows up in the rows only
 * once InitDailyMission has run again.
 */
using Swapblade.Meta.Missions;
using Swapblade.Profile;
using Xunit;

namespace Swapblade.Tests.Meta;

public class DailyMissionTests
{
    /// <summary>
    /// Reads the stored mission numbers in the order of DrawnKeys, so a test can compare the order
    /// of the draw and not just its content.
    /// </summary>
    static int[] Drawn() => DailyCheck.DrawnKeys.Select(ChallengeDatas.GetDailyMission).ToArray();

    [Fact]
    public void AFreshProfilesFirstStartStoresTheDateDrawsFiveAndReachesTheLogin()
    {
        var rig = new EventPanelRig(draws: [8, 0, 3, 5, 1]).Open();

        Assert.Equal((10, 6, 2026), (PlayerData.GetDay(), PlayerData.GetMonth(), PlayerData.GetYear()));
        // The pool shrinks as it is drawn from: 9, then 1, then 5, then 8, then 3.
        Assert.Equal([9, 1, 5, 8, 3], Drawn());
        // Max is the size of the pool at each draw. It falls by one each time because a drawn
        // mission leaves the pool, which is what rules out duplicates.
        Assert.Equal([9, 8, 7, 6, 5], rig.Random.Draws.Select(d => d.Max).ToArray());
        Assert.Equal(1, ChallengeDatas.GetDailyMission("LOGIN"));
        var login = rig.DailyRows()[0];
        Assert.Equal("Progress: 1/1", login.TextProcess!.Text);
        Assert.True(EventPanelRig.Shown(login.ButtonClaim!.Node) && login.ButtonClaim.Interactable);
    }

    [Fact]
    public void TheDrawIsFiveDistinctMissionsFromOneToNineForAnySeed()
    {
        for (int seed = 1; seed <= 40; seed++)
        {
            // The rig only supplies an empty current store. The draw is called directly with its
            // own seeded random, so neither the date check nor the rig's scripted random takes
            // part.
            var rig = new EventPanelRig();
            DailyCheck.RandomListDailyMission(new Swapblade.Engine.Services.SeededRandom(seed));
            var drawn = Drawn();
            Assert.Equal(5, drawn.Distinct().Count());
            Assert.All(drawn, i => Assert.InRange(i, 1, 9));
        }
    }

    [Fact]
    public void ASecondStartTheSameDayKeepsTheDayButReachesTheLoginAgain()
    {
        var rig = new EventPanelRig(p => p.SetInt("FIRST_LAUNCH", 5), draws: [0, 0, 0, 0, 0]);
        DailyCheck.Run(rig.Host);
        var first = Drawn();
        // Puts the login back to 0 so that the 1 asserted below can come only from the second run.
        // The battle counter and flag get values that a reset would wipe.
        ChallengeDatas.SetDailyMission("LOGIN", 0);
        ChallengeDatas.SetDailyMission("BATTLE", 2);
        ChallengeDatas.SetDailyCompleted("BATTLE_COMPLETED", 1);

        // Ten hours on from 9:00 is 19:00, still the same date.
        rig.Clock.Advance(3600 * 10);
        DailyCheck.Run(rig.Host);

        Assert.Equal(first, Drawn());
        Assert.Equal(5, rig.Random.Draws.Count);
        Assert.Equal(1, ChallengeDatas.GetDailyMission("LOGIN"));
        Assert.Equal(2, ChallengeDatas.GetDailyMission("BATTLE"));
        Assert.Equal(1, ChallengeDatas.GetDailyCompleted("BATTLE_COMPLETED"));
    }

    [Theory]
    [InlineData(2026, 6, 10, 2026, 6, 11, true)]   // the next day
    [InlineData(2026, 6, 10, 2026, 5, 20, true)]   // clock set back, but 20 is a larger day number
    [InlineData(2026, 12, 31, 2027, 1, 1, true)]   // a new year
    [InlineData(2026, 6, 20, 2026, 6, 10, false)]  // set back with no component larger
    [InlineData(2026, 6, 10, 2025, 3, 2, false)]
    public void ANewDayIsAnyDateWithOneComponentLargerThanTheStoredOne(int y0, int m0, int d0, int y1, int m1, int d1, bool resets)
    {
        // Every counter starts at 4 and every flag at 1, values that neither a reset nor a login
        // would write, so the assertions can tell a kept value from a cleared one.
        var rig = new EventPanelRig(p =>
        {
            p.SetInt("FIRST_LAUNCH", 5);
            (int y, int m, int d) = (y0, m0, d0);
            p.SetInt("YEAR", y); p.SetInt("MONTH", m); p.SetInt("DAY", d);
            foreach (var name in CounterNames.Daily)
            {
                p.SetInt(name, 4);
                p.SetInt(name + "_COMPLETED", 1);
            }
            p.SetInt("DAILY_1", 2);
        }, new DateTime(y1, m1, d1, 8, 0, 0, DateTimeKind.Local));

        DailyCheck.Run(rig.Host);

        Assert.Equal(resets ? 5 : 0, rig.Random.Draws.Count);
        Assert.Equal(resets ? (d1, m1, y1) : (d0, m0, y0), (PlayerData.GetDay(), PlayerData.GetMonth(), PlayerData.GetYear()));
        foreach (var name in CounterNames.Daily)
        {
            // The login ends at 1 on both paths: it is set and not added to, or the kept 4 would
            // become 5. The other counters go to 0 on a reset and stay at 4 otherwise.
            Assert.Equal(name == "LOGIN" ? 1 : resets ? 0 : 4, ChallengeDatas.GetDailyMission(name));
            Assert.Equal(resets ? 0 : 1, ChallengeDatas.GetDailyCompleted(name + "_COMPLETED"));
        }
    }

    [Fact]
    public void TheTabShowsTheLoginTheFiveDrawnAndCompleteAllInOrder()
    {
        var rig = new EventPanelRig(draws: [0, 0, 0, 0, 0]).Open();

        var names = rig.DailyRows().Select(r => r.dailyMissionObject!.ListChallenges[r.index].nameTag).ToArray();
        // Drawing 0 five times takes the head of the shrinking pool, missions 1 to 5. The login
        // row stands before them and COMPLETE_ALL after them, though neither is drawn.
        Assert.Equal(["LOGIN", "BATTLE", "COLLECT_FOOD", "COLLECT_SWORD", "COLLECT_MANA", "COLLECT_HEALTH", "COMPLETE_ALL"], names);
        var ys = rig.DailyRows().Select(r => r.Node.LocalPosition.Y).ToArray();
        // Rows start at 500 and step down by 165: 500 - 165 = 335, and so on to -490 for the
        // seventh.
        Assert.Equal([500f, 335f, 170f, 5f, -160f, -325f, -490f], ys);
    }

    [Fact]
    public void ACounterAboveItsTargetShowsTheTargetAndAFullBar()
    {
        var rig = new EventPanelRig(p => p.SetInt("FIRST_LAUNCH", 5), draws: [0, 0, 0, 0, 0]);
        rig.Prefs.SetInt("BATTLE", 0);
        rig.Open();
        ChallengeDatas.SetDailyMission("BATTLE", 7);
        // Rebuilds the rows, since the counter was raised to 7 after the panel had been opened.
        rig.Popup.InitDailyMission();

        var battle = rig.DailyRows()[1];
        // The target comes from the mission's own list, so the test survives a change of target as
        // long as it stays at 7 or below.
        int t = battle.dailyMissionObject!.ListChallenges[1].ListNumRequest[0];
        Assert.Equal($"Progress: {t}/{t}", battle.TextProcess!.Text);
        Assert.Equal(1f, battle.ImageProcess!.FillAmount);
    }

    [Fact]
    public void ClaimingHealthExperienceAtLevelFourLevelsUpWithTheRestCarried()
    {
        var rig = new EventPanelRig(p =>
        {
            p.SetInt("PLAYER_LEVEL", 4);
            p.SetInt("PLAYER_EXP", 80);
            // Draw 4 picks the fifth of nine, mission 5, COLLECT_HEALTH, and as the first drawn it
            // lands in row 1 below the login.
            p.SetInt("PLAYER_CURRENT_EXP", 60);
        }, draws: [4, 0, 0, 0, 0]).Open();
        ChallengeDatas.SetDailyMission("COLLECT_HEALTH", 500);
        rig.Popup.InitDailyMission();
        rig.ShowTab("Daily");

        var health = rig.DailyRows()[1];
        Assert.Equal("COLLECT_HEALTH", health.dailyMissionObject!.ListChallenges[health.index].nameTag);
        rig.Press(health.ButtonClaim!);

        // The claim adds 100 to the 60 held, making 160. Level 4 needs 80, so 80 carries over to
        // level 5, whose need is 107; 80 is below that, so there is no second level-up.
        Assert.Equal((5, 80, 107), (PlayerData.GetPlayerLevel(), PlayerData.GetPlayerCurrentExp(), PlayerData.GetPlayerExp()));
        Assert.Equal(1, ChallengeDatas.GetDailyCompleted("COLLECT_HEALTH_COMPLETED"));
        // Claiming a mission also moves COMPLETE_ALL forward by one, here from 0.
        Assert.Equal(1, ChallengeDatas.GetDailyMission("COMPLETE_ALL"));
        var burst = rig.Find("ClaimBurst");
        Assert.Equal("+100", burst.Find("Text")!.GetComponent<Swapblade.Engine.UI.Label>()!.Text);
        rig.Host.RunSeconds(1.1);
        Assert.True(burst.IsDestroyed);
        var claimed = rig.DailyRows()[1];
        Assert.False(EventPanelRig.Shown(claimed.ButtonClaim!.Node));
        Assert.True(EventPanelRig.Shown(claimed.ImageCompleted));
    }

    [Theory]
    [InlineData("LOGIN", 0, 25, "PLAYER_COIN")]
    [InlineData("USE_SKILL", 6, 1, "Command Flag")]
    [InlineData("MATCH_4", 7, 1, "Dragon Sword")]
    [InlineData("WIN_BATTLE", 9, 50, "PLAYER_COIN")]
    public void EachClaimPaysItsReward(string mission, int index, int gain, string key)
    {
        // The first draw picks from the full pool 1 to 9, so index - 1 yields the wanted mission:
        // 6 gives MATCH_4, number 7. The login always has a row and needs no draw.
        var rig = new EventPanelRig(draws: [index == 0 ? 0 : index - 1, 0, 0, 0, 0]).Open();
        ChallengeDatas.SetDailyMission(mission, 99);
        int before = rig.Prefs.GetInt(key, key == "PLAYER_COIN" ? 10 : 0);
        rig.Popup.InitDailyMission();
        rig.ShowTab("Daily");

        rig.Press(rig.DailyRows().First(r => r.index == index).ButtonClaim!);

        // Coins use the same fallback of 10 in both reads, so with none stored a login claim goes
        // from 10 to 35. An item falls back to 0 before and 10 after, so a claim that stores
        // nothing fails.
        Assert.Equal(before + gain, rig.Prefs.GetInt(key, 10));
    }

    [Fact]
    public void TheDailyMarkerGoesOutWithTheLastClaimWhileThePanelMarkerStaysForABadge()
    {
        // The stored Leaf Badge gives the badges tab something to claim, while the login is the
        // one daily mission ready. The two markers can then be told apart.
        var rig = new EventPanelRig(p => p.SetInt("Leaf Badge", 1), draws: [0, 0, 0, 0, 0]).Open();
        rig.ShowTab("Daily");
        Assert.Equal(1, rig.Popup.numDailyNew);
        Assert.True(EventPanelRig.Shown(rig.Popup.DailyNew));

        rig.Press(rig.DailyRows()[0].ButtonClaim!);

        Assert.Equal(0, rig.Popup.numDailyNew);
        Assert.False(EventPanelRig.Shown(rig.Popup.DailyNew));
        Assert.True(EventPanelRig.Shown(rig.Popup.AchivementNew));
        Assert.True(EventPanelRig.Shown(rig.Popup.EventNew));
    }

    [Fact]
    public void AfterAResetTheMissionClaimedTheDayBeforeIsInProgressAgain()
    {
        // Ten draws serve two days of five. Each day opens with 6, which picks mission 7, MATCH_4,
        // so the same mission can be looked up after the reset.
        var rig = new EventPanelRig(p => p.SetInt("FIRST_LAUNCH", 5), draws: [6, 0, 0, 0, 0, 6, 0, 0, 0, 0]).Open();
        ChallengeDatas.SetDailyMission("MATCH_4", 3);
        ChallengeDatas.SetDailyCompleted("MATCH_4_COMPLETED", 1);
        rig.Clock.Advance(24 * 3600);
        // Opening again runs the daily check on the advanced clock before rebuilding the panel;
        // without that check the claimed flag would still be set.
        rig.Open();

        var match4 = rig.DailyRows().First(r => r.index == 7);
        Assert.True(EventPanelRig.Shown(match4.ImageUncompleted));
        Assert.False(match4.ButtonClaim!.Interactable);
    }

    [Fact]
    public void TheLoadingScreenRunsTheDailyCheckWhenItStarts()
    {
        // The rig is not opened here, so the date, the draw and the login below can come only from
        // the loading scene.
        var rig = new EventPanelRig(draws: [0, 0, 0, 0, 0]);
        Swapblade.Screens.SceneCatalog.RegisterAll(rig.Host);
        rig.Host.LoadSceneNow(Swapblade.Screens.Flow.LoadingScene.Name);
        rig.Host.RunFrame();

        Assert.Equal((10, 6, 2026), (PlayerData.GetDay(), PlayerData.GetMonth(), PlayerData.GetYear()));
        Assert.Equal([1, 2, 3, 4, 5], Drawn());
        Assert.Equal(1, ChallengeDatas.GetDailyMission("LOGIN"));
    }

    [Fact]
    public void ANewDayClearsTheElevenCountersThenTheElevenFlagsInOrderAndStoresTheDrawnMissions()
    {
        var log = new WriteLog();
        var rig = new EventPanelRig(p => p.SetInt("FIRST_LAUNCH", 5), store: log, draws: [0, 0, 0, 0, 0]);
        // Drops the writes made while preparing the profile, leaving only those of the daily
        // check.
        log.Ints.Clear();

        DailyCheck.Run(rig.Host);

        string[] names = ["LOGIN", "BATTLE", "COLLECT_FOOD", "COLLECT_SWORD", "COLLECT_MANA", "COLLECT_HEALTH", "USE_SKILL", "MATCH_4", "COLLECT_COIN", "WIN_BATTLE", "COMPLETE_ALL"];
        // The expected log is 3 date parts, 11 counters, 11 flags, 5 drawn slots and a final
        // login, 31 writes. LOGIN appears twice: it is cleared with the others and set to 1 last,
        // since a login stored before the clearing would be lost.
        var expected = new[] { "DAY", "MONTH", "YEAR" }.Concat(names).Concat(names.Select(n => n + "_COMPLETED"))
            .Concat(DailyCheck.DrawnKeys).Append("LOGIN");
        Assert.Equal(expected, log.Ints.Select(w => w.Key));
        Assert.Equal(1, log.Ints[^1].Value);
    }
}
