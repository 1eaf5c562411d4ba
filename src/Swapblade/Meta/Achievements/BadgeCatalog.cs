/*
 * Gives MetaContent.Read the badge asset together with a shape check and a builder for a
 * substitute catalogue.
 */
using Swapblade.Profile;

namespace Swapblade.Meta.Achievements;

/// <summary>The thirteen badges from assets/Datas/badges.json, each with a positive target.</summary>
public static class BadgeCatalog
{
    public const string Asset = "Datas/badges";
    public const int Count = 13;

    public static BadgeObject Load() =>
        MetaContent.Read(Asset, IsWhole, $"{Count} badges with a target each", StandIn);

    /// <summary>
    /// One bad entry fails the whole list: a null badge, a null name or a target of 0.
    /// </summary>
    static bool IsWhole(BadgeObject b) =>
        b.ListBadges is { Count: Count } list && list.TrueForAll(badge => badge is { TextName: not null, numRequest: > 0 });

    /// <summary>
    /// Claims keep their effect with these entries, since BadgeRewards goes by name.
    /// </summary>
    static BadgeObject StandIn()
    {
        var catalogue = new BadgeObject();
        foreach (var name in CounterNames.Badges)
            catalogue.ListBadges.Add(new BadgeObj { TextName = name, TextContent = name, numRequest = 10 });
        return catalogue;
    }
}
