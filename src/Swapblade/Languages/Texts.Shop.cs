namespace Swapblade.Languages;

public static partial class Texts
{
    /// <summary>The shop, the bag and the battle's item rows.</summary>
    public static class Shop
    {
        // "Amount: 3" reads oddly on a shop card: "Owned: 3".
        public static readonly Text Owned = new("shop.owned", "Owned: {0}");
        public static readonly Text YourCoins = new("shop.your_coins", "Your coins");
        public static readonly Text BagHint = new("shop.bag_hint", "Open the bag in battle to use an item in your turn, one per move.");
        public static readonly Text OnePerMove = new("shop.one_per_move", "One item per move");
        public static readonly Text NotEnoughCoins = new("shop.not_enough_coins", "Not enough coins!");

        // "Purchase Success!" reads as a slip to an English player.
        public static readonly Text Bought = new("shop.bought", "Purchase successful!");
    }
}
