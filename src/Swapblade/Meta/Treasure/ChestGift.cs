namespace Swapblade.Meta.Treasure;

/// <summary>What a daily chest gave: coins, or one item of the catalogue (by its name), with the icon to show.</summary>
public readonly record struct ChestGift(int Coins, string? Item, string Icon)
{
    public bool IsCoins => Item == null;
}
