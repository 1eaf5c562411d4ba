using System.Globalization;
using Swapblade.Engine.Core;
using Swapblade.Meta.Items;
using Swapblade.Profile;

namespace Swapblade.Meta.Treasure;

/// <summary>
/// The treasure tab's chest: free once a day by the game's clock. It opens when today is later than the day it
/// was last opened, so a clock set back never opens it twice in one day (nor again until that day has come
/// round). It gives coins or one item, drawn from the one random source, and the gift goes straight into
/// the profile. Stored under "CHEST_DAY" (the day last opened, as yyyymmdd) and "CHEST_GIFT" (what it gave).
/// </summary>
public static class DailyChest
{
    public const string DayKey = "CHEST_DAY";
    public const string GiftKey = "CHEST_GIFT";

    /// <summary>Chances in 100 that the chest holds coins rather than an item.</summary>
    public const int CoinChance = 65;
    public const int FewestCoins = 40, CoinStep = 10, CoinSteps = 7;
    public const string CoinIcon = "coin";

    public static int DayOf(DateTime when) => when.Year * 10000 + when.Month * 100 + when.Day;

    static Engine.Storage.IPreferenceStore Prefs => GameHost.Current!.Prefs;

    public static bool CanOpen(DateTime now) => DayOf(now) > Prefs.GetInt(DayKey, 0);

    /// <summary>Opens the chest if it may be opened now: draws the gift, pays it and remembers the day; null otherwise.</summary>
    public static ChestGift? Open(DateTime now, Engine.Services.IRandomSource random)
    {
        if (!CanOpen(now)) return null;
        ChestGift gift;
        if (random.Range(0, 100) < CoinChance)
        {
            int coins = FewestCoins + CoinStep * random.Range(0, CoinSteps);
            PlayerData.SetPlayerCoin(Saturating.Add(PlayerData.GetPlayerCoin(), coins));
            gift = new ChestGift(coins, null, CoinIcon);
        }
        else
        {
            var item = ItemCatalog.Load(GameHost.Current!.Assets).ListItems[random.Range(0, ItemCatalog.Count)];
            ChallengeDatas.SetItemQuantity(item.nameTag, ChallengeDatas.GetItemQuantity(item.nameTag) + 1);
            gift = new ChestGift(0, item.nameTag, item.icon);
        }
        Prefs.SetInt(DayKey, DayOf(now));
        Prefs.SetString(GiftKey, gift.IsCoins ? "coins:" + gift.Coins.ToString(CultureInfo.InvariantCulture) : "item:" + gift.Item);
        Prefs.Flush();
        return gift;
    }
}
