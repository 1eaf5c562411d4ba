/*
 * Checks buying in the shop, the notice that follows, and how the cards and the bag show the
 * stored amounts. Each test builds a ShopRig with chosen coins, taps a buy button or writes to the
 * store, and compares the widgets with PlayerData and ChallengeDatas. A purchase shows at once,
 * while changes made directly in the store are checked after a frame has run. Prices are looked up
 * in the catalogue, so the coin sums follow it when it changes.
 */
using System.Numerics;
using Swapblade.Meta.Items;
using Swapblade.Profile;
using Xunit;

namespace Swapblade.Tests.Items;

public class ShopTests
{
    /// <summary>
    /// Single throws when the built-in catalogue lacks the name or holds it twice.
    /// </summary>
    static int Price(string name) => ItemCatalog.BuiltIn().ListItems.Single(i => i.nameTag == name).price;

    /// <summary>
    /// The two cases stand on either side of the limit: with exactly the price the sale goes
    /// through and leaves 0 coins, with one coin less nothing is sold and price - 1 remains.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "Purchase successful!")]
    [InlineData(-1, 0, "Not enough coins!")]
    public void ABuyButtonSellsForThePriceAndNotACoinLess(int coinsOverPrice, int bought, string message)
    {
        int price = Price(CounterNames.HealPotion);
        var rig = new ShopRig(price + coinsOverPrice);
        // Kept from before the tap, because a refused purchase must leave the coin label as it
        // was.
        string label = rig.Coins.Text;

        rig.Buy(CounterNames.HealPotion);

        Assert.Equal(bought, ChallengeDatas.GetItemQuantity(CounterNames.HealPotion));
        Assert.Equal(bought == 1 ? 0 : price - 1, PlayerData.GetPlayerCoin());
        Assert.Equal(bought == 1 ? "0" : label, rig.Coins.Text);
        Assert.Equal("Owned: " + bought, rig.Row(rig.Shop, CounterNames.HealPotion).TextQuantity!.Text);
        Assert.Equal(message, Assert.Single(rig.Notices()).Text);
    }

    [Fact]
    public void EachCardShowsItsNamePriceAmountAndDescription()
    {
        var rig = new ShopRig(500, p => p.SetInt(CounterNames.ManaShield, 4));
        var catalogue = ItemCatalog.Load(rig.Host.Assets);
        // Compares names in sequence, so the shop must list the whole catalogue in the catalogue's
        // order.
        Assert.Equal(catalogue.ListItems.Select(i => i.nameTag), rig.Shop.rows.Select(r => r.TextName!.Text));
        var shield = rig.Row(rig.Shop, CounterNames.ManaShield);
        var item = shield.Item!;
        Assert.Equal(item.price.ToString(), shield.TextPrice!.Text);
        Assert.Equal(item.content, shield.TextContent!.Text);
        Assert.Equal("Owned: 4", shield.TextQuantity!.Text);
        Assert.Equal(item.icon, shield.IconItem!.Sprite);
    }

    [Fact]
    public void APurchaseShowsTheNewAmountAndCoinsAndGreysWhatIsNowTooDear()
    {
        int potion = Price(CounterNames.HealPotion), sword = Price(CounterNames.DragonSword);
        // Enough for any single card at first. Two potions then leave potion + sword - 2 * potion
        // = sword - potion coins: too few for the sword, still enough for another potion. This
        // needs a sword to cost at least twice as much as a potion.
        var rig = new ShopRig(potion + sword);
        Assert.All(rig.Shop.rows, r => Assert.Equal(ItemLayout.BuySprite, rig.BuySprite(r.Item!.nameTag)));

        rig.Buy(CounterNames.HealPotion);
        rig.Buy(CounterNames.HealPotion);

        Assert.Equal(2, ChallengeDatas.GetItemQuantity(CounterNames.HealPotion));
        Assert.Equal("Owned: 2", rig.Row(rig.Shop, CounterNames.HealPotion).TextQuantity!.Text);
        Assert.Equal((sword - potion).ToString(), rig.Coins.Text);
        Assert.Equal(ItemLayout.BuyShortSprite, rig.BuySprite(CounterNames.DragonSword));
        Assert.Equal(ItemLayout.BuySprite, rig.BuySprite(CounterNames.HealPotion));

        // A greyed button still answers, with the reason, and sells nothing.
        rig.Buy(CounterNames.DragonSword);
        Assert.Equal(0, ChallengeDatas.GetItemQuantity(CounterNames.DragonSword));
        Assert.Equal("Not enough coins!", rig.Notices().Last().Text);

        // Coins earned elsewhere (a rewarded video) bring the buttons back.
        PlayerData.SetPlayerCoin(sword);
        // The buttons take up coins from outside the shop when a frame runs, not when the store is
        // written.
        rig.Host.RunFrame();
        Assert.Equal(ItemLayout.BuySprite, rig.BuySprite(CounterNames.DragonSword));
    }

    [Fact]
    public void ThePurchaseNoticeRisesFadesAndRemovesItself()
    {
        var rig = new ShopRig(1000);
        rig.Buy(CounterNames.CommandFlag);
        var notice = Assert.Single(rig.Notices());
        Assert.Equal(new Vector3(0, -150, 0), notice.Node.LocalPosition);
        Assert.Equal(50, notice.FontSize);
        Assert.Equal(Vector3.One, notice.Node.LocalScale);

        // In 2.05 seconds the notice climbs 100 units, from -150 to -50, and is almost transparent
        // but still there; half a second later it has left the grid.
        rig.Host.RunSeconds(2.05);
        Assert.Equal(new Vector3(0, -50, 0), notice.Node.LocalPosition);
        Assert.InRange(notice.Color.A, 0.001f, 0.2f);

        rig.Host.RunSeconds(0.5);
        Assert.Empty(rig.GridShop.Children);
        Assert.Equal(1, ChallengeDatas.GetItemQuantity(CounterNames.CommandFlag));
    }

    [Fact]
    public void TheBagShowsWhatIsOwnedAndFollowsTheStore()
    {
        var rig = new ShopRig(0, p =>
        {
            p.SetInt(CounterNames.CommandFlag, 2);
            p.SetInt(CounterNames.DragonSword, 1);
        });
        // The rig builds the bag hidden, so it is shown and given a frame before its rows are
        // read.
        rig.Bag.Node.SetActive(true);
        rig.Host.RunFrame();
        // The rows keep the catalogue's order and stay in place at zero, so items the profile does
        // not name read 0.
        Assert.Equal(["2", "0", "1", "0"], rig.Bag.rows.Select(r => r.TextQuantity!.Text));

        // A daily reward pays a sword while the bag is open.
        ChallengeDatas.SetItemQuantity(CounterNames.DragonSword, 2);
        rig.Host.RunFrame();
        Assert.Equal("2", rig.Row(rig.Bag, CounterNames.DragonSword).TextQuantity!.Text);
    }

    [Fact]
    public void CardsStandInTheirGridWithoutOverlapping()
    {
        var rig = new ShopRig(0);
        rig.Bag.Node.SetActive(true);
        rig.Host.RunFrame();
        // Positions are taken on the screen, so the shop's card size has to be multiplied by its
        // grid's scale to match them; the bag's size is used as it is.
        foreach (var (list, size) in new (ItemList, Vector2)[] { (rig.Shop, ItemLayout.ShopCard * ItemLayout.ShopGridScale), (rig.Bag, ItemLayout.BagCard) })
        {
            var boxes = list.rows.Select(r => (Centre: new Vector2(r.Node.Position.X, r.Node.Position.Y), Size: size)).ToList();
            Assert.Equal(4, boxes.Count);
            foreach (var a in boxes)
            {
                // The distance from the middle plus half a card gives the outer edge on either
                // side, which must stay 30 units inside the canvas.
                Assert.InRange(MathF.Abs(a.Centre.X) + a.Size.X / 2, 0, Swapblade.Screens.Widgets.Canvas.Width / 2 - 30);
                // Two cards are clear of each other when their centres are a full card width apart
                // across or a full card height apart down; one of the two is enough.
                foreach (var b in boxes)
                    if (a != b)
                        Assert.True(MathF.Abs(a.Centre.X - b.Centre.X) >= size.X || MathF.Abs(a.Centre.Y - b.Centre.Y) >= size.Y, "cards overlap");
            }
        }
    }
}
