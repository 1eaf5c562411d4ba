namespace Swapblade.Profile;

/// <summary>
/// The progress counters of missions, challenges, badges and the item bag. A counter is one integer whose
/// key is the counter's name as written ("The Hunter", "Command Flag"); absent counters read 0. All
/// families share the one key space, so the pairs differ only in the name each caller uses.
/// </summary>
public static class ChallengeDatas
{
    public static int GetChallenge(string challenge) => Get(challenge);
    public static void SetChallenge(string challenge, int num) => Set(challenge, num);

    /// <summary>Tier index of a challenge; the caller passes the challenge name followed by "index".</summary>
    public static int GetIndexRequest(string challenge) => Get(challenge);
    public static void SetIndexRequest(string challenge, int index) => Set(challenge, index);

    public static int GetDailyMission(string mission) => Get(mission);
    public static void SetDailyMission(string mission, int num) => Set(mission, num);

    /// <summary>Daily completion flag; the caller passes the mission name followed by "_COMPLETED".</summary>
    public static int GetDailyCompleted(string mission) => Get(mission);
    public static void SetDailyCompleted(string mission, int num) => Set(mission, num);

    public static int GetAchievement(string achievement) => Get(achievement);
    public static void SetAchievement(string achievement, int num) => Set(achievement, num);

    /// <summary>Badge claim flag; the caller passes the badge name followed by " Achieved".</summary>
    public static int GetAchievementAchieved(string achievement) => Get(achievement);
    public static void SetAchievementAchieved(string achievement, int num) => Set(achievement, num);

    public static int GetItemQuantity(string item) => Get(item);
    public static void SetItemQuantity(string item, int num) => Set(item, num);

    static int Get(string name) => StoredValues.GetInt(name, 0);
    static void Set(string name, int value) => StoredValues.SetInt(name, value);
}
