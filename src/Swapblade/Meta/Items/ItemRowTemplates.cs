using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Screens.Widgets;
using static Swapblade.Meta.Items.ItemLayout;

namespace Swapblade.Meta.Items;

/// <summary>The three row templates the item popups copy: a shop card, a bag card and a battle use button.</summary>
public static class ItemRowTemplates
{

    public static Node ShopRow(Node templates)
    {
        var card = Card(templates, "ShopRow", ShopCard, 10);
        var row = card.AddComponent<Items>();
        row.TextName = Ui.Text(card, "TextName", "", 0, ShopNameY, ShopCard.X - 6, 18, ShopNameSize, Theme.Gold);
        row.IconItem = Icon(card, ShopIconY, ShopIconSize);
        row.TextQuantity = Ui.Text(card, "TextQuantity", "", 0, ShopAmountY, ShopCard.X - 6, 14, ShopAmountSize, Theme.Soft);
        row.TextContent = Ui.Text(card, "TextContent", "", 0, ShopContentY, ShopContentBox.X, ShopContentBox.Y, ShopContentSize, Theme.Soft);
        row.TextContent.Wrap = true;

        var buy = Ui.Button(card, "ButtonBuy", 0, ShopBuyY, ShopBuyButton.X, ShopBuyButton.Y, BuySprite);
        Ui.Image(buy.Node, "Coin", -ShopBuyButton.X / 2 + 16, 1.5f, ShopCoinSize, ShopCoinSize, "coin");
        row.TextPrice = Ui.Text(buy.Node, "TextPrice", "", 8, 1.5f, ShopBuyButton.X - 30, ShopBuyButton.Y, ShopPriceSize);
        row.ButtonBuy = buy;
        return card;
    }

    public static Node BagRow(Node templates)
    {
        var card = Card(templates, "BagRow", BagCard, 22);
        var row = card.AddComponent<Items>();
        row.IconItem = Icon(card, BagIconY, BagIconSize);
        var disc = Ui.Image(card, "Count", BagCount.X, BagCount.Y, BagCountDisc, BagCountDisc, null, CountDisc);
        disc.CornerRadius = BagCountDisc / 2;
        row.TextQuantity = Ui.Text(disc.Node, "TextQuantity", "", 0, 0, BagCountDisc + 20, BagCountDisc, BagCountSize);
        row.TextName = Ui.Text(card, "TextName", "", 0, BagNameY, BagCard.X - 12, 32, BagNameSize, Theme.Gold);
        return card;
    }

    public static Node BattleRow(Node templates)
    {
        var node = Ui.Node(templates, "BattleRow", 0, 0, BattleRowSize.X, BattleRowSize.Y);
        var row = node.AddComponent<Items>();
        var rim = Ui.Image(node, "Rim", 0, BattleSlotY, BattleSlotSize + 8, BattleSlotSize + 8, null, Theme.PanelRim);
        rim.CornerRadius = (BattleSlotSize + 8) / 2;
        var button = Ui.Button(node, "ButtonItemGame", 0, BattleSlotY, BattleSlotSize, BattleSlotSize, null);
        button.Node.GetComponent<Image>()!.Color = Slot;
        button.Node.GetComponent<Image>()!.CornerRadius = BattleSlotSize / 2;
        row.IconItem = Ui.Image(button.Node, "IconItem", 0, 0, BattleIconSize, BattleIconSize);
        row.ButtonItemGame = button;
        row.TextQuantity = Ui.Text(node, "TextQuantity", "", 0, BattleCountY, BattleRowSize.X, 44, BattleCountSize);
        return node;
    }

    /// <summary>A rounded card with a thin rim, holding one item (or the shop's coin balance).</summary>
    internal static Node Card(Node parent, string name, System.Numerics.Vector2 size, float radius)
    {
        var node = Ui.Node(parent, name, 0, 0, size.X, size.Y);
        Ui.Image(node, "Rim", 0, 0, size.X + 3, size.Y + 3, null, CardRim).CornerRadius = radius + 1.5f;
        Ui.Image(node, "Back", 0, 0, size.X, size.Y, null, CardFill).CornerRadius = radius;
        return node;
    }

    /// <summary>The item's icon on a round slot.</summary>
    static Image Icon(Node card, float y, float size)
    {
        var slot = Ui.Image(card, "Slot", 0, y, size * 1.2f, size * 1.2f, null, Slot);
        slot.CornerRadius = size * 0.6f;
        return Ui.Image(card, "IconItem", 0, y, size, size);
    }
}
