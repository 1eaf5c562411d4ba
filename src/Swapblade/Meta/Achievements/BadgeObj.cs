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
}
