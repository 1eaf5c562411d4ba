/*
 * Gives MetaContent.Read the challenge asset, a check of the whole list and a builder for a
 * substitute with the same ladder for every name.
 */
using Swapblade.Profile;

namespace Swapblade.Meta.Challenges;

/// <summary>The eight challenges from assets/Datas/challenges.json, each with a ladder of positive targets.</summary>
public static class ChallengeCatalog
{
    public const string Asset = "Datas/challenges";
    public const int Count = 8;

    public static ChallengeObject Load() =>
        MetaContent.Read(Asset, IsWhole, $"{Count} challenges with a ladder of targets each", StandIn);

    /// <summary>
    /// The pattern rules out a null ladder before TrueForAll walks it; targets of 10, 0, 100 fail
    /// the entire catalogue.
    /// </summary>
    static bool IsWhole(ChallengeObject c) =>
        c.ListChallenges is { Count: Count } list
        && list.TrueForAll(ch => ch is { nameTag: not null, ListNumRequest.Count: > 0 } && ch.ListNumRequest.TrueForAll(t => t > 0));

    static ChallengeObject StandIn()
    {
        var catalogue = new ChallengeObject();
        // The trailing space keeps the text apart from the target that ends it.
        foreach (var name in CounterNames.Challenges)
            catalogue.ListChallenges.Add(new ChallengeObj
            {
                nameTag = name,
                contentChallenge = MetaContent.Readable(name) + " ",
                ListNumRequest = [10, 50, 100],
            });
        return catalogue;
    }
}
