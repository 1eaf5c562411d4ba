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
        var text = GameHost.Current?.Assets.LoadText(Asset);
        JsonRecords.TryRead(text, out Skills? read, out var problem);
        if (read?.ListSkillDatas is { Count: >= PerFamily * Families } list && list.TrueForAll(s => s != null))
        {
            foreach (var skill in list) (skill.name, skill.description) = (skill.name ?? "", skill.description ?? "");
            return read;
        }
        LogOnce.Warn("content " + Asset, text == null
            ? $"Content \"{Asset}\" is missing; the built-in skill names stand in"
            : problem != null
                ? $"Content \"{Asset}\" cannot be read ({problem}); the built-in skill names stand in"
                : $"Content \"{Asset}\" does not hold {PerFamily * Families} skills; the built-in skill names stand in");
        return BuiltIn();
    }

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
