/*
 * Turns a mission's counter name into its reward and writes that straight to the stored profile.
 * Pay neither reads nor sets a completion flag, so the caller must make sure each claim pays once.
 */
using Swapblade.Profile;

namespace Swapblade.Meta.Missions;

/// <summary>What each daily mission pays when claimed: coins, experience (with the level-ups it brings) or an item.</summary>
public static class DailyRewards
{
    /// <summary>
    /// A name without a case pays nothing and raises no error.
    /// </summary>
    public static void Pay(string mission)
    {
        switch (mission)
        {
            case CounterNames.LOGIN: AddCoins(25); break;
            case CounterNames.BATTLE: AddCoins(50); break;
            case CounterNames.COLLECT_FOOD: AddExperience(50); break;
            case CounterNames.COLLECT_SWORD: AddExperience(50); break;
            case CounterNames.COLLECT_MANA: AddExperience(50); break;
            case CounterNames.COLLECT_HEALTH: AddExperience(100); break;
            case CounterNames.COLLECT_COIN: AddCoins(50); break;
            case CounterNames.USE_SKILL: AddItem(CounterNames.CommandFlag); break;
            case CounterNames.WIN_BATTLE: AddCoins(50); break;
            case CounterNames.MATCH_4: AddItem(CounterNames.DragonSword); break;
            case CounterNames.COMPLETE_ALL: AddCoins(200); break;
        }
    }

    static void AddCoins(int coins) => PlayerData.SetPlayerCoin(Saturating.Add(PlayerData.GetPlayerCoin(), coins));

    static void AddExperience(int exp)
    {
        // The new total is stored first because LevelUp receives no amount.
        PlayerData.SetPlayerCurrentExp(Saturating.Add(PlayerData.GetPlayerCurrentExp(), exp));
        Progression.LevelUp();
    }

    /// <summary>
    /// An absent counter reads 0, so a first reward stores 1; open item lists notice the change
    /// through FollowStore.
    /// </summary>
    static void AddItem(string item) => ChallengeDatas.SetItemQuantity(item, ChallengeDatas.GetItemQuantity(item) + 1);
}
