using System.Globalization;
using Swapblade.Battle;
using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Profile;

namespace Swapblade.Meta.Items;

/// <summary>
/// One item row, shown one of three ways: in the menu's shop (amount, price, description and a buy button),
/// in the menu's bag (the count) and in the battle bag ("x" and the count on a use button).
/// </summary>
public sealed class Items : Component
{

    public ItemObject? itemObject;
    public Label? TextQuantity;
    public Image? IconItem;
    public Label? TextPrice;
    public Label? TextContent;
    public Button? ButtonItemGame;
    public int index;

    // The item's name, the shop's buy button, and the popup the row belongs to.
    public Label? TextName;
    public Button? ButtonBuy;
    public ShopPopup? shop;
    public BagPopup? bag;

    /// <summary>The quantity the row shows, so a list can tell when the store has moved on.</summary>
    public int shownQuantity = -1;

    public ItemObj? Item => itemObject?.ListItems is { } list && index >= 0 && index < list.Count ? list[index] : null;

    public int Quantity => Item is { } item ? ChallengeDatas.GetItemQuantity(item.nameTag) : 0;

    protected override bool WantsFrames => false;

    // Rows are copies of a template that never runs, so each copy binds its own buttons.
    protected override void Awake()
    {
        ButtonBuy?.AddListener(OnClickBuyItem);
        ButtonItemGame?.AddListener(OnClickUseItem);
    }

    public void DisplayItemBag(int index)
    {
        if (Show(index) is null) return;
        SetText(TextQuantity, Number(shownQuantity));
        ShowOwned();
    }

    public void DisplayItemShop(int index)
    {
        if (Show(index) is not { } item) return;
        TextQuantity?.Show(Texts.Shop.Owned, Number(shownQuantity));
        SetText(TextPrice, Number(item.price));
        TextContent?.Show(item.Content());
        // A buy button greys while the coins fall short; it still answers, with the reason.
        bool affordable = PlayerData.GetPlayerCoin() >= item.price;
        if (ButtonBuy?.Node.GetComponent<Image>() is { } face) face.Sprite = affordable ? ItemLayout.BuySprite : ItemLayout.BuyShortSprite;
    }

    public void DisplayItemGame(int index)
    {
        if (Show(index) is null) return;
        SetText(TextQuantity, "x" + Number(shownQuantity));
        ShowOwned();
        if (shownQuantity > 0) return;
        if (ButtonItemGame != null) ButtonItemGame.Interactable = false;
        if (TextQuantity != null) TextQuantity.Color = ItemLayout.SpentText;
    }

    /// <summary>An item the player has none of shows faded.</summary>
    void ShowOwned()
    {
        if (IconItem != null) IconItem.Color = shownQuantity > 0 ? Color.White : ItemLayout.SpentIcon;
    }

    /// <summary>The buy button of a shop row.</summary>
    public void OnClickBuyItem()
    {
        if (Item is not { } item) return;
        Text message;
        if (PlayerData.GetPlayerCoin() < item.price) message = Texts.Shop.NotEnoughCoins;
        else
        {
            ChallengeDatas.SetItemQuantity(item.nameTag, ChallengeDatas.GetItemQuantity(item.nameTag) + 1);
            PlayerData.SetPlayerCoin(PlayerData.GetPlayerCoin() - item.price);
            DisplayItemShop(index);
            shop?.ShowCoins();
            message = Texts.Shop.Bought;
        }
        shop?.FloatMessage(message);
    }

    /// <summary>The use button of a battle row: one item per move, in the hero's settled turn.</summary>
    public void OnClickUseItem()
    {
        var game = bag?.game;
        if (game == null || Item is not { } item || !BagPopup.CanUseItem(game)) return;
        int q = ChallengeDatas.GetItemQuantity(item.nameTag);
        if (q <= 0) return;
        BattleSeams.PlaySound(static s => s.soundUseItem);
        game.isItemUsed = true;
        game.MaskItem?.SetActive(true);
        ChallengeDatas.SetItemQuantity(item.nameTag, q - 1);
        DisplayItemGame(index);
        ItemEffects.Apply(game, item.nameTag);
        UIManager.Instance?.FoldItems();
        // The icon pops once, so the player sees which item went.
        IconItem?.Node.DoScale(ItemLayout.UsePop, ItemLayout.UsePopSeconds).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
    }

    /// <summary>What every variant shows alike: the icon and the name; remembers the quantity to show.</summary>
    ItemObj? Show(int i)
    {
        index = i;
        if (Item is not { } item) return null;
        if (IconItem != null) IconItem.Sprite = item.icon;
        TextName?.Show(item.Name());
        shownQuantity = ChallengeDatas.GetItemQuantity(item.nameTag);
        return item;
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
