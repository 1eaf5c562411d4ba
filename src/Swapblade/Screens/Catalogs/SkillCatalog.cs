using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;
using Swapblade.Languages;

namespace Swapblade.Screens.Catalogs;

/// <summary>
/// The nine skills' names and descriptions, three per family in the order fire, lightning, ice, from
/// assets/Datas/skills.json. A catalogue that is missing, unreadable or short is reported in one log line and
/// the built-in names stand in, so a screen always has three skills to describe.
/// </summary>
public static class SkillCatalog
{
    public const string Asset = "Datas/skills";
    public const int PerFamily = 3;
    public const int Families = 3;

    /// <summary>The whole catalogue, nine entries.</summary>
    public static Skills Load()
    {
        var read = ContentCatalog.Read(GameHost.Current?.Assets, Asset, IsWhole, $"{PerFamily * Families} skills", "the built-in skill names stand in", BuiltIn);
        foreach (var skill in read.ListSkillDatas) (skill.name, skill.description) = (skill.name ?? "", skill.description ?? "");
        return read;
    }

    static bool IsWhole(Skills skills) => skills.ListSkillDatas is { Count: >= PerFamily * Families } list && list.TrueForAll(s => s != null);

    /// <summary>The hero's three skills, for the profile's player type (1 fire, 2 lightning, 3 ice; others read as fire).</summary>
    public static Skills ForHero(int playerType) => ForFamily(playerType - 1);

    /// <summary>The three skills of a family numbered 0 fire, 1 lightning, 2 ice (the opponent's element).</summary>
    public static Skills ForFamily(int family)
    {
        if (family < 0 || family >= Families) family = 0;
        var all = Load().ListSkillDatas;
        return new Skills { ListSkillDatas = all.GetRange(family * PerFamily, PerFamily) };
    }

    static Skills BuiltIn()
    {
        var skills = new Skills();
        foreach (var (name, info) in Texts.Skills.All)
            skills.ListSkillDatas.Add(new SkillDatas
            {
                name = name.English,
                description = info.English,
                vi = new() { ["name"] = Languages.Languages.Words(name, Language.Vietnamese), ["description"] = Languages.Languages.Words(info, Language.Vietnamese) },
            });
        return skills;
    }
}
