/*
 * Checks what the end of a battle pays, stores and shows. Win prepares a profile and battle
 * values, empties the opponent's health and calls CheckResult; the tests then read the saved
 * player data, the challenge counters and the popup's labels. The loss test does the same steps by
 * hand with the hero's health at zero. Expected sums build on the default profile, which starts at
 * level 1 with 10 coins, 100 health and 10 experience needed for the next level.
 */
using Swapblade.Battle;
using Swapblade.Engine.Storage;
using Swapblade.Profile;
using Xunit;

namespace Swapblade.Tests.Battle;

public class ResultTests
{
    /// <summary>
    /// The profile callback must run before the battle is built, because the battle reads the
    /// stored values. The battle callback runs after settling but before CheckResult, so that
    /// rewards and health set there enter the result.
    /// </summary>
    static BattleFixture Win(Action<IPreferenceStore>? profile = null, Action<GameSystem>? battle = null)
    {
        var f = new BattleFixture(profile: profile);
        f.Settle();
        battle?.Invoke(f.Game);
        f.Game.botControl.healthPoint = 0;
        f.Game.CheckResult();
        f.Host.RunFrames(2);
        return f;
    }

    static string Text(BattleFixture f, string name) => f.Host.SceneRoot.Find(name)!.GetComponent<Swapblade.Engine.UI.Label>()!.Text;

    /// <summary>
    /// The stored 5, the reward of 10 and the collected 3 make 18; level 1 takes 10, which leaves 8
    /// towards the 50 for level 2. The maximum health rises to 110, but the health carried over
    /// stays at the 100 the battle ended with.
    /// </summary>
    [Fact]
    public void AWinPaysExperienceAndLevelsUp()
    {
        var f = Win(p => p.SetInt("PLAYER_CURRENT_EXP", 5), g => (g.expReward, g.expCollected) = (10, 3));
        Assert.Equal(2, PlayerData.GetPlayerLevel());
        Assert.Equal(8, PlayerData.GetPlayerCurrentExp());
        Assert.Equal(50, PlayerData.GetPlayerExp());
        Assert.Equal(110f, PlayerData.GetPlayerHealth());
        Assert.Equal((6f, 1f, 11f), (PlayerData.GetPlayerAttack(), PlayerData.GetPlayerDefense(), PlayerData.GetPlayerSpeed()));
        Assert.Equal(1, PlayerData.GetAddPoint());
        Assert.Equal(100f, PlayerData.GetPlayerCurrentHP());
        Assert.Equal("Lv. 2", Text(f, "WinPopup/WinPopupObject/TextPlayerLevel"));
        Assert.Equal("8/50", Text(f, "WinPopup/WinPopupObject/TextExp"));
        Assert.True(f.Host.SceneRoot.Find("WinPopup")!.GetComponent<WinPopup>()!.addExp);
    }

    /// <summary>
    /// All 115 points arrive in one win. The three log lines show that levels are gained one after
    /// another, not in a single jump.
    /// </summary>
    [Fact]
    public void EnoughExperienceForThreeLevelsAppliesAllThree()
    {
        var f = Win(battle: g => (g.expReward, g.expCollected) = (100, 15));
        Assert.Equal(4, PlayerData.GetPlayerLevel());
        Assert.Equal(0, PlayerData.GetPlayerCurrentExp());
        Assert.Equal(80, PlayerData.GetPlayerExp());
        Assert.Equal(3, f.Host.LogSink.Lines.Count(l => l == "Level up"));
    }

    /// <summary>
    /// The achieved flag raises the 10 collected coins by a fifth to 12. The raised amount is what
    /// is paid, counted and shown; the reward of 50 is not raised, and the first 10 in the sum is
    /// the starting purse.
    /// </summary>
    [Fact]
    public void TheGoldMinerRaisesTheCollectedCoins()
    {
        var f = Win(p => p.SetInt("The Gold Miner Achieved", 1), g => g.coinCollected = 10);
        Assert.Equal(12, f.Game.coinCollected);
        Assert.Equal(10 + 12 + 50, PlayerData.GetPlayerCoin());
        Assert.Equal(12, ChallengeDatas.GetAchievement("The Gold Miner"));
        Assert.Equal("12", Text(f, "WinPopup/WinPopupObject/TextPlayerCoinCollected"));
        Assert.Equal("50", Text(f, "WinPopup/WinPopupObject/TextPlayerCoinReward"));
    }

    /// <summary>
    /// Half of the battle's maximum of 110 is 55. The win also brings a level, which lifts the
    /// maximum to 120, yet the carried health must not become 60.
    /// </summary>
    [Fact]
    public void TheHealthLeftIsCarriedAtTheBattlesMaximum()
    {
        var f = Win(p => { p.SetFloat("PLAYER_HEALTH", 110); p.SetFloat("PLAYER_CURRENT_HP", 110); },
            g => { g.playerControl.healthPoint = 0.5f; g.expReward = 10; });
        Assert.Equal(120f, PlayerData.GetPlayerHealth());
        Assert.Equal(55f, PlayerData.GetPlayerCurrentHP());
        Assert.Equal("55/120", Text(f, "WinPopup/WinPopupObject/TextHp"));
    }

    [Fact]
    public void AWinCountsEverywhereAndCelebrates()
    {
        var f = Win();
        Assert.Equal(1, PlayerData.GetWinStatus());
        foreach (var counter in new[] { "DEFEAT_MONSTERS" })
            Assert.Equal(1, ChallengeDatas.GetChallenge(counter));
        foreach (var counter in new[] { "BATTLE", "WIN_BATTLE" })
            Assert.Equal(1, ChallengeDatas.GetDailyMission(counter));
        foreach (var counter in new[] { "Leaf Badge", "The Hunter", "The Fighter" })
            Assert.Equal(1, ChallengeDatas.GetAchievement(counter));
        var popup = f.Host.SceneRoot.Find("WinPopup")!;
        Assert.Equal(2, popup.Children.Count(n => n.Name == "Firework"));
        // The fireworks run on the battle's clock and must have removed themselves from the popup
        // by now.
        f.Host.RunSeconds(11.2);
        Assert.Equal(0, popup.Children.Count(n => n.Name == "Firework"));
    }

    /// <summary>
    /// The popup shows the battle's health of 0, while the saved 40 stays as it was. The 9
    /// collected coins are dropped, so the purse remains at 10, but the battle still counts for
    /// BATTLE and The Fighter.
    /// </summary>
    [Fact]
    public void ALossShowsTheProfileAndPaysNothing()
    {
        var f = new BattleFixture(profile: p => p.SetFloat("PLAYER_CURRENT_HP", 40));
        f.Settle();
        f.Game.coinCollected = 9;
        f.Game.playerControl.healthPoint = 0;
        f.Game.CheckResult();
        f.Host.RunFrames(2);
        Assert.Equal("0/100", Text(f, "LosePopup/LosePopupObject/TextHp"));
        Assert.Equal("Lv. 1", Text(f, "LosePopup/LosePopupObject/TextPlayerLevel"));
        Assert.Equal("0/10", Text(f, "LosePopup/LosePopupObject/TextExp"));
        Assert.Equal("5", Text(f, "LosePopup/LosePopupObject/TextPlayerATK"));
        Assert.Equal(10, PlayerData.GetPlayerCoin());
        Assert.Equal(40f, PlayerData.GetPlayerCurrentHP());
        Assert.Equal(1, ChallengeDatas.GetDailyMission("BATTLE"));
        Assert.Equal(1, ChallengeDatas.GetAchievement("The Fighter"));
        Assert.Equal(0, ChallengeDatas.GetDailyMission("WIN_BATTLE"));
        Assert.Equal(0, PlayerData.GetWinStatus());
    }

    /// <summary>
    /// CURRENT_STAGE counts from 0, so the newest stage is MAX_STAGE - 1. Winning stage 2 with a
    /// maximum of 3 unlocks a fourth; replaying stage 0 unlocks nothing; winning stage 9, the
    /// tenth, also counts a completed zone.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 4, 0)]
    [InlineData(0, 3, 3, 0)]
    [InlineData(9, 10, 11, 1)]
    public void ClaimingUnlocksTheNextStageAfterTheNewestOne(int stage, int maxStage, int expectedMax, int zone)
    {
        var f = Win(p => { p.SetInt("CURRENT_STAGE", stage); p.SetInt("MAX_STAGE", maxStage); });
        UIManager.Instance!.btnClaim!.Click();
        Assert.Equal(expectedMax, PlayerData.GetMaxStage());
        Assert.Equal(zone, ChallengeDatas.GetChallenge("COMPLETE_ZONE"));
    }
}
