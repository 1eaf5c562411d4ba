namespace Swapblade.Tests.Support;

/// <summary>
/// The shipped content with stage and opponent tables small enough to work the rules out by hand, so a test can
/// hold the figures a player would see (an opponent's health at a level, the coins a stage pays) as plain numbers.
/// </summary>
public static class HandTables
{
    /// <summary>Stage 1: the Dummy at level 0; stage 2: the Warden at level 3; stage 3: the Dummy at level 9; stage 4: the Golem at level 0.</summary>
    const string Stages = """
        { "levelDatas": [
          { "levelID": 1, "botID": 0, "levelBot": 0, "coinReward": 999, "expReward": 999 },
          { "levelID": 2, "botID": 1, "levelBot": 3 },
          { "levelID": 3, "botID": 0, "levelBot": 9 },
          { "levelID": 4, "botID": 2, "levelBot": 0 }
        ] }
        """;

    const string Opponents = """
        { "botDatas": [
          { "botID": 0, "name": "Dummy", "health": 100, "duration": 40, "attack": 10, "defense": 0, "speed": 5, "levelAI": 0, "element": 0 },
          { "botID": 1, "name": "Warden", "health": 120, "duration": 100, "attack": 6, "defense": 2, "speed": 8, "levelAI": 2, "element": 1 },
          { "botID": 2, "name": "Golem", "health": 200, "duration": 100, "attack": 30, "defense": 100, "speed": 1, "levelAI": 3, "element": 2 }
        ] }
        """;

    static readonly Lazy<string> folder = new(() =>
        ContentFolder.With("Datas/botDatas.json", Opponents, ContentFolder.With("Datas/mapData.json", Stages)));

    /// <summary>The content folder; shared, as no test writes to it.</summary>
    public static string Folder => folder.Value;
}
