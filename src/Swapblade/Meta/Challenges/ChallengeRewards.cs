/*
 * Looks up a fixed coin amount by the challenge's name and adds it to the profile's balance,
 * whatever tier was reached.
 */
using Swapblade.Profile;

namespace Swapblade.Meta.Challenges;

/// <summary>The coins each tier of a challenge pays.</summary>
public static class ChallengeRewards
{
    public static int CoinsPerTier(string challenge) => challenge switch
    {
        CounterNames.COMPLETE_ZONE => 500,
        CounterNames.DEFEAT_MONSTERS => 300,
        CounterNames.WATCH_VIDEO => 1000,
        CounterNames.ACHIEVE_LEVEL => 500,
        CounterNames.GET_SWORD or CounterNames.GET_COIN or CounterNames.GET_MANA or CounterNames.GET_FOOD => 200,
        _ => 0,
    };

    /// <summary>
    /// Keeps no record of the payment, so a second call pays again; an unlisted name adds 0.
    /// </summary>
    public static void Pay(string challenge) => PlayerData.SetPlayerCoin(Saturating.Add(PlayerData.GetPlayerCoin(), CoinsPerTier(challenge)));
}
