using System.Numerics;

namespace Swapblade.Meta.Items;

/// <summary>The menu's bag: how many of each of the four items the player owns.</summary>
public sealed class ItemPopup : ItemList
{
    protected override int FirstEntry => 0;
    protected override int LastEntry => ItemCatalog.Count - 1;
    protected override Vector3 RowPosition(int i) => new((i % 3) * 200 - 200, 116 - 182 * (i / 3), 1);
    protected override void Display(Items row, int i) => row.DisplayItemBag(i);
    protected override void Attach(Items row) { }

    protected override void Update() => FollowStore();
}
