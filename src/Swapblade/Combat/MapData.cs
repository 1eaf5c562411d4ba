namespace Swapblade.Combat;

/// <summary>The stage table: the stages in map order.</summary>
public sealed class MapData
{
    public List<LevelDatas> levelDatas = new();
}
