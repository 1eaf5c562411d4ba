using Swapblade.Languages;
namespace Swapblade.Meta.Achievements;

/// <summary>One badge of the catalogue, as the content file holds it.</summary>
public sealed class BadgeObj
{
    /// <summary>The badge's name: the key of its counter and the stem of its claim flag.</summary>
    public string TextName = "";

    public string TextContent = "";

    /// <summary>What claiming it gives, as the badge shows it.</summary>
    public string TextReward = "";

    /// <summary>Sprite of the badge.</summary>
    public string IconBadge = "badge_leaf";

    /// <summary>The counter's target.</summary>
    public int numRequest = 1;

    /// <summary>The name, description and reward in Vietnamese ("TextName", "TextContent", "TextReward"); any may be missing.</summary>
    public Dictionary<string, string>? vi;

    /// <summary>The badge's name as players read it; <see cref="TextName"/> itself stays the key of its counter.</summary>
    public LocalText Name() => LocalText.Of(TextName, vi, nameof(TextName), BadgeCatalog.Asset);
    public LocalText Content() => LocalText.Of(TextContent, vi, nameof(TextContent), BadgeCatalog.Asset);
    public LocalText Reward() => LocalText.Of(TextReward, vi, nameof(TextReward), BadgeCatalog.Asset);
}
