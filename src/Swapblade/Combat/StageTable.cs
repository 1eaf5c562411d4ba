using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;

namespace Swapblade.Combat;

/// <summary>
/// Reads the stage and opponent tables from the content at every call and picks entries by index. An index
/// outside a table wraps: a negative one takes the last entry, one past the end the first. A table that is
/// missing, unreadable or empty is reported once per read and replaced by a single fallback entry, so a
/// battle can always start.
/// </summary>
public static class StageTable
{
    public const string MapAsset = "Datas/mapData";
    public const string BotAsset = "Datas/botDatas";

    public static List<LevelDatas> Stages() => Stages(GameHost.Current?.Assets);

    /// <summary>The stages of the table in these assets (the command line reads them before any host runs).</summary>
    public static List<LevelDatas> Stages(AssetStore? assets) => Read<MapData>(assets, MapAsset)?.levelDatas ?? [];

    public static List<BotDatas> Bots() => Read<GameBotDatas>(GameHost.Current?.Assets, BotAsset)?.botDatas ?? [];

    /// <summary>The stage and its normalised index.</summary>
    public static (LevelDatas Stage, int Index) Stage(int index)
    {
        var stages = Stages();
        if (stages.Count == 0)
        {
            Log.Warn($"Stage table \"{MapAsset}\" has no stages; using a stand-in stage");
            return (new LevelDatas { levelID = 1 }, 0);
        }
        int i = Normalise(index, stages.Count);
        return (stages[i], i);
    }

    public static BotDatas Bot(int index)
    {
        var bots = Bots();
        if (bots.Count == 0)
        {
            Log.Warn($"Opponent table \"{BotAsset}\" has no opponents; using a stand-in opponent");
            return new BotDatas { name = "Sparring Dummy", health = 100, attack = 5, speed = 5 };
        }
        return bots[Normalise(index, bots.Count)];
    }

    /// <summary>Negative becomes the last index; then anything not below the count becomes 0.</summary>
    public static int Normalise(int index, int count)
    {
        if (index < 0) index = count - 1;
        if (index >= count) index = 0;
        return index;
    }

    static T? Read<T>(AssetStore? assets, string asset) where T : class
    {
        var text = assets?.LoadText(asset);
        if (text == null)
        {
            Log.Warn($"Content \"{asset}\" is missing");
            return null;
        }
        var table = JsonRecords.Read<T>(text, asset);
        if (table == null) Log.Warn($"Content \"{asset}\" could not be read");
        return table;
    }
}
