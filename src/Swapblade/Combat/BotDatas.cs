namespace Swapblade.Combat;

/// <summary>One opponent at level 0: its name (also its portrait's name), attributes, strength and family.</summary>
public sealed class BotDatas
{
    public int botID;
    public string name = "";
    public string? icon;
    public int health;
    public int duration;
    public int attack;
    public int defense;
    public int speed;
    public int levelAI;
    public int element;
}
