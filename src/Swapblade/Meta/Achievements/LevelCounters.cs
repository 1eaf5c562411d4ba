using Swapblade.Profile;

namespace Swapblade.Meta.Achievements;

/// <summary>
/// The counters that follow the profile rather than events, brought up to date each time the event panel
/// starts: the level challenge and the five level badges take the level, "The Flash" the speed and
/// "The Explorer" the stages cleared.
/// </summary>
public static class LevelCounters
{
    public static void Update()
    {
        int level = PlayerData.GetPlayerLevel();
        ChallengeDatas.SetChallenge(CounterNames.ACHIEVE_LEVEL, level);
        ChallengeDatas.SetAchievement(CounterNames.WoodBadge, level);
        ChallengeDatas.SetAchievement(CounterNames.CopperBadge, level);
        ChallengeDatas.SetAchievement(CounterNames.SilverBadge, level);
        ChallengeDatas.SetAchievement(CounterNames.GoldBadge, level);
        ChallengeDatas.SetAchievement(CounterNames.MithrilBadge, level);
        ChallengeDatas.SetAchievement(CounterNames.TheFlash, (int)PlayerData.GetPlayerSpeed());
        ChallengeDatas.SetAchievement(CounterNames.TheExplorer, PlayerData.GetMaxStage() - 1);
    }
}
