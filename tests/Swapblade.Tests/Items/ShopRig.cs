/*
 * Sets up the shop and bag on a headless host for the item tests, without the rest of the menu.
 * The constructor fills an in-memory store, registers Build as a scene and loads it, so the
 * properties set in Build are ready when the constructor returns. Buy taps a shop row's button,
 * and BuySprite and Notices read what came of it.
 */
using Swapblade.Engine.Core;
using Swapblade.Engine.Storage;
using Swapblade.Engine.UI;
using Swapblade.Meta.Items;
using Swapblade.Profile;
using Swapblade.Screens.Widgets;
using Swapblade.Tests.Support;

namespace Swapblade.Tests.Items;

/// <summary>
/// A small screen holding the menu's item popups as the menu builds them: a coin label, the floating notice
/// template with its grid, the shop's content and the bag's content (hidden until a test opens it).
/// </summary>
public sealed class ShopRig
{
    public const string SceneName = "ItemsRig";

    public HeadlessHost Host { get; }
    public IPreferenceStore Prefs { get; }
    public Label Coins { get; private set; } = null!;
    public Node GridShop { get; private set; } = null!;
    public ShopPopup Shop { get; private set; } = null!;
    public ItemPopup Bag { get; private set; } = null!;

    public ShopRig(int coins, Action<IPreferenceStore>? profile = null)
    {
        Prefs = new MemoryPreferenceStore();
        // The store is complete before the host and the scene exist, so the first screen already
        // shows these values. The profile runs after the coins and may replace them.
        Prefs.SetInt("PLAYER_COIN", coins);
        profile?.Invoke(Prefs);
        Host = TestHost.Create(Prefs);
        Host.Scenes.Register(SceneName, Build);
        Host.LoadSceneNow(SceneName);
        Host.RunFrame();
    }

    void Build(Node root)
    {
        root.AddComponent<PlayerData>();
        Coins = Ui.Text(root, "TextCoins", PlayerData.GetPlayerCoin().ToString(), 0, 600, 300, 50);
        var notice = Ui.Text(root, "TextStageUnlockedTemplate", "", 0, 0, 600, 80, 40, Theme.Gold);
        // Only a template: it stays hidden, and the notices a test sees are the children of
        // GridShop.
        notice.Node.SetActive(false);
        GridShop = Ui.Node(root, "GridShop");
        var shop = Ui.Node(root, "ShopContent");
        var bag = Ui.Node(root, "BagContent");
        bag.SetActive(false);
        (Shop, Bag) = ItemScreens.BuildMenu(shop, bag, Coins, notice, GridShop);
    }

    public Swapblade.Meta.Items.Items Row(ItemList list, string name) => list.rows.Single(r => r.Item!.nameTag == name);

    public void Buy(string name) => Host.Tap(Row(Shop, name).ButtonBuy!.Node);

    public string BuySprite(string name) => Row(Shop, name).ButtonBuy!.Node.GetComponent<Image>()!.Sprite!;

    /// <summary>
    /// Read afresh from the grid at each enumeration, so a notice that has removed itself is no
    /// longer listed.
    /// </summary>
    public IEnumerable<Label> Notices() => GridShop.Children.Select(n => n.GetComponent<Label>()!);
}
