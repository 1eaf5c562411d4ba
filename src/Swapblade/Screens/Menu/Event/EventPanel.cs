/*
 * Lays out the event panel once and wires it to its EventPopup. Build measures the page area,
 * makes four pages side by side, puts a scaled grid with one hidden template row on each of the
 * three list pages, and adds the tabs and markers. Only then can it create the popup, which takes
 * all these nodes, and after it the listeners and the chest, which need the popup. The rows
 * themselves are made later, when EventPopup starts and copies the templates.
 */
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Layout;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Meta.Achievements;
using Swapblade.Meta.Challenges;
using Swapblade.Meta.Missions;
using Swapblade.Screens.Widgets;
using L = Swapblade.Screens.Menu.Event.EventPanelLayout;

namespace Swapblade.Screens.Menu.Event;

/// <summary>
/// Builds the event panel into the drawer's content node: the tab bar along the top, and below it the strip of
/// four pages (treasure, daily missions, challenges, badges) with a row template per list. The panel marker
/// goes on the drawer's handle when one is given, else on the content's top corner.
/// </summary>
public static class EventPanel
{
    public static EventPopup Build(Node content, Node? handle = null, CoinCounter? coins = null, Node? bag = null)
    {
        // Content without a height yet is laid out as 1000 high. Pages then reach from 500 - 116 -
        // 10 = 374 down to the content's foot at -500, so they are 874 high and centred on -63.
        float height = content.Size.Y > 0 ? content.Size.Y : L.DefaultHeight;
        float pageTop = height / 2 - L.TabBarHeight - L.PageGap;
        float pageHeight = pageTop + height / 2;

        var back = Ui.Image(content, "PageBack", 0, pageTop - pageHeight / 2, L.Width - 2 * L.PageMargin + 8, pageHeight, null, L.PageColor);
        back.CornerRadius = 24;
        var viewport = Ui.Node(content, "Pages", 0, pageTop - pageHeight / 2, L.Width, pageHeight);
        var container = Ui.Node(viewport, "Container");
        // Only the parts are made here; the TreasureChest component needs the popup, so Attach
        // adds it further down.
        var chest = TreasureChest.BuildParts(Page(container, 0, pageHeight));
        // The two extra daily rows are the login mission and the one for completing the others.
        // Badge lines round up: 7 badges at 3 to a line give (7 + 2) / 3 = 3 lines.
        int dailyRows = DailyCheck.DrawnMissions + 2, badgeLines = (BadgeCatalog.Count + L.BadgesPerLine - 1) / L.BadgesPerLine;
        // The span runs from the upper edge of the first row to the lower edge of the last, and
        // must match where InitDailyMission puts its rows. Seven rows reach from 575 to -565.
        var dailyGrid = Grid(Page(container, 1, pageHeight), "DailyMissionGrid", pageHeight,
            L.DailyFirstY + L.RowHeight / 2, L.DailyFirstY - (dailyRows - 1) * L.RowPitch - L.RowHeight / 2, L.RowWidth);
        var dailyTemplate = BuildDailyTemplate(dailyGrid, FillingWidth(dailyGrid));
        // Sized by the same catalogue count that InitChallenge uses for its rows, so a longer
        // catalogue shrinks the grid instead of running off the page.
        var challengeGrid = Grid(Page(container, 2, pageHeight), "ChallengeGrid", pageHeight,
            L.ChallengeFirstY + L.RowHeight / 2, L.ChallengeFirstY - (ChallengeCatalog.Count - 1) * L.RowPitch - L.RowHeight / 2, L.RowWidth);
        var challengeTemplate = BuildChallengeTemplate(challengeGrid, FillingWidth(challengeGrid));
        // InitAchievement scales each card to 0.7 inside the grid, so the span uses scaled sizes:
        // half a card is 84 high, and three columns take 2 * 240 + 231 = 711 across.
        float badgeHalf = L.BadgeHeight * L.BadgeScale / 2;
        var badgeGrid = Grid(Page(container, 3, pageHeight), "AchievementGrid", pageHeight,
            L.BadgeFirstY + badgeHalf, L.BadgeFirstY - (badgeLines - 1) * L.BadgeLinePitch - badgeHalf,
            (L.BadgesPerLine - 1) * L.BadgeColumnPitch + L.BadgeWidth * L.BadgeScale);
        var badgeTemplate = BuildBadgeTemplate(badgeGrid);

        var (tabs, selections, markers) = BuildTabs(content, height / 2 - L.TabBarHeight / 2);
        // On the handle's top right corner; with no handle, over the content's top right, which may have no size yet.
        var eventNew = handle != null ? Marker(handle, "EventNew").AnchorTo(Anchor.TopRight) : Marker(content, "EventNew");
        // Puts the marker's lower edge on the content's top edge: at height 1000 its centre is at
        // 519 and its half size is 19.
        if (handle == null) eventNew.LocalPosition = new Vector3(L.Width / 2 - L.MarkerSize, height / 2 + L.MarkerSize / 2, 0);
        // Stays dark until the popup's DisplayNew finds something to claim or a chest that is
        // ready.
        eventNew.SetActive(false);

        // The popup splits the tab sets by position, so selections and markers must both be in tab
        // order.
        var popup = content.AddComponent(new EventPopup(selections, markers, eventNew, container,
            dailyGrid, dailyTemplate, challengeGrid, challengeTemplate, badgeGrid, badgeTemplate));
        tabs.Treasure.GetComponent<Button>()!.AddListener(popup.OnClickButtonTreasure);
        tabs.Daily.GetComponent<Button>()!.AddListener(popup.OnClickButtonDailyEvent);
        tabs.Challenge.GetComponent<Button>()!.AddListener(popup.OnClickButtonChallenge);
        tabs.Achievement.GetComponent<Button>()!.AddListener(popup.OnClickButtonAchievement);
        TreasureChest.Attach(chest, popup, coins, bag);
        // Added after the panel and the chest, so a marker they light as they start begins breathing in that same pass.
        foreach (var marker in new[] { markers.Treasure, markers.Daily, markers.Challenge, markers.Achievement, eventNew }) Breathe(marker);
        return popup;
    }

    /// <summary>
    /// The index picks both the name and the place on the strip. Page 2 stands at x = 1440, and
    /// SlideTo brings it into view by moving the container to -1440, so tab order and page order
    /// must agree.
    /// </summary>
    static Node Page(Node container, int index, float height) =>
        Ui.Node(container, L.TabNames[index] + "Page", index * L.PageWidth, 0, L.PageWidth, height);

    /// <summary>A grid whose rows span <paramref name="top"/> to <paramref name="bottom"/> in its own units, scaled to fit the page.</summary>
    static Node Grid(Node page, string name, float pageHeight, float top, float bottom, float width)
    {
        // Shrinks to the tighter of height and width but never enlarges; top must lie above
        // bottom. Seven daily rows on an 874 high page give 846 / 1140 = 0.74 by height against
        // 692 / 860 = 0.80 by width, so 0.74 wins. FillingWidth then widens those rows from 860 to
        // about 922.
        float scale = MathF.Min(1f, MathF.Min((pageHeight - 2 * L.PageMargin) / (top - bottom), (L.Width - 2 * L.PageMargin) / width));
        // Shifts the grid so that the middle of its span, not its origin, falls on the page's
        // centre.
        var grid = Ui.Node(page, name, 0, -(top + bottom) / 2 * scale);
        grid.LocalScale = new Vector3(scale, scale, 1);
        return grid;
    }

    /// <summary>The row width, in a grid's units, that spans the page at the grid's scale.</summary>
    static float FillingWidth(Node grid) => MathF.Max(L.RowWidth, (L.Width - 2 * L.PageMargin - 8) / grid.LocalScale.X);

    /// <summary>The four tab buttons with their selection images and markers (hidden until something can be claimed).</summary>
    static (TabNodes Tabs, TabNodes Selections, TabNodes Markers) BuildTabs(Node content, float y)
    {
        var bar = Ui.Node(content, "Tabs", 0, y, L.Width, L.TabBarHeight);
        var tabs = new Node[4];
        var selections = new Node[4];
        var markers = new Node[4];
        for (int i = 0; i < 4; i++)
        {
            // Made without a position; Lineup.Centred places all four once they exist.
            var tab = Ui.Button(bar, "Button" + L.TabNames[i], new Vector2(L.TabWidth, L.TabHeight), null);
            tabs[i] = tab.Node;
            var look = tab.GetComponent<Image>()!;
            look.Color = L.TabColor;
            look.CornerRadius = 22;
            // Left active on all four tabs here; the popup's Select, run as it starts, leaves one
            // on.
            selections[i] = Ui.Node(tab.Node, "Selected", w: L.TabWidth, h: L.TabHeight);
            Ui.Image(selections[i], "Rim", new Vector2(L.TabWidth, L.TabHeight), null, L.TabSelected).CornerRadius = 22;
            // Ten units smaller than the rim image each way, which leaves a gold edge 5 wide
            // around the tab.
            Ui.Image(selections[i], "Fill", new Vector2(L.TabWidth - 10, L.TabHeight - 10), null, L.RowColor).CornerRadius = 18;
            Ui.Image(tab.Node, "Icon", new Vector2(L.TabIconSize, L.TabIconSize), L.TabIcons[i]).AnchorTo(Anchor.Top, new Padding(0, L.TabIconInset, 0, 0));
            Ui.Text(tab.Node, "Text", L.TabTitles[i], new Vector2(L.TabWidth - 8, 30), L.TabTextSize, L.TabText).AnchorTo(Anchor.Bottom, new Padding(0, 0, 0, L.TabTextInset));
            markers[i] = Marker(tab.Node, L.TabNames[i] + "New").AnchorTo(Anchor.TopRight, offset: L.TabMarkerOut);
            markers[i].SetActive(false);
        }
        Lineup.Centred(Direction.Right, L.TabSpacing, 0, tabs);
        return (TabNodes.Of(tabs), TabNodes.Of(selections), TabNodes.Of(markers));
    }

    /// <summary>A round red marker with an exclamation mark; <see cref="Breathe"/> makes it breathe while shown.</summary>
    static Node Marker(Node parent, string name)
    {
        var marker = Ui.Image(parent, name, new Vector2(L.MarkerSize, L.MarkerSize), "mission_new").Node;
        Ui.Text(marker, "Text", "!", 0, 1, L.MarkerSize, L.MarkerSize, L.MarkerSize * 0.7f);
        return marker;
    }

    /// <summary>
    /// Kept apart from Marker so that Build can add the pulse to the panel's markers last. Call it
    /// once per marker, as each call adds another Pulse.
    /// </summary>
    static Node Breathe(Node marker)
    {
        marker.AddComponent<Pulse>();
        return marker;
    }

    /// <summary>
    /// Builds the look shared by daily and challenge rows, with the width in grid units, and leaves
    /// it to the caller to add the component that fills it.
    /// </summary>
    static ListRowParts BuildListRow(Node grid, string name, float width)
    {
        var row = Ui.Node(grid, name, w: width, h: L.RowHeight);
        // The template stays hidden; EventPopup's Rebuild switches on each copy it makes.
        row.SetActive(false);
        // Four units larger on each side than the plate, with a radius larger by the same 4, so
        // the edge keeps an even width round the corners.
        var rim = Ui.Image(row, "Rim", new Vector2(width + 8, L.RowHeight + 8), null, L.RowRim);
        rim.CornerRadius = L.RowRadius + 4;
        Ui.Image(row, "Plate", new Vector2(width, L.RowHeight), null, L.RowColor).CornerRadius = L.RowRadius;

        var box = Ui.Image(row, "RewardBox", new Vector2(L.RewardBox, L.RewardBox), null, L.RewardBack).AnchorTo(Anchor.Left, new Padding(L.RowInset, 0, 0, 0));
        box.CornerRadius = 20;
        var icon = Ui.Image(box.Node, "IconReward", new Vector2(L.RewardIcon, L.RewardIcon), "coin").AnchorTo(Anchor.Top, new Padding(0, L.RewardIconInset, 0, 0));
        var amount = Ui.Text(box.Node, "TextNumReward", "x0", new Vector2(L.RewardBox, 34), 28, Theme.Gold).AnchorTo(Anchor.Bottom, new Padding(0, 0, 0, L.RewardAmountInset));

        // For a row 860 wide the column runs from -266 to 202, so it is centred on -32 and 468
        // wide. Wider rows give all their extra width to this column.
        var (textX, textWidth) = L.TextColumn(width);
        var content = Ui.Text(row, "TextContent", "", textX, L.ContentY, textWidth, 56, L.ContentSize, Color.White, TextAlign.Left);
        Ui.Image(row, "BarTrack", textX, L.BarY, textWidth, L.BarHeight, null, Theme.BarTrack).CornerRadius = L.BarHeight / 2;
        var bar = Ui.Image(row, "ImageProcess", textX, L.BarY, textWidth, L.BarHeight, null, L.BarFill);
        bar.CornerRadius = L.BarHeight / 2;
        // Lets the row show progress through FillAmount, while the track of the same size behind
        // it stays whole.
        bar.Fill = FillMethod.Horizontal;
        var process = Ui.Text(row, "TextProcess", "", textX, L.BarY, textWidth, L.BarHeight, L.ProcessSize);

        // The three share the claim corner; ClaimSlot.Show is given all of them together with the
        // row's state.
        var (claim, plate, done) = ClaimSlot.Build(row, L.ClaimX(width), 0, L.ClaimWidth, L.ClaimHeight, L.ClaimTextSize);
        return new ListRowParts(row, rim, content, process, bar, icon, amount, claim, plate.Node, done);
    }

    /// <summary>
    /// The component sits on the row's own node, because Rebuild looks for it there, both to fill a
    /// new copy and to recognise old rows to destroy.
    /// </summary>
    static DailyMission BuildDailyTemplate(Node grid, float width)
    {
        var parts = BuildListRow(grid, "DailyMission", width);
        return parts.Node.AddComponent(new DailyMission(parts));
    }

    static Challenge BuildChallengeTemplate(Node grid, float width)
    {
        var parts = BuildListRow(grid, "Challenge", width);
        return parts.Node.AddComponent(new Challenge(parts));
    }

    /// <summary>
    /// Laid out at the card's full 330 by 240. At the 0.7 set on each copy it takes 231 by 168,
    /// which leaves 9 between columns and 8 between lines, before the rims.
    /// </summary>
    static Achievement BuildBadgeTemplate(Node grid)
    {
        var node = Ui.Node(grid, "Badge", w: L.BadgeWidth, h: L.BadgeHeight);
        node.SetActive(false);
        var rim = Ui.Image(node, "Rim", new Vector2(L.BadgeWidth + 8, L.BadgeHeight + 8), null, L.RowRim);
        rim.CornerRadius = 30;
        Ui.Image(node, "Plate", new Vector2(L.BadgeWidth, L.BadgeHeight), null, L.RowColor).CornerRadius = 26;
        Ui.Image(node, "IconBack", L.BadgeIconX, L.BadgeIconY, L.BadgeIconSize + 8, L.BadgeIconSize + 8, null, L.RewardBack).CornerRadius = 24;
        var icon = Ui.Image(node, "IconBadge", L.BadgeIconX, L.BadgeIconY, L.BadgeIconSize, L.BadgeIconSize, "badge_leaf");
        var name = Ui.Text(node, "TextName", "", L.BadgeTextX, L.BadgeNameY, L.BadgeTextWidth, 36, L.BadgeNameSize, Theme.Gold, TextAlign.Left);
        var reward = Ui.Text(node, "TextReward", "", L.BadgeTextX, L.BadgeRewardY, L.BadgeTextWidth, 30, L.BadgeRewardSize, Color.White, TextAlign.Left);
        var content = Ui.Text(node, "TextContent", "", 0, L.BadgeContentY, L.BadgeBarWidth, 32, L.BadgeContentSize, Theme.Soft);
        Ui.Image(node, "BarTrack", 0, L.BadgeBarY, L.BadgeBarWidth, L.BadgeBarHeight, null, Theme.BarTrack).CornerRadius = L.BadgeBarHeight / 2;
        var progress = Ui.Image(node, "ImageProgress", 0, L.BadgeBarY, L.BadgeBarWidth, L.BadgeBarHeight, null, L.BarFill);
        progress.CornerRadius = L.BadgeBarHeight / 2;
        progress.Fill = FillMethod.Horizontal;
        var progressText = Ui.Text(node, "TextProgress", "", 0, L.BadgeBarY, L.BadgeBarWidth, L.BadgeBarHeight, L.BadgeBarTextSize);
        var (claim, plate, done) = ClaimSlot.Build(node, 0, L.BadgeClaimY, L.BadgeClaimWidth, L.BadgeClaimHeight, L.BadgeClaimTextSize);
        // Breathing is added on the template, so each badge copied from it brings its own pulse.
        var mark = Breathe(Marker(node, "ImageNew"));
        mark.LocalPosition = new Vector3(L.BadgeNewMarker, 0);
        return node.AddComponent(new Achievement(new BadgeParts(rim, icon, name, reward, content, progress, progressText, claim, plate.Node, done, mark)));
    }
}
