using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Layout;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Screens.Widgets;
using static Swapblade.Screens.Menu.MenuLayout;

namespace Swapblade.Screens.Menu;

/// <summary>
/// Builds the hub's drawer and popups: the event drawer with its handle, the player status popup with the
/// attribute-point panel, and the shop and bag frames. Each frame holds an empty "Content" node for the rows
/// that fill it.
/// </summary>
public static class MenuPopups
{
    public const string ContentName = "Content";

    /// <summary>The drawer of the event panel; the chest's gifts fly to <paramref name="coins"/> and <paramref name="bag"/>.</summary>
    public static void BuildEventDrawer(Node root, MenuUIManager ui, CoinCounter coins, Node bag)
    {
        var drawer = Ui.Node(root, "EventPopup", EventAway.X, EventAway.Y, EventContentWidth, EventPanelHeight);
        Ui.Image(drawer, "Panel", 0, -EventPanelHeight / 2, Canvas.Width - 8, EventPanelHeight, "popup_frame", raycast: true);

        var handle = Ui.Button(drawer, "ButtonEvent", EventHandle.X, EventHandle.Y, EventHandleSize.X, EventHandleSize.Y, "drawer_handle", onClick: ui.OnClickButtonEvent);
        ui.ImageUp = Ui.Image(handle.Node, "ImageUp", -EventHandleSize.X / 2 + 50, -2, 40, 40, "icon_arrow_up").Node;
        Ui.Text(handle.Node, "Title", Texts.Menu.Events, 22, -2, 180, 50, 34, Theme.Gold);

        var content = Ui.Node(drawer, ContentName, 0, EventContentTop - EventContentHeight / 2, EventContentWidth, EventContentHeight);
        Event.EventPanel.Build(content, handle.Node, coins, bag);
        ui.eventPopup = drawer;
        ui.eventContent = content;
    }

    public static AttributePanelParts BuildPlayerStatus(Node root, MenuUIManager ui)
    {
        var (popup, panel) = Framed(root, "PlayerStatusPopup", StatusHidden.Y, StatusPanelSize, Texts.Menu.Attributes, ui.OnClickClosePlayerStatus);
        var column = Lineup.FromEdge(panel, Direction.Down, AttributeRowGap, new Padding(0, StatusHintTop, 0, 0));
        column.Add(Ui.Text(panel, "Hint", Texts.Menu.SpendPoints, StatusHintLine, 24, Theme.Soft));

        column.Gap(AttributeRowsGap);
        var (health, spendHealth, _) = AttributeRow(panel, column, "Health", Texts.Menu.Health, "health");
        var (attack, spendAttack, _) = AttributeRow(panel, column, "Attack", Texts.Menu.Attack, "sword1");
        var (defense, spendDefense, defenceRow) = AttributeRow(panel, column, "Defense", Texts.Menu.Defence, "icon_shield");
        var percent = Ui.Text(defenceRow, "TextPlayerDefensePercent", "", AttributePercentX, 0, 120, 50, 26, Theme.Muted, TextAlign.Left);
        var (speed, spendSpeed, _) = AttributeRow(panel, column, "Speed", Texts.Menu.Speed, "icon_boot");

        var points = column.Gap(PointsGap).Add(Ui.Image(panel, "Points", PointsPlate, null, Inset));
        points.CornerRadius = PointsPlate.Y / 2;
        var pointsText = Ui.Text(points.Node, "TextAddPoints", "", new Vector2(240, 50), 32, Theme.Gold);

        column.Gap(ElementCaptionGap).Add(Ui.Text(panel, "ElementCaption", Texts.Elements.Element, StatusHintLine, 26, Theme.Soft));
        ElementPicker.Build(panel, column.Gap(ElementChipsGap).Next - ElementChipSize.Y / 2, ElementChipSize.X, ElementChipSize.Y, 14, named: false);

        Ui.Button(panel, "ButtonOK", StatusOkSize, "button_green", Texts.Menu.Ok, ui.OnClickClosePlayerStatus, textSize: 40)
            .AnchorTo(Anchor.Bottom, new Padding(0, 0, 0, StatusOkInset));
        ui.playerStatusPopup = popup;
        return new AttributePanelParts(popup, health, attack, defense, percent, speed, pointsText, [spendHealth, spendAttack, spendDefense, spendSpeed]);
    }

    /// <summary>One attribute: its icon and name, its value, and the button that spends a point on it.</summary>
    static (Label Value, Button Spend, Node Row) AttributeRow(Node panel, Lineup column, string name, Text caption, string icon)
    {
        var row = column.Add(Ui.Image(panel, name + "Row", new Vector2(AttributeRowWidth, AttributeRowHeight), null, Inset));
        row.CornerRadius = 24;
        Ui.Image(row.Node, "Icon", new Vector2(54, 54), icon).AnchorTo(Anchor.Left, new Padding(AttributeIconInset, 0, 0, 0));
        Ui.Text(row.Node, "Name", caption, new Vector2(150, 50), 30, Theme.Soft, TextAlign.Left).AnchorTo(Anchor.Left, new Padding(AttributeNameInset, 0, 0, 0));
        var value = Ui.Text(row.Node, $"TextPlayer{name}Popup", "", AttributeValueX, 0, 110, 50, 32, Color.White, TextAlign.Right);
        var add = Ui.Button(row.Node, "ButtonAdd" + name, new Vector2(72, 72), "button_round_green").AnchorTo(Anchor.Right, new Padding(0, 0, AttributeAddInset, 0));
        add.Node.AddComponent<Visuals.HoverButton>();
        Ui.Image(add.Node, "Icon", 0, 1, 42, 42, "icon_plus");
        return (value, add, row.Node);
    }

    public static void BuildShop(Node root, MenuUIManager ui, Node templates)
    {
        ui.shopShade = Ui.Image(root, "ShopShade", 0, 0, Canvas.Width, Canvas.Height, null, EventClear);
        var shop = Ui.Node(root, "ShopPopup", ShopHidden.X, ShopHidden.Y, ShopPanelSize.X, ShopPanelSize.Y);
        var panel = Frame(shop, ShopPanelSize, Texts.Menu.Shop, ui.OnClickButtonCloseShop);
        ui.GridShop = Ui.Node(panel, "GridShop");
        var notice = Ui.Notice(templates, "TextStageUnlocked", "", ShopNoticeSize.X, ShopNoticeSize.Y, 50, Color.White);
        ui.TextStageUnlockedTemplate = notice;
        ui.shopPopup = shop;
        shop.SetActive(false);
    }

    public static void BuildBag(Node root, MenuUIManager ui)
    {
        var (popup, panel) = Framed(root, "ItemPopup", 0, BagPanelSize, Texts.Menu.Bag, ui.OnClickButtonCloseItem);
        ui.itemPopup = popup;
        ui.itemPanel = panel;
    }

    /// <summary>A full-canvas popup at height <paramref name="y"/>: a shade that takes every press under a frame.</summary>
    static (Node Popup, Node Panel) Framed(Node root, string name, float y, Vector2 size, Text title, Action close)
    {
        var popup = Ui.Node(root, name, 0, y, Canvas.Width, Canvas.Height);
        Ui.Blocker(popup, "Shade", Theme.Shade);
        return (popup, Frame(popup, size, title, close));
    }

    /// <summary>The popup frame with its title ribbon, its close cross and the empty content area.</summary>
    static Node Frame(Node parent, Vector2 size, Text title, Action close)
    {
        var panel = Ui.Image(parent, "Panel", 0, 0, size.X, size.Y, "popup_frame", raycast: true).Node;
        Ui.TitleRibbon(panel, title, PopupRibbonSize, PopupTitleWidth, 46);
        Ui.CloseCross(panel, CloseInset, close);
        Ui.Node(panel, ContentName, 0, -PopupContentInset / 4, size.X - 60, size.Y - PopupContentInset);
        return panel;
    }
}
