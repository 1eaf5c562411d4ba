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
    /// <summary>
    /// MenuScene finds the shop's and the bag's content areas by this name.
    /// </summary>
    public const string ContentName = "Content";

    /// <summary>The drawer of the event panel; the chest's gifts fly to <paramref name="coins"/> and <paramref name="bag"/>.</summary>
    public static (Node Drawer, Button Handle, Node ImageUp, Node Content) BuildEventDrawer(Node root, CoinCounter coins, Node bag)
    {
        var drawer = Ui.Node(root, "EventPopup", EventAway.X, EventAway.Y, EventContentWidth, EventPanelHeight);
        Ui.Image(drawer, "Panel", 0, -EventPanelHeight / 2, Canvas.Width - 8, EventPanelHeight, "popup_frame", raycast: true);

        var handle = Ui.Button(drawer, "ButtonEvent", EventHandle.X, EventHandle.Y, EventHandleSize.X, EventHandleSize.Y, "drawer_handle");
        var up = Ui.Image(handle.Node, "ImageUp", new Vector2(40, 40), "icon_arrow_up")
            .AnchorTo(Anchor.Left, new Padding(EventHandleInset.Arrow, 0, 0, 0), EventHandleDrop).Node;
        Ui.Text(handle.Node, "Title", Texts.Menu.Events, new Vector2(180, 50), 34, Theme.Gold)
            .AnchorTo(Anchor.Right, new Padding(0, 0, EventHandleInset.Title, 0), EventHandleDrop);

        var content = Ui.Node(drawer, ContentName, 0, EventContentTop - EventContentHeight / 2, EventContentWidth, EventContentHeight);
        Event.EventPanel.Build(content, handle.Node, coins, bag);
        return (drawer, handle, up, content);
    }

    /// <summary>The player status popup with the attribute panel; its close cross and OK button are returned to be bound.</summary>
    public static (AttributePanelParts Attributes, Button Close, Button Ok) BuildPlayerStatus(Node root)
    {
        var (popup, panel, close) = Framed(root, "PlayerStatusPopup", StatusHidden.Y, StatusPanelSize, Texts.Menu.Attributes);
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

        var ok = Ui.Button(panel, "ButtonOK", StatusOkSize, "button_green", Texts.Menu.Ok, textSize: 40)
            .AnchorTo(Anchor.Bottom, new Padding(0, 0, 0, StatusOkInset));
        return (new AttributePanelParts(popup, health, attack, defense, percent, speed, pointsText, [spendHealth, spendAttack, spendDefense, spendSpeed]), close, ok);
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
        Ui.Image(add.Node, "Icon", new Vector2(42, 42), "icon_plus").AnchorTo(Anchor.Centre, offset: PlusLift);
        return (value, add, row.Node);
    }

    /// <summary>The shop's shade and popup (built hidden), the node its purchase notices float in and their template.</summary>
    public static (Node Popup, Image Shade, Node Grid, Label Notice, Button Close) BuildShop(Node root, Node templates)
    {
        var shade = Ui.Image(root, "ShopShade", Canvas.Size, null, EventClear);
        var shop = Ui.Node(root, "ShopPopup", ShopHidden.X, ShopHidden.Y, ShopPanelSize.X, ShopPanelSize.Y);
        var (panel, close) = Frame(shop, ShopPanelSize, Texts.Menu.Shop);
        var grid = Ui.Node(panel, "GridShop");
        var notice = Ui.Notice(templates, "TextStageUnlocked", "", ShopNoticeSize.X, ShopNoticeSize.Y, 50, Color.White);
        shop.SetActive(false);
        return (shop, shade, grid, notice, close);
    }

    public static (Node Popup, Node Panel, Button Close) BuildBag(Node root) =>
        Framed(root, "ItemPopup", 0, BagPanelSize, Texts.Menu.Bag);

    /// <summary>A full-canvas popup at height <paramref name="y"/>: a shade that takes every press under a frame.</summary>
    static (Node Popup, Node Panel, Button Close) Framed(Node root, string name, float y, Vector2 size, Text title)
    {
        var popup = Ui.Node(root, name, 0, y, Canvas.Width, Canvas.Height);
        Ui.Blocker(popup, "Shade", Theme.Shade);
        var (panel, close) = Frame(popup, size, title);
        return (popup, panel, close);
    }

    /// <summary>The popup frame with its title ribbon, its close cross and the empty content area.</summary>
    static (Node Panel, Button Close) Frame(Node parent, Vector2 size, Text title)
    {
        var panel = Ui.Image(parent, "Panel", size, "popup_frame", raycast: true).Node;
        Ui.TitleRibbon(panel, title, PopupRibbonSize, PopupTitleWidth, 46);
        var close = Ui.CloseCross(panel, CloseInset);
        Ui.Node(panel, ContentName, w: size.X - 60, h: size.Y - PopupContentInset).AnchorTo(Anchor.Bottom, new Padding(0, 0, 0, PopupContentInset / 4));
        return (panel, close);
    }
}
