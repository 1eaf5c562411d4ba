using System.Numerics;
using Swapblade.Battle;
using Swapblade.Engine.Core;
using Swapblade.Engine.Layout;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Screens.BattleScreen;
using Swapblade.Screens.Widgets;
using static Swapblade.Meta.Items.ItemLayout;

namespace Swapblade.Meta.Items;

/// <summary>Builds the item popups: the menu's shop and bag into their popups' content, the battle bag into the battle.</summary>
public static class ItemScreens
{
    /// <summary>The menu's shop and bag; the catalogue is read once for both.</summary>
    public static (ShopPopup Shop, ItemPopup Bag) BuildMenu(Node shopContent, Node bagContent, Label? coins, Label? notice, Node? noticeGrid)
    {
        var catalogue = ItemCatalog.Load(shopContent.Host?.Assets);
        return (BuildShop(shopContent, catalogue, coins, notice, noticeGrid), BuildBag(bagContent, catalogue));
    }

    /// <summary>The shop's cards in <paramref name="content"/>; a purchase updates <paramref name="coins"/> and floats a copy of <paramref name="notice"/> under <paramref name="noticeGrid"/>.</summary>
    public static ShopPopup BuildShop(Node content, ItemObject catalogue, Label? coins, Label? notice, Node? noticeGrid)
    {
        var grid = Ui.Node(content, "ItemShopGrid", 0, ShopGridY);
        grid.LocalScale = new Vector3(ShopGridScale, ShopGridScale, 1);
        var shop = content.AddComponent<ShopPopup>();
        shop.UseRows(catalogue, ItemRowTemplates.ShopRow(Templates(content)), grid);
        shop.ReportTo(Balance(grid), coins, notice, noticeGrid);
        return shop;
    }

    public static ItemPopup BuildBag(Node content, ItemObject catalogue)
    {
        var bag = content.AddComponent<ItemPopup>();
        bag.UseRows(catalogue, ItemRowTemplates.BagRow(Templates(content)), Ui.Node(content, "ItemBagGrid", 0, BagGridY));
        var hint = Ui.Text(content, "Hint", Texts.Shop.BagHint, new Vector2(BagHintWidth, 60), BagHintSize, Theme.Soft)
            .AnchorTo(Anchor.Bottom, new Padding(0, 0, 0, BagHintBottom));
        hint.Wrap = true;
        return bag;
    }


    /// <summary>The player's coins, in the shop's free corner beside the last card.</summary>
    static Label Balance(Node grid)
    {
        var box = ItemRowTemplates.Card(grid, "Balance", ShopBalanceBox, 10);
        box.LocalPosition = new Vector3(ShopBalance, 0);
        Ui.Text(box, "Caption", Texts.Shop.YourCoins, new Vector2(ShopBalanceBox.X - 10, 16), ShopBalanceCaptionSize, Theme.Soft)
            .AnchorTo(Anchor.Top, new Padding(0, ShopBalanceCaptionTop, 0, 0));
        Ui.Image(box, "Coin", ShopBalanceCoin.X, ShopBalanceCoin.Y, ShopBalanceSize + 2, ShopBalanceSize + 2, "coin");
        return Ui.Text(box, "TextBalance", "", ShopBalanceFigure.X, ShopBalanceFigure.Y, 84, 26, ShopBalanceSize, Theme.Gold, TextAlign.Left);
    }

    /// <summary>
    /// The battle bag: a tray over the skill buttons that unfolds from the bag button, starting folded so the
    /// skills show; the item mask and the busy cover lie over its rows.
    /// </summary>
    public static BagPopup BuildBattleBag(Node root, GameSystem game)
    {
        var tray = Ui.Node(root, "ListItems", TrayAnchor.X, TrayAnchor.Y);
        tray.LocalScale = new Vector3(0, TrayScale, 1);

        var back = Ui.Panel(tray, "Back", TrayBackX, 0, TrayBack.X, TrayBack.Y, TrayRadius);
        var bag = tray.AddComponent<BagPopup>();
        bag.UseRows(ItemCatalog.Load(root.Host?.Assets), ItemRowTemplates.BattleRow(Templates(tray)), Ui.Node(tray, "ItemGrid", TrayGridX, 0));

        var used = Cover(back, "MaskItem", UsedTint);
        Ui.Text(used, "Text", Texts.Shop.OnePerMove, new Vector2(TrayBack.X - 40, 60), UsedTextSize, Theme.Soft);
        game.MaskItem = used;
        bag.Serve(game, Cover(back, "BusyCover", GameLayout.MaskTint));
        return bag;
    }

    /// <summary>Row templates stay hidden; only their copies run.</summary>
    static Node Templates(Node parent)
    {
        var templates = Ui.Node(parent, "ItemTemplates");
        templates.SetActive(false);
        return templates;
    }

    /// <summary>A cover lying exactly over the tray's back, so over its rows, that takes their presses while shown.</summary>
    static Node Cover(Node back, string name, Color tint)
    {
        var cover = Ui.Image(back.Parent!, name, back.Size, null, tint, raycast: true);
        cover.Node.LocalPosition = back.LocalPosition;
        cover.CornerRadius = TrayRadius;
        cover.Node.SetActive(false);
        return cover.Node;
    }
}
