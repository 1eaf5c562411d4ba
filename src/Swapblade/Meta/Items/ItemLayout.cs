using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Screens.Widgets;

namespace Swapblade.Meta.Items;

/// <summary>
/// Where everything of the item rows stands, in the units of their grids. The rows keep the places the
/// popups give them; the shop's grid is scaled up so that its narrow cards read at a glance.
/// </summary>
public static class ItemLayout
{
    // The shop's card, in its grid's units (scaled by ShopGridScale on screen).
    public const float ShopGridScale = 1.8f;
    public static readonly Vector2 ShopCard = new(100, 186);
    public const float ShopNameTop = 6;
    public const float ShopTextInset = 6;
    public const float ShopNameSize = 12;
    // The icon's slot and the amount's line tuck a little into the box above them.
    public const float ShopIconGap = -2;
    public const float ShopIconSize = 40;
    public const float ShopAmountGap = -1;
    public const float ShopAmountSize = 10.5f;
    public static readonly Vector2 ShopContentBox = new(92, 52);
    public const float ShopContentSize = 10.5f;
    public const float ShopBuyBottom = 10;
    public static readonly Vector2 ShopBuyButton = new(84, 30);
    public const float ShopPriceSize = 13;
    public const float ShopCoinSize = 17;
    public const float ShopCoinInset = 7.5f;
    public const float ShopPriceInset = 7;
    public const float ShopPriceRaise = 1.5f;
    public const float ShopGridY = 20;
    public static readonly Vector2 ShopBalance = new(55, -100);
    public static readonly Vector2 ShopBalanceBox = new(206, 92);
    public const float ShopBalanceCaptionTop = 16;
    public const float ShopBalanceCaptionSize = 11;
    // The coin and the figure share a line under the caption, the figure just after the coin.
    public static readonly Vector2 ShopBalanceCoin = new(-22, -12), ShopBalanceFigure = new(38, -12);
    public const float ShopBalanceSize = 20;
    public const string BuySprite = "button_green";
    public const string BuyShortSprite = "button_grey";

    // The menu bag's card; the grid is raised a little to leave room for the hint under it.
    public const float BagGridY = 10;
    public static readonly Vector2 BagCard = new(180, 168);
    public const float BagIconY = 18;
    public const float BagIconSize = 84;
    public static readonly Vector2 BagCount = new(56, -14);
    public const float BagCountDisc = 46;
    public const float BagCountSize = 28;
    public const float BagNameBottom = 10;
    public const float BagNameSize = 23;
    public const float BagHintBottom = 45;
    public const float BagHintWidth = 520;
    public const float BagHintSize = 22;

    // The battle bag: a tray beside the skill buttons, left of them under the hero's portrait, so that the
    // skills always show; it folds towards them. Scaled by the battle.
    public static readonly Vector2 TrayAnchor = new(-56, -584);
    public const float TrayScale = 0.65f;
    public const float TrayGridX = -207;
    public const float TrayBackX = -232;
    public static readonly Vector2 TrayBack = new(450, 172);
    public const float TrayRadius = 40;
    public static readonly Vector2 BattleRowSize = new(130, 170);
    public const float BattleRowEdge = 3;
    public const float BattleRimWidth = 8;
    public const float BattleSlotSize = 112;
    public const float BattleIconSize = 86;
    public const float BattleCountSize = 40;
    public const float UsedTextSize = 40;
    public const float UsePop = 1.25f;
    public const float UsePopSeconds = 0.14f;

    // The purchase notice: it fades over 2.5 s while it rises for 2 s, then goes.
    public const float MessageFadeSeconds = 2.5f;
    public const float MessageRiseSeconds = 2f;

    public static readonly Color CardFill = Theme.PanelInset;
    public static readonly Color CardRim = Color.FromBytes(92, 84, 150);
    public static readonly Color Slot = Color.FromBytes(58, 51, 94);
    public static readonly Color SpentIcon = new(0.55f, 0.55f, 0.62f, 0.5f);
    public static readonly Color SpentText = Theme.Muted;
    public static readonly Color CountDisc = Color.FromBytes(200, 56, 56);
    public static readonly Color UsedTint = Theme.Greyed;
}
