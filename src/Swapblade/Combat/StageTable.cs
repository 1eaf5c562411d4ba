using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;

namespace Swapblade.Combat;

/// <summary>
/// Reads the stage and opponent tables from the content at every call and picks entries by index. An index
/// outside a table wraps: a negative one takes the last entry, one past the end the first. A table that is
/// missing, unreadable or empty is replaced by a single stand-in entry, so a battle can always start, and
/// said so in one log line per table and run.
/// </summary>
public static class StageTable
{
    public const string MapAsset = "Datas/mapData";
    public const string BotAsset = "Datas/botDatas";
    const string StandInStage = "one stand-in stage";
    const string StandInBot = "a stand-in opponent";

    public static List<LevelDatas> Stages() => Stages(GameHost.Current?.Assets);

    /// <summary>The stages of the table in these assets (the command line reads them before any host runs).</summary>
    public static List<LevelDatas> Stages(AssetStore? assets) =>
        TableGuard.Stages(Read<MapData, LevelDatas>(assets, MapAsset, m => m.levelDatas, "stages", StandInStage) ?? []);

    public static List<BotDatas> Bots() =>
        TableGuard.Bots(Read<GameBotDatas, BotDatas>(GameHost.Current?.Assets, BotAsset, b => b.botDatas, "opponents", StandInBot) ?? []);

    /// <summary>The stage and its normalised index.</summary>
    public static (LevelDatas Stage, int Index) Stage(int index)
    {
        var stages = Stages();
        if (stages.Count == 0) return (new LevelDatas { levelID = 1 }, 0);
        int i = Normalise(index, stages.Count);
        return (stages[i], i);
    }

    public static BotDatas Bot(int index)
    {
        var bots = Bots();
        if (bots.Count == 0) return new BotDatas { name = "Sparring Dummy", health = 100, attack = 5, speed = 5 };
        return bots[Normalise(index, bots.Count)];
    }

    /// <summary>Negative becomes the last index; then anything not below the count becomes 0.</summary>
    public static int Normalise(int index, int count)
    {
        if (index < 0) index = count - 1;
        if (index >= count) index = 0;
        return index;
    }

    /// <summary>The entries of a table; whatever stands in for a table without any is said in one line.</summary>
    static List<TEntry>? Read<T, TEntry>(AssetStore? assets, string asset, Func<T, List<TEntry>?> entriesOf, string entries, string standIn) where T : class
    {
        var text = assets?.LoadText(asset);
        JsonRecords.TryRead(text, out T? table, out var problem);
        string? fault = text == null ? "is missing"
            : table != null ? null
            : problem != null ? $"cannot be read ({problem})"
            : "is empty";
        var list = table == null ? null : entriesOf(table);
        if (fault == null && (list == null || !list.Exists(e => e != null))) fault = $"holds no {entries}";
        if (fault != null) LogOnce.Warn("content " + asset, $"Content \"{asset}\" {fault}; {standIn} stands in");
        return list;
    }
}
