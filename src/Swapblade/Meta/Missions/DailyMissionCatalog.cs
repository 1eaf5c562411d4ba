/*
 * Loads the daily missions through MetaContent.Read, with IsWhole as the test of the content and
 * StandIn as the replacement. Positions matter: DailyCheck stores the drawn missions as indexes 1
 * to 9 and adds Login and CompleteAll around them.
 */
using Swapblade.Meta.Challenges;
using Swapblade.Profile;

namespace Swapblade.Meta.Missions;

/// <summary>
/// The eleven daily missions from assets/Datas/dailyMissions.json: "LOGIN" first, the nine of the daily draw,
/// "COMPLETE_ALL" last, each with one positive target.
/// </summary>
public static class DailyMissionCatalog
{
    public const string Asset = "Datas/dailyMissions";
    public const int Count = 11;
    public const int Login = 0;
    public const int CompleteAll = Count - 1;

    public static ChallengeObject Load() =>
        MetaContent.Read(Asset, IsWhole, $"{Count} daily missions from \"LOGIN\" to \"COMPLETE_ALL\" with a target each", StandIn);

    /// <summary>
    /// Names are compared only at both ends; entries between need just a non-null name and a first
    /// target above 0.
    /// </summary>
    static bool IsWhole(ChallengeObject c) =>
        c.ListChallenges is { Count: Count } list
        && list.TrueForAll(m => m is { nameTag: not null, ListNumRequest: [> 0, ..] })
        && list[Login].nameTag == CounterNames.LOGIN
        && list[CompleteAll].nameTag == CounterNames.COMPLETE_ALL;

    static ChallengeObject StandIn()
    {
        var catalogue = new ChallengeObject();
        foreach (var name in CounterNames.Daily)
            catalogue.ListChallenges.Add(new ChallengeObj
            {
                nameTag = name,
                contentChallenge = MetaContent.Readable(name),
                ListNumRequest = [name == CounterNames.LOGIN ? 1 : 5],
            });
        return catalogue;
    }
}
