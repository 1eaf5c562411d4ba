using System.Numerics;
using Swapblade.Battle;
using Swapblade.Engine.Core;
using Swapblade.Profile;
using Swapblade.Screens.Sound;

namespace Swapblade.Screens.Menu;

/// <summary>
/// A claimed reward travelling on the menu to where it is kept: coins to the coin counter, which counts up
/// as they land; an item to the bag button. A screen without those places shows nothing more.
/// </summary>
public static class RewardTravel
{
    const int CoinIcons = 8;

    /// <summary>After a claim paid: coins gained since <paramref name="coinsBefore"/> fly to the counter; otherwise an item icon flies to the bag.</summary>
    public static void AfterClaim(Vector3 from, int coinsBefore, string? icon, float delay = 0)
    {
        var screen = MainMenuScreen.Instance;
        var layer = screen?.Host?.SceneRoot;
        if (screen == null || layer == null) return;
        int coinsNow = PlayerData.GetPlayerCoin();
        var start = new Vector2(from.X, from.Y);
        if (coinsNow > coinsBefore && screen.TextCoins?.Node.GetComponent<CoinCounter>() is { } counter)
        {
            var to = counter.Node.Position;
            screen.StartRoutine(CoFly(layer, start, new Vector2(to.X, to.Y), "coin", CoinIcons, delay, static s => s.soundCoinsLand));
            counter.CountUp(coinsBefore, coinsNow, delay + RewardFlight.Landing(CoinIcons));
        }
        else if (icon != null && MenuUIManager.Instance?.buttonItem?.Node is { } bag)
        {
            var to = bag.Position;
            screen.StartRoutine(CoFly(layer, start, new Vector2(to.X, to.Y), icon, 1, delay, static s => s.soundItemLand));
        }
    }

    static System.Collections.IEnumerator CoFly(Node layer, Vector2 from, Vector2 to, string icon, int count, float delay, Func<SoundManager, string> landed)
    {
        if (delay > 0) yield return Engine.Routines.WaitCache.Get(delay);
        RewardFlight.Fly(layer, from, to, icon, count);
        yield return Engine.Routines.WaitCache.Get(RewardFlight.Landing(count));
        BattleSeams.PlaySound(landed);
    }
}
