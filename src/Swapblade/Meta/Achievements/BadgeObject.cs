namespace Swapblade.Meta.Achievements;

/// <summary>The catalogue of badges.</summary>
public sealed class BadgeObject
{
    public List<BadgeObj> ListBadges = new();
}
