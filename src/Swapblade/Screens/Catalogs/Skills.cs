namespace Swapblade.Screens.Catalogs;

/// <summary>A list of skill descriptions, as a screen shows them (the menu's skill panel shows its first three).</summary>
public sealed class Skills
{
    public List<SkillDatas> ListSkillDatas = new();
}
