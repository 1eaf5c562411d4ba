using Swapblade.Engine.Core;

namespace Swapblade.Combat;

/// <summary>
/// Brings the numbers of the stage and opponent tables into the ranges a battle can be fought with, where
/// the tables are read: levels and attributes that cannot wrap when the stage's level is added, an opponent
/// that can be hurt, and an entry left out of its array (a null) dropped. Every number the shipped tables
/// hold lies well inside. The first out-of-range value of each table in a run writes one log line.
/// </summary>
public static class TableGuard
{
    public const int MaxLevelBot = 1_000;
    public const int MaxAttribute = 100_000;

    public static List<LevelDatas> Stages(IReadOnlyList<LevelDatas?> read)
    {
        var stages = new List<LevelDatas>(read.Count);
        foreach (var stage in read)
        {
            if (stage == null) { Dropped(StageTable.MapAsset, "stage"); continue; }
            stage.levelBot = Clamp(StageTable.MapAsset, "levelBot", stage.levelBot, 0, MaxLevelBot);
            stages.Add(stage);
        }
        return stages;
    }

    public static List<BotDatas> Bots(IReadOnlyList<BotDatas?> read)
    {
        var bots = new List<BotDatas>(read.Count);
        foreach (var bot in read)
        {
            if (bot == null) { Dropped(StageTable.BotAsset, "opponent"); continue; }
            bot.name ??= "";
            bot.health = Clamp(StageTable.BotAsset, "health", bot.health, 1, MaxAttribute);
            bot.attack = Clamp(StageTable.BotAsset, "attack", bot.attack, 0, MaxAttribute);
            bot.defense = Clamp(StageTable.BotAsset, "defense", bot.defense, 0, MaxAttribute);
            bot.speed = Clamp(StageTable.BotAsset, "speed", bot.speed, 0, MaxAttribute);
            // A strength without a rule would pass every move and never strike.
            bot.levelAI = Clamp(StageTable.BotAsset, "levelAI", bot.levelAI, 0, 3);
            bots.Add(bot);
        }
        return bots;
    }

    static int Clamp(string asset, string field, int value, int min, int max)
    {
        if (value >= min && value <= max) return value;
        int usable = Math.Clamp(value, min, max);
        LogOnce.Warn("range " + asset, $"Content \"{asset}\" holds numbers a battle cannot use ({field} {value}); the nearest usable ones stand in");
        return usable;
    }

    static void Dropped(string asset, string what) =>
        LogOnce.Warn("content " + asset, $"Content \"{asset}\": an empty {what} entry is left out");
}
