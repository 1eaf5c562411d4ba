/*
 * Follows one potion through the whole game: bought in the menu's shop, carried over the map into
 * a battle, and drunk there. The screens are worked by taps alone, and a single host runs all the
 * scenes, so the purchase and the hero's health must survive each scene change through the stored
 * profile. The waits between taps let popups and scene changes finish, and each step depends on
 * the one before.
 */
using Swapblade.Battle;
using Swapblade.Meta.Items;
using Swapblade.Profile;
using Swapblade.Screens.BattleScreen;
using Swapblade.Screens.Map;
using Swapblade.Tests.Menu;
using Xunit;

namespace Swapblade.Tests.Items;

public class ItemJourneyTests
{
    [Fact]
    public void APotionBoughtInTheShopHealsTheHeroInTheNextBattle()
    {
        // A hero back from a win with half their health, and the coins for one potion.
        int price = ItemCatalog.BuiltIn().ListItems[1].price;
        var f = new MenuFixture(p =>
        {
            p.SetInt("WIN_STATUS", 1);
            p.SetFloat("PLAYER_CURRENT_HP", 50);
            p.SetFloat("PLAYER_SPEED", 100);
            // The price comes from the catalogue, so the 5 extra coins are what the label must
            // show after the purchase, whatever a potion costs.
            p.SetInt("PLAYER_COIN", price + 5);
        });
        var host = f.Host;

        f.Tap("ButtonShop");
        f.Wait(0.9);
        var potion = f.Find("ShopPopup").GetComponentInChildren<ShopPopup>()!.rows.Single(r => r.Item!.nameTag == CounterNames.HealPotion);
        host.Tap(potion.ButtonBuy!.Node);
        Assert.Equal(1, ChallengeDatas.GetItemQuantity(CounterNames.HealPotion));
        Assert.Equal("5", f.Text("TextCoins"));
        f.Tap("ShopPopup", "ButtonClose");
        f.Wait(1.2);

        f.Tap("ButtonStart");
        f.Wait(0.3);
        Assert.Equal(MapScene.Name, host.Scenes.CurrentScene);
        host.RunFrames(3);
        host.Tap(host.SceneRoot.Find("Stage1")!.FindChild("Medallion")!);
        host.RunSeconds(0.5);
        host.Tap(host.SceneRoot.Find("ButtonPlay")!);
        host.RunSeconds(0.3);
        Assert.Equal(GameScene.Name, host.Scenes.CurrentScene);

        var game = GameSystem.Instance!;
        // The bag answers only in a settled hero's turn, so the test waits for the turn, a still
        // board and a hidden mask, for at most 5 seconds.
        Assert.True(host.RunUntil(() => game.playerTurn && !game.isDoing && !game.Mask!.ActiveSelf, 5));
        Assert.Equal(0.5f, game.playerControl.healthPoint, 5);
        host.Tap(host.SceneRoot.Find("ButtonItem")!);
        host.RunSeconds(0.6);
        var row = host.SceneRoot.Find("ListItems")!.GetComponent<BagPopup>()!.rows.Single(r => r.Item!.nameTag == CounterNames.HealPotion);
        Assert.Equal("x1", row.TextQuantity!.Text);
        host.Tap(row.ButtonItemGame!.Node);

        // The 50 points carried from the profile are 0.5, and the potion adds 0.2.
        Assert.Equal(0.7f, game.playerControl.healthPoint, 5);
        Assert.Equal(0, ChallengeDatas.GetItemQuantity(CounterNames.HealPotion));
        Assert.Equal("x0", row.TextQuantity.Text);
    }
}
