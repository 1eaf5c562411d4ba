using System.Numerics;
using Swapblade.Battle;
using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;
using Swapblade.Engine.UI;

namespace Swapblade.Combat;

/// <summary>The computer opponent: integer attributes from the opponent table, raised by the stage's level.</summary>
public sealed class BotControl : Combatant
{
    public string botName = "";
    public int botHealth;
    public int botDuration;
    public int botAttack;
    public int botDefense;
    public int botSpeed;
    public int botLevelAI;
    public int botLevel;
    public int botElement;
    public Image? botIcon;

    public float foodPoint { get => staminaPoint; set => staminaPoint = value; }

    public override float MaxHealth => botHealth;
    public override float MaxStamina => botDuration;
    protected override Ease HealthBarEase => Easing.Default;
    protected override float ManaGainPerTile => ManaPerTile;
    protected override Node? ShieldEffect => GameSystem.Instance?.EffectBotShield;
    protected override Vector3 SlashOffset => new(0, 110, 0);
    protected override Vector3 BloodOffset => new(-100, 160, 0);

    public void SetDamage(float damage) => TakeHit(damage, 0.8f);

    /// <summary>Fills the opponent from the table entry at the index, with the stage's level added.</summary>
    public void LoadBotData(int currentBotIndex, int levelBot) => Fill(StageTable.Bot(currentBotIndex), levelBot);

    public void Fill(BotDatas bot, int levelBot)
    {
        botName = bot.name;
        botHealth = bot.health + Board.Data.HEALTH_PER_LEVEL * levelBot;
        botDuration = 100;
        botAttack = bot.attack + Board.Data.ATTACK_PER_LEVEL * levelBot;
        botDefense = bot.defense + Board.Data.DEFENSE_PER_LEVEL * levelBot;
        botSpeed = bot.speed + Board.Data.SPEED_PER_LEVEL * levelBot;
        botLevelAI = bot.levelAI;
        botElement = bot.element;
        ShowPortrait();
    }

    /// <summary>The portrait is the sprite named after the opponent; without one the portrait is hidden.</summary>
    void ShowPortrait()
    {
        if (botIcon == null) return;
        string path = BotPortraitPath(botName);
        if (Host?.Sprites.Has(path) ?? GameHost.Current?.Sprites.Has(path) ?? false) botIcon.Sprite = path;
        else botIcon.Node.SetActive(false);
    }

    public static string BotPortraitPath(string name) => "Textures/BotIcons/" + name;

    protected override void SetSkillReady(int skill, bool ready) => GameSystem.Instance?.SetBotSkillReady(botElement, skill, ready);
}
