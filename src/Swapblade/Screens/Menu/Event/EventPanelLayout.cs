using Swapblade.Engine.Core;
using Swapblade.Languages;
using Swapblade.Screens.Widgets;

namespace Swapblade.Screens.Menu.Event;

/// <summary>
/// Where everything of the event panel stands, in canvas units inside the drawer's content (720 wide, centred).
/// Rows are placed in their grid's own units; each grid is scaled so that all its rows fit the page.
/// </summary>
public static class EventPanelLayout
{
    public const float Width = 720;
    public const float DefaultHeight = 1000;

    // The strip of four pages that slides by one page per tab.
    public const float PageWidth = 720;
    public const float SlideSeconds = 0.5f;
    public static readonly string[] TabNames = ["Treasure", "Daily", "Challenges", "Badges"];
    public static readonly Text[] TabTitles = [Texts.Events.Treasure, Texts.Events.Daily, Texts.Events.Challenges, Texts.Events.Badges];
    public static readonly string[] TabIcons = ["tab_treasure", "tab_daily", "tab_challenge", "tab_badge"];

    // The tab bar along the top of the content.
    public const float TabBarHeight = 116;
    public const float TabWidth = 170;
    public const float TabHeight = 104;
    /// <summary>The four tabs stand in a row centred on the bar, this far apart.</summary>
    public const float TabSpacing = 6;
    public const float TabIconSize = 58;
    public const float TabTextSize = 22;
    public const float MarkerSize = 38;
    /// <summary>A tab's icon kept to its top and its title to its foot, this far in.</summary>
    public const float TabIconInset = 7, TabTextInset = 5;
    /// <summary>A tab's marker stands over its top right corner, this far out.</summary>
    public static readonly System.Numerics.Vector2 TabMarkerOut = new(4, 4);
    public const float PageGap = 10;
    public const float PageMargin = 14;

    // The treasure page reads down from the chest: its status under it, then the open button; the sparks burst
    // from the chest's middle and the gift rises from above it.
    public const float ChestTop = 220, ChestSize = 220, ChestStatusGap = 5, ChestOpenGap = 10, SparksY = 120, GiftY = 150;
    public static readonly System.Numerics.Vector2 ChestStatusSize = new(560, 90), ChestOpenSize = new(260, 90);

    // Daily missions and challenges: one row per line, in grid units.
    public const float DailyFirstY = 500;
    public const float ChallengeFirstY = 582;
    public const float RowPitch = 165;
    /// <summary>The narrowest a row gets; a grid scaled down for more rows widens its rows to fill the page again.</summary>
    public const float RowWidth = 860;
    public const float RowInset = 14;
    public const float TextGap = 26;
    public const float RowHeight = 150;
    public const float RowRadius = 26;
    public const float RewardBox = 124;
    public const float RewardIcon = 78;
    /// <summary>The reward's icon kept to its box's top and its amount to the box's foot, this far in.</summary>
    public const float RewardIconInset = 9, RewardAmountInset = 5;
    public const float ContentY = 32;
    public const float ContentSize = 34;
    public const float BarY = -30;
    public const float BarHeight = 36;
    public const float ProcessSize = 25;
    public const float ClaimWidth = 188;
    public const float ClaimHeight = 82;
    public const float ClaimTextSize = 32;

    public static float RewardX(float rowWidth) => -rowWidth / 2 + RowInset + RewardBox / 2;
    public static float ClaimX(float rowWidth) => rowWidth / 2 - RowInset - ClaimWidth / 2;

    /// <summary>The column between the reward box and the claim corner, for the description and the bar.</summary>
    public static (float X, float Width) TextColumn(float rowWidth)
    {
        float left = RewardX(rowWidth) + RewardBox / 2 + TextGap, right = ClaimX(rowWidth) - ClaimWidth / 2 - TextGap;
        return ((left + right) / 2, right - left);
    }

    // Badges: three to a line, each a small card at 0.7 of its own size.
    public const float BadgeScale = 0.7f;
    public const float BadgeColumnPitch = 240;
    public const float BadgeFirstY = 352;
    public const float BadgeLinePitch = 176;
    public const int BadgesPerLine = 3;
    public const float BadgeWidth = 330;
    public const float BadgeHeight = 240;
    public const float BadgeIconX = -98;
    public const float BadgeIconY = 56;
    public const float BadgeIconSize = 96;
    public const float BadgeTextX = 60;
    public const float BadgeTextWidth = 186;
    public const float BadgeNameY = 80;
    public const float BadgeNameSize = 26;
    public const float BadgeRewardY = 40;
    public const float BadgeRewardSize = 24;
    public const float BadgeContentY = -16;
    public const float BadgeContentSize = 24;
    public const float BadgeBarY = -48;
    public const float BadgeBarWidth = 296;
    public const float BadgeBarHeight = 26;
    public const float BadgeBarTextSize = 21;
    public const float BadgeClaimY = -90;
    public const float BadgeClaimWidth = 230;
    public const float BadgeClaimHeight = 52;
    public const float BadgeClaimTextSize = 26;
    public static readonly System.Numerics.Vector2 BadgeNewMarker = new(-150, 100);

    public static readonly Color TabColor = Color.FromBytes(30, 34, 64);
    public static readonly Color TabSelected = Color.FromBytes(236, 190, 92);
    public static readonly Color TabText = Theme.Soft;
    public static readonly Color PageColor = Theme.PanelInset;
    public static readonly Color RowColor = Color.FromBytes(46, 54, 94);
    public static readonly Color RowRim = Color.FromBytes(84, 94, 150);
    public static readonly Color RowRimReady = Theme.Gold;
    public static readonly Color RewardBack = Color.FromBytes(26, 28, 52);
    public static readonly Color BarFill = Theme.ExpFill;
    public static readonly Color PlateText = Color.FromBytes(44, 48, 70);
    public static readonly Color DoneText = Theme.WinGreen;
    public static readonly Color Locked = new(0.42f, 0.44f, 0.52f, 1f);
}
