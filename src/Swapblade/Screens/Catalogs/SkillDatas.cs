using Swapblade.Languages;
namespace Swapblade.Screens.Catalogs;

/// <summary>One skill as the screens describe it: its name and what it does.</summary>
public sealed class SkillDatas
{
    public string name = "";
    public string description = "";

    /// <summary>The name and description in Vietnamese ("name", "description"); either may be missing.</summary>
    public Dictionary<string, string>? vi;

    public LocalText Name() => LocalText.Of(name, vi, nameof(name), SkillCatalog.Asset);
    public LocalText Description() => LocalText.Of(description, vi, nameof(description), SkillCatalog.Asset);
}
