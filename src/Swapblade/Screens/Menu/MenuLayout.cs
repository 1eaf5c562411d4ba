using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Screens.Widgets;

namespace Swapblade.Screens.Menu;

/// <summary>
/// Where everything of the main menu stands, in canvas units, top to bottom: the header buttons, the lives and
/// coins, the hero's card, the skills, the start button and the event drawer's handle; then the popups.
/// The popups' resting and open positions are those their motions slide between.
/// </summary>
public static class MenuLayout
{
    // Header: settings left, shop centre, bag right; the spots the buttons fly back to when the shop closes.
    public const float HeaderY = 566;
    public const float HeaderBandHeight = 160;
    public static readonly Vector3 SettingHome = new(-280, 0, 0);
    public static readonly Vector3 ShopHome = new(0, 0, 0);
    public static readonly Vector3 ItemHome = new(280, 0, 0);
    public static readonly Vector3 SettingAway = new(-500, 0, 0);
    public static readonly Vector3 ShopAway = new(0, -200, 0);
    public static readonly Vector3 ItemAway = new(500, 0, 0);
    public const float HeaderButtonSize = 104;
    public const float ShopButtonSize = 124;
    /// <summary>A round button's caption hangs under it, its top tucked this far under the button's foot.</summary>
    public const float HeaderCaptionTuck = 5, QuitCaptionTuck = 1;
    public static readonly Vector2 ButtonCaptionSize = new(150, 34);

    // Lives and coins, under the header.
    public const float ResourceY = 428;
    public const float PillHeight = 76;
    public static readonly Vector2 LivesPill = new(-166, ResourceY);
    public const float LivesPillWidth = 360;
    public const float HeartsX = -26;
    public const float HeartSize = 200;
    public static readonly Vector2 CountdownTab = new(-192, ResourceY - 56);
    public static readonly Vector2 CountdownTabSize = new(150, 40);
    /// <summary>The clock kept to the countdown tab's left end, the time to its right end.</summary>
    public static readonly (float Left, float Right) CountdownInset = (9, 6);
    /// <summary>The coin kept to the coins pill's left end.</summary>
    public const float CoinInset = 6;
    public static readonly Vector2 CoinsPill = new(200, ResourceY);
    public const float CoinsPillWidth = 272;
    public const float VideoButtonSize = 60;
    /// <summary>A video button stands at its pill's right end, this far in.</summary>
    public const float VideoButtonInset = 8;

    /// <summary>Where a refused video's reason appears, below its button (it rises towards it as it fades).</summary>
    public static readonly Vector2 ReasonOffset = new(0, -120);

    // The Quit button, bottom left beside START, and its question.
    public static readonly Vector2 QuitButton = new(-292, -472);
    public const float QuitButtonSize = 84;
    public static readonly Vector2 QuitPromptSize = new(560, 330);
    public const float QuitAnswerWidth = 228;

    // The hero's card.
    public static readonly Vector2 HeroCard = new(0, 172);
    public const float HeroCardWidth = 684;
    public const float HeroCardHeight = 302;
    public static readonly Vector2 Portrait = new(-224, 20);
    public const float PortraitSize = 176;
    public static readonly Vector2 LevelTab = new(-224, -106);
    public const float BarWidth = 360;
    public const float BarHeight = 34;
    /// <summary>The bars are kept to the card's right, this far in; each icon stands this far before its bar.</summary>
    public const float BarsInset = 38, BarIconGap = 14, BarIconSize = 44;
    public const float BarsX = HeroCardWidth / 2 - BarsInset - BarWidth / 2;
    /// <summary>The three bar rows read down from here, their icons edge to edge with this spacing.</summary>
    public const float BarsTop = 74, BarRowSpacing = 2;
    /// <summary>Figures have no descenders, so their line box is dropped a little to sit them in the bar's middle.</summary>
    public const float BarTextY = -4;
    public const float NameY = 100;
    // The three attribute chips stand in a row from under the bars' icons, each icon and figure kept to a chip's ends.
    public const float StatsY = -100;
    public const float StatsLeft = -112;
    public const float StatChipSpacing = 12;
    public static readonly Vector2 StatChipSize = new(132, 52);
    public const float StatChipInset = 8;

    // The skills.
    public static readonly Vector2 SkillPanel = new(0, -184);
    public const float SkillPanelWidth = 684;
    public const float SkillPanelHeight = 376;
    /// <summary>The skills' title stands this far under the panel's top, the row of skill buttons this far under the title.</summary>
    public const float SkillTitleInset = 14, SkillButtonsGap = 10;
    public const float SkillButtonSize = 108;
    /// <summary>The three skill buttons stand in a row centred on the panel, this far apart.</summary>
    public const float SkillButtonSpacing = 72;
    // The chosen skill's plate, kept to the panel's foot; its name and text read down it.
    public static readonly Vector2 SkillInfoSize = new(SkillPanelWidth - 44, 170);
    public const float SkillInfoInset = 23, SkillNameInset = 19, SkillLineSpacing = 6;

    // The way to the map.
    public static readonly Vector2 StartButton = new(0, -472);
    public static readonly Vector2 StartButtonSize = new(420, 122);

    // The event drawer: its node rests with only the handle above the canvas edge; the panel hangs below it.
    public static readonly Vector3 EventRest = new(0, -640, 0);
    public static readonly Vector3 EventOpen = new(0, 435, 0);
    public static readonly Vector3 EventAway = new(0, -850, 0);
    public static readonly Vector2 EventHandle = new(0, 38);
    public static readonly Vector2 EventHandleSize = new(280, 88);
    /// <summary>The handle's arrow kept to its left end and its title to its right end, both a little below its middle.</summary>
    public static readonly (float Arrow, float Title) EventHandleInset = (30, 28);
    public static readonly Vector2 EventHandleDrop = new(0, -2);
    public const float EventPanelHeight = 1110;
    public const float EventContentWidth = 720;
    public const float EventContentTop = -36;
    public const float EventContentHeight = 980;

    // The player status popup slides down from above the canvas.
    public static readonly Vector3 StatusHidden = new(0, 1320, 0);
    public static readonly Vector3 StatusShown = Vector3.Zero;
    public static readonly Vector2 StatusPanelSize = new(600, 980);
    // Its lines read down the panel: the hint, the four attributes, the points left, the element and its chips;
    // the OK button stands on the panel's foot.
    public const float StatusHintTop = 82;
    public const float AttributeRowsGap = 20, AttributeRowGap = 18, PointsGap = 31, ElementCaptionGap = 21, ElementChipsGap = 6;
    public const float AttributeRowWidth = 500;
    public const float AttributeRowHeight = 96;
    public static readonly System.Numerics.Vector2 StatusHintLine = new(AttributeRowWidth, 36);
    public static readonly System.Numerics.Vector2 PointsPlate = new(260, 58);
    public static readonly System.Numerics.Vector2 ElementChipSize = new(170, 116);
    public static readonly System.Numerics.Vector2 StatusOkSize = new(220, 86);
    public const float StatusOkInset = 19;

    // An attribute's row: its icon and name from the left, its value and the points it takes, the spend button at the right.
    public const float AttributeIconInset = 21, AttributeNameInset = 90, AttributeAddInset = 14;
    public const float AttributeValueX = -10, AttributePercentX = 112;

    // The shop rises from below; it dips first when it closes.
    public static readonly Vector3 ShopHidden = new(0, -1200, 0);
    public static readonly Vector3 ShopShown = Vector3.Zero;
    public static readonly Vector3 ShopDip = new(0, -200, 0);
    public static readonly Vector2 ShopPanelSize = new(640, 940);
    /// <summary>The plate of the shop's floating purchase message.</summary>
    public static readonly Vector2 ShopNoticeSize = new(560, 84);
    public static readonly Vector2 BagPanelSize = new(640, 720);
    /// <summary>A popup's content area is this much shorter than its frame, a quarter of it kept under the area's foot.</summary>
    public const float PopupContentInset = 150;
    public const float CloseInset = 20;
    public static readonly Vector2 PopupRibbonSize = new(420, 116);
    public const float PopupTitleWidth = 320;

    /// <summary>
    /// Icons and texts sit a little above their button's or ribbon's middle, clear of the rim's shadow below: a
    /// round button's icon, a "+" and the level on its ribbon.
    /// </summary>
    public static readonly Vector2 IconLift = new(0, 2), PlusLift = new(0, 1), RibbonTextLift = new(0, 3);

    /// <summary>How the markers for something waiting pulse: between these alphas, at speed / 100 per second.</summary>
    public static readonly (float Min, float Max, float Speed) MarkerFlash = (0.45f, 1f, 110f);

    // Colours of the screen.
    public static readonly Color HeaderBand = Color.FromBytes(20, 16, 40, 230);
    public static readonly Color PillColor = Color.FromBytes(16, 14, 34, 210);
    public static readonly Color Card = Theme.PanelColor;
    public static readonly Color Inset = Theme.PanelInset;
    public static readonly Color MaskClear = new(0, 0, 0, 0);
    public static readonly Color EventDimmed = new(0, 0, 0, 0.7f);
    public static readonly Color EventClear = new(0, 0, 0, 0);
    public static readonly Color SpendOff = new(1, 1, 1, 0.4f);
}
