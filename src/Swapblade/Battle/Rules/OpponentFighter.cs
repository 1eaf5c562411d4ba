using Swapblade.Board;
using Swapblade.Combat;

namespace Swapblade.Battle.Rules;

/// <summary>The opponent's rule side: integer attributes from the opponent table, raised by the stage's level.</summary>
public sealed class OpponentFighter : Fighter
{
    /// <summary>Every opponent's maximum stamina.</summary>
    public const int Duration = 100;

    public string botName = "";
    public int botHealth;
    public int botDuration;
    public int botAttack;
    public int botDefense;
    public int botSpeed;
    public int botLevelAI;
    public int botLevel;
    public int botElement;

    public override float MaxHealth => botHealth;
    public override float MaxStamina => botDuration;

    /// <summary>Takes a table entry with the stage's level added to its health, attack, defence and speed.</summary>
    public void Fill(BotDatas bot, int levelBot)
    {
        botName = bot.name;
        botHealth = bot.health + Data.HEALTH_PER_LEVEL * levelBot;
        botDuration = Duration;
        botAttack = bot.attack + Data.ATTACK_PER_LEVEL * levelBot;
        botDefense = bot.defense + Data.DEFENSE_PER_LEVEL * levelBot;
        botSpeed = bot.speed + Data.SPEED_PER_LEVEL * levelBot;
        botLevelAI = bot.levelAI;
        botElement = bot.element;
    }
}
