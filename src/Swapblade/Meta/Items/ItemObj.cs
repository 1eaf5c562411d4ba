namespace Swapblade.Meta.Items;

/// <summary>One item of the catalogue: its name (also the key of its quantity counter), icon, price and description.</summary>
public sealed class ItemObj
{
    public string nameTag = "";
    public string icon = "";
    public int price;
    public string content = "";
}
