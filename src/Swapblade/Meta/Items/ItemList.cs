using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Profile;

namespace Swapblade.Meta.Items;

/// <summary>
/// A popup's rows of items: made once from its row template under its grid when the popup starts, one per
/// catalogue entry it offers, then shown again whenever the coins or a quantity in the store change.
/// </summary>
public abstract class ItemList : Component
{
    public ItemObject? itemObject { get; private set; }
    public Node? rowTemplate { get; private set; }
    public Node? grid { get; private set; }
    public readonly List<Items> rows = new();
    int shownCoins = int.MinValue;

    protected abstract int FirstEntry { get; }
    protected abstract int LastEntry { get; }
    protected abstract Vector3 RowPosition(int entry);
    protected abstract void Display(Items row, int entry);

    /// <summary>Takes the catalogue, the row template and the grid the rows go under from the popup's builder.</summary>
    internal void UseRows(ItemObject catalogue, Node template, Node rowsGrid) => (itemObject, rowTemplate, grid) = (catalogue, template, rowsGrid);

    protected override void Start() => InitItems();

    public void InitItems()
    {
        if (itemObject == null || rowTemplate == null || grid == null) return;
        for (int i = FirstEntry; i <= LastEntry && i < itemObject.ListItems.Count; i++)
        {
            var node = Node.Instantiate(rowTemplate, grid);
            node.SetActive(true);
            node.LocalScale = Vector3.One;
            node.LocalPosition = RowPosition(i);
            if (node.GetComponent<Items>() is not { } row) continue;
            row.itemObject = itemObject;
            row.index = i;
            Attach(row);
            rows.Add(row);
        }
        ShowRows();
    }

    /// <summary>Tells a new row which popup it belongs to.</summary>
    protected abstract void Attach(Items row);

    public virtual void ShowRows()
    {
        for (int i = 0; i < rows.Count; i++) Display(rows[i], rows[i].index);
        shownCoins = PlayerData.GetPlayerCoin();
    }

    /// <summary>Shows the rows again when what they show has changed elsewhere (a reward, a daily prize).</summary>
    protected void FollowStore()
    {
        bool stale = PlayerData.GetPlayerCoin() != shownCoins;
        for (int i = 0; i < rows.Count && !stale; i++) stale = rows[i].Quantity != rows[i].shownQuantity;
        if (stale) ShowRows();
    }
}
