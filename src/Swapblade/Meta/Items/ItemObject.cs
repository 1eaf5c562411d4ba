namespace Swapblade.Meta.Items;

/// <summary>The item catalogue: entry 0 the command flag, entries 1 to 3 the three battle items.</summary>
public sealed class ItemObject
{
    public List<ItemObj> ListItems = new();
}
