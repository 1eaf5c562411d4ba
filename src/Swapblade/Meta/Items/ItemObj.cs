using Swapblade.Languages;
namespace Swapblade.Meta.Items;

/// <summary>One item of the catalogue: its name (also the key of its quantity counter), icon, price and description.</summary>
public sealed class ItemObj
{
    public string nameTag = "";
    public string icon = "";
    public int price;
    public string content = "";

    /// <summary>The name and description in Vietnamese ("nameTag", "content"); either may be missing.</summary>
    public Dictionary<string, string>? vi;

    /// <summary>The item's name as players read it; <see cref="nameTag"/> itself stays the key of its counter.</summary>
    public LocalText Name() => LocalText.Of(nameTag, vi, nameof(nameTag), ItemCatalog.Asset);
    public LocalText Content() => LocalText.Of(content, vi, nameof(content), ItemCatalog.Asset);
}
