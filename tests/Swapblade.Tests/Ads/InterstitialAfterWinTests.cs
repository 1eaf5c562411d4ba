/*
 * Plays a battle to its win with the ads loaded and checks what the interstitial does to the win
 * popup. WonBattle drives the fight to its result and returns the fixture; each test then taps the
 * claim button and reads the highest stage to learn whether the tap got through.
 */
using Swapblade.Ads;
using Swapblade.Battle;
using Swapblade.Engine.Storage;
using Swapblade.Profile;
using Swapblade.Tests.Battle;
using Xunit;

namespace Swapblade.Tests.Ads;

public class InterstitialAfterWinTests
{
    /// <summary>A won battle of a player past the tutorial (no interstitial breaks into the tutorial).</summary>
    static BattleFixture WonBattle(Action<IPreferenceStore>? profile = null)
    {
        var f = new BattleFixture(profile: p =>
        {
            p.SetInt("FIRST_LAUNCH", 5);
            // The caller's settings come last, so they can override the launch count set above.
            profile?.Invoke(p);
        });
        AdsHelper.Ins!.apiInfor!.ads.control.rate = 100; // every request passes the throttle
        f.Settle(); // the ads have loaded meanwhile
        // Zero opponent health makes CheckResult decide the battle as a win.
        f.Game.botControl.healthPoint = 0;
        f.Game.CheckResult();
        f.Host.RunSeconds(1);
        return f;
    }

    [Fact]
    public void AWonBattleShowsAnInterstitialOverTheWinPopupThatBlocksTheClaimUntilClosed()
    {
        var f = WonBattle();
        var ad = f.Host.KeptRoot.FindChild("InterstitialAd");
        Assert.NotNull(ad);
        var claim = UIManager.Instance!.btnClaim!.Node;

        f.Host.Tap(claim);
        // The stage is still 1 because the open ad took the tap, not the button under it.
        Assert.Equal(1, PlayerData.GetMaxStage());

        // Together with the second run in WonBattle this makes 3.5 seconds, after which Close has
        // to work.
        f.Host.RunSeconds(2.5);
        f.Host.Tap(ad.Find("Close")!);
        Assert.Null(f.Host.KeptRoot.FindChild("InterstitialAd"));

        f.Host.Tap(claim);
        Assert.Equal(2, PlayerData.GetMaxStage());
    }

    [Fact]
    public void AWonBattleShowsNoInterstitialWhileNoAdsIsOn()
    {
        var f = WonBattle(p => p.SetInt(AdsHelper.NoAdsKey, 1));

        Assert.Null(f.Host.KeptRoot.FindChild("InterstitialAd"));
        f.Host.Tap(UIManager.Instance!.btnClaim!.Node);
        Assert.Equal(2, PlayerData.GetMaxStage());
    }
}
