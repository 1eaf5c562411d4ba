using Swapblade.Board;
using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;

namespace Swapblade.Screens;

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
        string[] names =
        [
            Data.SKILL_FIRE_1_NAME, Data.SKILL_FIRE_2_NAME, Data.SKILL_FIRE_3_NAME,
            Data.SKILL_LIGHTNING_1_NAME, Data.SKILL_LIGHTNING_2_NAME, Data.SKILL_LIGHTNING_3_NAME,
            Data.SKILL_FREEZE_1_NAME, Data.SKILL_FREEZE_2_NAME, Data.SKILL_FREEZE_3_NAME,
        ];
        string[] fire = [Data.SKILL_FIRE_1_DES, Data.SKILL_FIRE_2_DES, Data.SKILL_FIRE_3_DES];
        var skills = new Skills();
        for (int i = 0; i < names.Length; i++)
            skills.ListSkillDatas.Add(new SkillDatas { name = names[i], description = i < fire.Length ? fire[i] : "" });
        return skills;
    }
}
