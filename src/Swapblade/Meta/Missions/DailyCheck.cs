using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Profile;

namespace Swapblade.Meta.Missions;

/// <summary>
/// The check the loading screen runs when it starts: at the first start of a new day the daily counters and
/// completion flags go back to 0 and five missions are drawn anew; on every start the login mission is reached.
/// </summary>
public static class DailyCheck
{
    public const int DrawnMissions = 5;
    const int PoolFirst = 1, PoolLast = 9;

    /// <summary>The store keys of the drawn missions, "DAILY_1" to "DAILY_5".</summary>
    public static readonly IReadOnlyList<string> DrawnKeys = ["DAILY_1", "DAILY_2", "DAILY_3", "DAILY_4", "DAILY_5"];

    public static void Run(GameHost host)
    {
        var today = host.Clock.Now;
        if (PlayerData.GetFirstLaunch() == 0)
        {
            StoreDate(today);
            RandomListDailyMission(host.Random);
        }
        if (!IsSameOrEarlierDay(today))
        {
            StoreDate(today);
            ResetDailyMissions();
            RandomListDailyMission(host.Random);
        }
        ChallengeDatas.SetDailyMission(CounterNames.LOGIN, 1);
    }

    /// <summary>
    /// The day is not new while every stored component (year, month, day, each on its own) is at least today's;
    /// a clock set back by whole days without a larger month or day number therefore keeps the day.
    /// </summary>
    static bool IsSameOrEarlierDay(DateTime today) =>
        PlayerData.GetYear() >= today.Year && PlayerData.GetMonth() >= today.Month && PlayerData.GetDay() >= today.Day;

    static void StoreDate(DateTime today)
    {
        PlayerData.SetDay(today.Day);
        PlayerData.SetMonth(today.Month);
        PlayerData.SetYear(today.Year);
    }

    static void ResetDailyMissions()
    {
        foreach (var mission in CounterNames.Daily) ChallengeDatas.SetDailyMission(mission, 0);
        foreach (var mission in CounterNames.Daily) ChallengeDatas.SetDailyCompleted(CounterNames.Completed(mission), 0);
    }

    /// <summary>Draws five distinct missions from catalogue entries 1 to 9 and stores them in drawing order.</summary>
    public static void RandomListDailyMission(IRandomSource random)
    {
        var pool = new List<int>();
        for (int i = PoolFirst; i <= PoolLast; i++) pool.Add(i);
        for (int k = 0; k < DrawnMissions; k++)
        {
            int at = random.Range(0, pool.Count);
            ChallengeDatas.SetDailyMission(DrawnKeys[k], pool[at]);
            pool.RemoveAt(at);
        }
    }

    /// <summary>The seven missions of the day by catalogue index: the login, the five drawn, the one for completing them.</summary>
    public static int[] TodaysMissions()
    {
        var list = new int[DrawnMissions + 2];
        list[0] = DailyMissionCatalog.Login;
        for (int k = 0; k < DrawnMissions; k++) list[k + 1] = ChallengeDatas.GetDailyMission(DrawnKeys[k]);
        list[^1] = DailyMissionCatalog.CompleteAll;
        return list;
    }
}
