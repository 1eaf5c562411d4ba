using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Layout;
using Swapblade.Engine.UI;
using Swapblade.Screens.Widgets;
using static Swapblade.Meta.Items.ItemLayout;

namespace Swapblade.Meta.Items;

/// <summary>The three row templates the item popups copy: a shop card, a bag card and a battle use button.</summary>
public static class ItemRowTemplates
{
    /// <summary>
    /// The shop's card reads down from its top edge: the name, the icon, the amount owned and the description;
    /// the buy button stands on its bottom edge, the coin at its left and the price beside it.
    /// </summary>
    public static Node ShopRow(Node templates)
    {
        var card = Card(templates, "ShopRow", ShopCard, 10);
        var row = card.AddComponent<Items>();
        var column = Lineup.FromEdge(card, Direction.Down, padding: new Padding(0, ShopNameTop, 0, 0));
        row.TextName = column.Add(Ui.Text(card, "TextName", "", new Vector2(ShopCard.X - ShopTextInset, 18), ShopNameSize, Theme.Gold));
        var (slot, icon) = Icon(card, ShopIconSize);
        column.Gap(ShopIconGap).Add(slot, icon);
        row.IconItem = icon.GetComponent<Image>();
        row.TextQuantity = column.Gap(ShopAmountGap).Add(Ui.Text(card, "TextQuantity", "", new Vector2(ShopCard.X - ShopTextInset, 14), ShopAmountSize, Theme.Soft));
        row.TextContent = column.Add(Ui.Text(card, "TextContent", "", ShopContentBox, ShopContentSize, Theme.Soft));
        row.TextContent.Wrap = true;

        var buy = Ui.Button(card, "ButtonBuy", ShopBuyButton, BuySprite).AnchorTo(Anchor.Bottom, new Padding(0, 0, 0, ShopBuyBottom));
        var onLine = new Vector2(0, ShopPriceRaise);
        Ui.Image(buy.Node, "Coin", new Vector2(ShopCoinSize, ShopCoinSize), "coin").AnchorTo(Anchor.Left, new Padding(ShopCoinInset, 0, 0, 0), onLine);
        row.TextPrice = Ui.Text(buy.Node, "TextPrice", "", new Vector2(ShopBuyButton.X - 30, ShopBuyButton.Y), ShopPriceSize)
            .AnchorTo(Anchor.Right, new Padding(0, 0, ShopPriceInset, 0), onLine);
        row.ButtonBuy = buy;
        return card;
    }

    /// <summary>The bag's card: the icon, its count on a red disc at the slot's lower right, and the name along the bottom edge.</summary>
    public static Node BagRow(Node templates)
    {
        var card = Card(templates, "BagRow", BagCard, 22);
        var row = card.AddComponent<Items>();
        var (slot, icon) = Icon(card, BagIconSize);
        slot.LocalPosition = icon.LocalPosition = new Vector3(0, BagIconY, 0);
        row.IconItem = icon.GetComponent<Image>();
        var disc = Ui.Image(card, "Count", new Vector2(BagCountDisc, BagCountDisc), null, CountDisc);
        disc.Node.LocalPosition = new Vector3(BagCount, 0);
        disc.CornerRadius = BagCountDisc / 2;
        row.TextQuantity = Ui.Text(disc.Node, "TextQuantity", "", new Vector2(BagCountDisc + 20, BagCountDisc), BagCountSize);
        row.TextName = Ui.Text(card, "TextName", "", new Vector2(BagCard.X - 12, 32), BagNameSize, Theme.Gold)
            .AnchorTo(Anchor.Bottom, new Padding(0, 0, 0, BagNameBottom));
        return card;
    }

    /// <summary>The battle's use button: a round slot with a gold rim near the top of the row, the count under it on the bottom edge.</summary>
    public static Node BattleRow(Node templates)
    {
        var node = Ui.Node(templates, "BattleRow", w: BattleRowSize.X, h: BattleRowSize.Y);
        var row = node.AddComponent<Items>();
        var rim = Ui.Image(node, "Rim", new Vector2(BattleSlotSize + BattleRimWidth), null, Theme.PanelRim).AnchorTo(Anchor.Top, Padding.All(BattleRowEdge));
        rim.CornerRadius = (BattleSlotSize + BattleRimWidth) / 2;
        var button = Ui.Button(node, "ButtonItemGame", new Vector2(BattleSlotSize), null);
        button.Node.LocalPosition = rim.Node.LocalPosition;
        button.Node.GetComponent<Image>()!.Color = Slot;
        button.Node.GetComponent<Image>()!.CornerRadius = BattleSlotSize / 2;
        row.IconItem = Ui.Image(button.Node, "IconItem", new Vector2(BattleIconSize));
        row.ButtonItemGame = button;
        row.TextQuantity = Ui.Text(node, "TextQuantity", "", new Vector2(BattleRowSize.X, 44), BattleCountSize).AnchorTo(Anchor.Bottom, Padding.All(BattleRowEdge));
        return node;
    }

    /// <summary>A rounded card with a thin rim, holding one item (or the shop's coin balance).</summary>
    internal static Node Card(Node parent, string name, Vector2 size, float radius)
    {
        var node = Ui.Node(parent, name, w: size.X, h: size.Y);
        Ui.Image(node, "Rim", size + new Vector2(3), null, CardRim).CornerRadius = radius + 1.5f;
        Ui.Image(node, "Back", size, null, CardFill).CornerRadius = radius;
        return node;
    }

    /// <summary>The item's icon on a round slot, both at the card's middle until placed.</summary>
    static (Node Slot, Node Icon) Icon(Node card, float size)
    {
        var slot = Ui.Image(card, "Slot", new Vector2(size * 1.2f), null, Slot);
        slot.CornerRadius = size * 0.6f;
        return (slot.Node, Ui.Image(card, "IconItem", new Vector2(size)).Node);
    }
}
