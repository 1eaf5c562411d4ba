/*
 * Plants out-of-range, non-finite or extreme values in a preference store, or in the opponent and
 * map tables, and checks that the battle and the profile getters still give usable numbers.
 * Several cases go through Autoplayed, which plays a seeded battle to its end and hands back the
 * fixture for inspection; the others build the store or fixture themselves because they need only
 * a read or a state set by hand. The static PlayerData getters are then asked what the game makes
 * of the stored value. BattleOptions.Autoplay is static too, so whoever turns it on puts it back
 * in a finally block.
 */
using Swapblade.Battle;
using Swapblade.Engine.Storage;
using Swapblade.Profile;
using Swapblade.Screens.BattleScreen;
using Swapblade.Tests.Battle;
using Xunit;

namespace Swapblade.Tests.Profile;

/// <summary>Saves that a hand or a broken disk left with values the game cannot use: it plays on.</summary>
public class DamagedSaveTests
{
    /// <summary>
    /// Takes isPause as the sign that the battle is over. The limit of 3000 turns a battle that
    /// never finishes into a failed assertion instead of an endless run, and two more frames pass
    /// before the caller looks at the result.
    /// </summary>
    static BattleFixture Autoplayed(Action<IPreferenceStore> profile, int seed = 1)
    {
        try
        {
            var f = new BattleFixture(seed, profile, autoplay: true);
            Assert.True(f.Host.RunUntil(() => f.Game.isPause, 3000), "the battle never ended");
            f.Host.RunFrames(2);
            return f;
        }
        finally
        {
            // The switch outlives the fixture, so it is reset even when the assertion above
            // throws; otherwise later tests would start with it on.
            BattleOptions.Autoplay = false;
        }
    }

    /// <summary>
    /// Both ends are clamped: int.MinValue and 0 read as 1, int.MaxValue reads as 487. Each case
    /// must also leave a log line naming the key.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, 1)]
    [InlineData(0, 1)]
    [InlineData(int.MaxValue, 487)]
    public void ALevelOutsideTheCurveIsReadAsTheNearestLevelAndTheBattlePlays(int stored, int read)
    {
        var f = Autoplayed(p => p.SetInt("PLAYER_LEVEL", stored));
        Assert.Equal(read, f.Game.playerControl.playerLevel);
        Assert.Contains(f.Host.LogSink.Lines, l => l.Contains("PLAYER_LEVEL", StringComparison.Ordinal));
    }

    [Fact]
    public void TheCurveStopsAtTheHighestLevelAnIntegerHolds()
    {
        // 487 is the last level whose need fits an int: 2,137,876,774 is 9,606,873 short of
        // int.MaxValue. From 488 on the result stays at int.MaxValue instead of wrapping.
        Assert.Equal(487, Progression.MaxLevel);
        Assert.Equal(2_137_876_774, Progression.CalculatePlayerExp(487));
        Assert.Equal(int.MaxValue, Progression.CalculatePlayerExp(488));
        Assert.Equal(int.MaxValue, Progression.CalculatePlayerExp(int.MaxValue));
        Assert.Equal(2733, Progression.CalculatePlayerExp(20));
    }

    [Fact]
    public void AValueOutOfRangeIsLoggedOnceAndTheSaveKeepsItUntilTheGameSetsIt()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("PLAYER_TYPE", 99);
        var host = Support.TestHost.Create(prefs);
        // Three reads but one log line: the replacement value is returned each time, while the
        // message is not repeated.
        for (int i = 0; i < 3; i++) Assert.Equal(1, PlayerData.GetPlayerType());
        Assert.Single(host.LogSink.Lines, l => l.Contains("PLAYER_TYPE 99", StringComparison.Ordinal));
        // Reading must not repair the store; only the setter below replaces the 99.
        Assert.Equal(99, prefs.GetInt("PLAYER_TYPE"));
        PlayerData.SetPlayerType(2);
        Assert.Equal(2, prefs.GetInt("PLAYER_TYPE"));
    }

    [Fact]
    public void CoinsAndExperienceNearTheLimitStopThereOnAWin()
    {
        // Coins and experience start 5 below the limit, so a plain int sum with 20 would wrap to
        // -2,147,483,634. The experience also reaches the amount needed for a level, yet the level
        // has to stay at 487.
        var f = new BattleFixture(profile: p =>
        {
            p.SetInt("PLAYER_COIN", int.MaxValue - 5);
            p.SetInt("PLAYER_CURRENT_EXP", int.MaxValue - 5);
            p.SetInt("PLAYER_LEVEL", 487);
            p.SetInt("PLAYER_EXP", int.MaxValue);
            p.SetInt("The Gold Miner", int.MaxValue - 1);
        });
        f.Settle();
        f.Game.coinCollected = 20;
        f.Game.expCollected = 20;
        // The opponent's health has to be zero before CheckResult is called, as that is what makes
        // this a win.
        f.Game.botControl.healthPoint = 0;
        f.Game.CheckResult();
        f.Host.RunFrames(2);
        Assert.Equal(int.MaxValue, PlayerData.GetPlayerCoin());
        Assert.Equal(int.MaxValue, PlayerData.GetPlayerCurrentExp());
        Assert.Equal(int.MaxValue, ChallengeDatas.GetAchievement("The Gold Miner"));
        Assert.Equal(487, PlayerData.GetPlayerLevel());
    }

    /// <summary>
    /// NaN makes every ordered comparison false, so a clamp written only with less-than and
    /// greater-than tests can let it through; the infinities are covered separately.
    /// </summary>
    [Theory]
    [InlineData("PLAYER_HEALTH", float.NaN)]
    [InlineData("PLAYER_HEALTH", float.PositiveInfinity)]
    [InlineData("PLAYER_CURRENT_HP", float.NaN)]
    [InlineData("PLAYER_DURATION", float.NegativeInfinity)]
    [InlineData("PLAYER_CURRENT_DUR", float.NaN)]
    [InlineData("PLAYER_ATTACK", float.NaN)]
    public void ANumberThatIsNotOneIsReadAsTheDefault(string key, float stored)
    {
        var f = Autoplayed(p => p.SetFloat(key, stored), seed: 3);
        var hero = f.Game.playerControl;
        Assert.True(float.IsFinite(hero.healthPoint) && float.IsFinite(hero.durPoint));
        // Whichever key was damaged, the other two were never stored, so all three must show their
        // defaults.
        Assert.Equal((100f, 100f, 5f), (hero.playerHealth, hero.playerDuration, hero.playerAttack));
        // The winner is judged from the opponent's health; the popup that holds the text and the
        // stored win status must both agree with it.
        bool won = f.Game.botControl.healthPoint <= 0;
        string popup = won ? "WinPopup/WinPopupObject/TextHp" : "LosePopup/LosePopupObject/TextHp";
        var hp = f.Host.SceneRoot.Find(popup)?.GetComponent<Swapblade.Engine.UI.Label>()?.Text;
        // Only whole digits around the slash pass, so "NaN/100" or "-5/100" would fail, as would a
        // missing label.
        Assert.Matches(@"^\d+/\d+$", hp);
        Assert.Equal(won ? 1 : 0, PlayerData.GetWinStatus());
    }

    /// <summary>
    /// Damage below zero would add health to the opponent, and the battle might never end.
    /// </summary>
    [Theory]
    [InlineData(-20f)]
    [InlineData(-1e30f)]
    public void ANegativeAttackStillEndsTheBattle(float attack)
    {
        var f = Autoplayed(p => p.SetFloat("PLAYER_ATTACK", attack));
        Assert.True(f.Game.isPause);
        Assert.True(f.Game.playerDamage >= 0);
    }

    [Theory]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue, int.MinValue, int.MinValue, int.MinValue)]
    public void AnOpponentTableOfExtremesStillEndsEveryBattle(int health, int attack, int defense, int levelAI, int levelBot)
    {
        string bot = $"{{\"name\":\"X\",\"health\":{health},\"attack\":{attack},\"defense\":{defense},\"speed\":{health},\"levelAI\":{levelAI},\"element\":{health}}}";
        var content = Support.ContentFolder.With("Datas/botDatas.json", $"{{\"botDatas\":[{bot}]}}");
        // Passing the first folder back in puts both tables under one asset root. The map's botID
        // 0 points at the only opponent in the list.
        content = Support.ContentFolder.With("Datas/mapData.json", $"{{\"levelDatas\":[{{\"botID\":0,\"levelBot\":{levelBot}}}]}}", content);
        BattleOptions.Autoplay = true;
        try
        {
            var f = new BattleFixture(autoplay: true, assetRoot: content);
            Assert.True(f.Host.RunUntil(() => f.Game.isPause, 3000), "the battle never ended");
            // Holds for the int.MinValue row too: a negative health in the table must not become a
            // negative maximum.
            Assert.True(f.Game.botControl.botHealth > 0);
        }
        finally
        {
            BattleOptions.Autoplay = false;
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(99)]
    [InlineData(-3)]
    public void AnUnknownFamilyIsReadAsFire(int stored)
    {
        var f = Autoplayed(p => p.SetInt("PLAYER_TYPE", stored));
        Assert.Equal(1, PlayerData.GetPlayerType());
        Assert.Equal(GameLayout.BotSkillFace(0, 1), f.Game.ButtonSkillFire[0]!.Node.GetComponent<Swapblade.Engine.UI.Image>()!.Sprite);
    }

    /// <summary>
    /// Used directly as an index, -1 would throw; the portrait is checked on a new fixture without
    /// playing the battle out.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(99)]
    public void AnUnknownPortraitShowsTheDefaultOne(int stored)
    {
        var f = new BattleFixture(profile: p => p.SetInt("PLAYER_ICON", stored));
        Assert.Equal(GameLayout.HeroPortraits[PlayerData.DefaultPlayerIcon], f.Game.playerControl.playerIcon!.Sprite);
    }
}
