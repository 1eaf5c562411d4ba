/*
 * Follows the daily treasure chest in the menu's event drawer: when it may be opened, what it
 * gives and what it writes down. Tests tap the chest, then compare the coins or items gained with
 * the day and gift stored in the preferences. They move the fixture's clock by hand to reach
 * another day and wait a little over a second so that the page can notice. DailyChest.Open is also
 * called directly, to show that the limit does not rest on the hidden button.
 */
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;
using Swapblade.Engine.UI;
using Swapblade.Meta.Treasure;
using Swapblade.Profile;
using Swapblade.Screens.Menu;
using Swapblade.Screens.Menu.Event;
using Xunit;

namespace Swapblade.Tests.Menu;

public class TreasureChestTests
{
    /// <summary>
    /// No tab is tapped, because the treasure page is the one showing when the drawer opens.
    /// </summary>
    static MenuFixture OnTheTreasureTab(Action<IPreferenceStore>? profile = null)
    {
        var f = new MenuFixture(profile);
        f.Tap("ButtonEvent");
        f.Wait(1.2);
        return f;
    }

    static TreasureChest Chest(MenuFixture f) => f.Find("TreasurePage").GetComponent<TreasureChest>()!;

    static int Gained(MenuFixture f, int coinsBefore) => PlayerData.GetPlayerCoin() - coinsBefore;

    [Fact]
    public void TheChestOpensOnceADayAndItsGiftIsStored()
    {
        var f = OnTheTreasureTab();
        var chest = Chest(f);
        Assert.True(chest.open.Node.ActiveInHierarchy);
        Assert.True(f.Find("TreasureNew").ActiveSelf, "the tab's marker lights while the chest may be opened");
        Assert.True(f.Find("EventNew").ActiveSelf);
        int coins = PlayerData.GetPlayerCoin();

        f.Host.Tap(chest.open.Node);
        f.Wait(0.1);

        Assert.Equal(DailyChest.DayOf(MenuFixture.Start), f.Prefs.GetInt(DailyChest.DayKey));
        // The gift is stored as "coins:" with an amount or "item:" with a name. The draw is not
        // scripted here, so the test accepts either and checks the matching balance.
        string gift = f.Prefs.GetString(DailyChest.GiftKey);
        if (gift.StartsWith("coins:"))
        {
            int amount = int.Parse(gift["coins:".Length..]);
            // The last step is CoinSteps - 1 because steps count from zero, which makes both ends
            // of the range reachable amounts.
            Assert.InRange(amount, DailyChest.FewestCoins, DailyChest.FewestCoins + DailyChest.CoinStep * (DailyChest.CoinSteps - 1));
            Assert.Equal(amount, Gained(f, coins));
        }
        else Assert.Equal(1, ChallengeDatas.GetItemQuantity(gift["item:".Length..]));
        Assert.False(chest.open.Node.ActiveSelf);
        Assert.False(f.Find("TreasureNew").ActiveSelf);

        // The same day, even hours later, the chest stays shut.
        f.Clock.Advance(6 * 3600);
        f.Wait(1.1);
        Assert.False(chest.open.Node.ActiveSelf);
        // Null means that no gift was given. The stored gift must survive the refused attempt.
        Assert.Null(DailyChest.Open(f.Clock.Now, f.Host.Random));
        Assert.Equal(gift, f.Prefs.GetString(DailyChest.GiftKey));

        // The next day it may be opened again, and the marker lights by itself.
        f.Clock.Now = MenuFixture.Start.Date.AddDays(1).AddHours(0.5);
        f.Wait(1.1);
        Assert.True(chest.open.Node.ActiveSelf);
        Assert.True(f.Find("TreasureNew").ActiveSelf);
    }

    [Fact]
    public void AClockSetBackDoesNotOpenItTwiceInADay()
    {
        var f = OnTheTreasureTab();
        f.Host.Tap(Chest(f).open.Node);
        f.Wait(0.1);
        int coins = PlayerData.GetPlayerCoin();

        // A day earlier differs from the stored day but does not come after it, so the chest stays
        // shut and the stored day is not moved back.
        f.Clock.Now = MenuFixture.Start.AddDays(-1);
        f.Wait(1.1);
        Assert.False(Chest(f).open.Node.ActiveSelf);
        Assert.Null(DailyChest.Open(f.Clock.Now, f.Host.Random));
        Assert.Equal(coins, PlayerData.GetPlayerCoin());
        Assert.Equal(DailyChest.DayOf(MenuFixture.Start), f.Prefs.GetInt(DailyChest.DayKey));
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(90, false)]
    public void TheChestGivesCoinsOrOneItemDrawnFromTheRandomSource(int roll, bool givesCoins)
    {
        var f = OnTheTreasureTab();
        var random = (ScriptedRandom)f.Host.Random;
        // Must be queued before the tap, since opening draws from it. The first number chooses
        // between coins (10) and an item (90); for coins, the second is the number of steps added,
        // here two, making 60.
        random.Enqueue(roll, 2);
        int coins = PlayerData.GetPlayerCoin();
        f.Host.Tap(Chest(f).open.Node);
        f.Wait(0.1);

        if (givesCoins)
        {
            Assert.Equal(DailyChest.FewestCoins + 2 * DailyChest.CoinStep, Gained(f, coins));
            Assert.Equal("coins:60", f.Prefs.GetString(DailyChest.GiftKey));
            // The coins fly to the counter, which counts up to the new amount once they land.
            var counter = f.Find("TextCoins").GetComponent<CoinCounter>()!;
            // The balance already holds the new coins at this point, while the label is still
            // catching up. That is why the label is compared after the 3 s wait.
            Assert.True(counter.Counting);
            f.Wait(3);
            Assert.False(counter.Counting);
            Assert.Equal(PlayerData.GetPlayerCoin().ToString(), f.Find("TextCoins").GetComponent<Label>()!.Text);
        }
        else
        {
            Assert.Equal(0, Gained(f, coins));
            string item = f.Prefs.GetString(DailyChest.GiftKey)["item:".Length..];
            Assert.Equal(1, ChallengeDatas.GetItemQuantity(item));
        }
    }
}
