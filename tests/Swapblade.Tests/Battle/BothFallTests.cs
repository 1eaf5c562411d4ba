/*
 * Covers the case where hero and opponent are both at zero health, which settles as a win, and the
 * health that the next battle starts with. A carried value of zero or less is replaced by full
 * health, while a positive one is turned into a fraction of the maximum, so 50 of 100 becomes 0.5.
 */
using Swapblade.Battle;
using Swapblade.Engine.Storage;
using Swapblade.Profile;
using Xunit;

namespace Swapblade.Tests.Battle;

public class BothFallTests
{
    [Fact]
    public void WhenBothFallTheLineReportsTheSettledWinAndTheNextBattleStartsAtFullHealth()
    {
        var f = new BattleFixture();
        f.Settle();
        f.Game.playerControl.healthPoint = 0;
        f.Game.botControl.healthPoint = 0;
        f.Game.CheckResult();
        f.Host.RunSeconds(BattleLaunch.SettleSeconds);

        Assert.Equal(1, PlayerData.GetWinStatus());
        Assert.Equal(1, ChallengeDatas.GetDailyMission("WIN_BATTLE"));
        Assert.StartsWith("result=win ", AutoplayReport.Line(f.Game, 1));
        Assert.True(PlayerData.GetPlayerCurrentHP() <= 0);

        var next = new BattleFixture(profile: p => CopyProfile(f.Prefs, p));
        next.Settle();
        Assert.Equal(1f, next.Game.playerControl.healthPoint);
        Assert.Equal(1f, next.Game.playerControl.hpBar!.Value);
    }

    [Theory]
    [InlineData(50f, 0.5f)]
    [InlineData(0f, 1f)]
    [InlineData(-20f, 1f)]
    public void TheBattleStartsWithTheCarriedHealthOrFullWhenNoneIsLeft(float carried, float expected)
    {
        var f = new BattleFixture(profile: p => p.SetFloat("PLAYER_CURRENT_HP", carried));
        Assert.Equal(expected, f.Game.playerControl.healthPoint);
    }

    static void CopyProfile(IPreferenceStore from, IPreferenceStore to)
    {
        // Missing keys are skipped, because copying the fallback GetFloat returns for them would
        // store a value where the new battle would otherwise use its own default.
        foreach (var key in new[] { "PLAYER_CURRENT_HP", "PLAYER_CURRENT_DUR", "PLAYER_HEALTH" })
            if (from.HasKey(key)) to.SetFloat(key, from.GetFloat(key));
    }
}
