namespace Swapblade.Screens;

/// <summary>One skill as the screens describe it: its name and what it does.</summary>
public sealed class SkillDatas
{
    public string name = "";
    public string description = "";
}
