using System.Numerics;
using Swapblade.Battle;
using Swapblade.Battle.Rules;
using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;
using Swapblade.Engine.UI;

namespace Swapblade.Combat;

/// <summary>The computer opponent on the battle screen: its rules (<see cref="OpponentFighter"/>) filled from the opponent table, its portrait and bars.</summary>
public sealed class BotControl : Combatant
{
    public BotControl(Image? botIcon = null, FighterBars? bars = null, HitBursts? hits = null)
        : base(new OpponentFighter(), bars, hits) => this.botIcon = botIcon;

    /// <summary>The opponent's rules: attributes, bars and shield.</summary>
    public OpponentFighter Opponent => (OpponentFighter)Fighter;

    public string botName { get => Opponent.botName; set => Opponent.botName = value; }
    public int botHealth { get => Opponent.botHealth; set => Opponent.botHealth = value; }
    public int botDuration { get => Opponent.botDuration; set => Opponent.botDuration = value; }
    public int botAttack { get => Opponent.botAttack; set => Opponent.botAttack = value; }
    public int botDefense { get => Opponent.botDefense; set => Opponent.botDefense = value; }
    public int botSpeed { get => Opponent.botSpeed; set => Opponent.botSpeed = value; }
    public int botLevelAI { get => Opponent.botLevelAI; set => Opponent.botLevelAI = value; }
    public int botLevel { get => Opponent.botLevel; set => Opponent.botLevel = value; }
    public int botElement { get => Opponent.botElement; set => Opponent.botElement = value; }
    public Image? botIcon { get; }

    public float foodPoint { get => Opponent.staminaPoint; set => Opponent.staminaPoint = value; }

    protected override Ease HealthBarEase => Easing.Default;
    protected override Node? ShieldEffect => GameSystem.Instance?.EffectBotShield;
    protected override Vector3 SlashOffset => new(0, 110, 0);
    protected override Vector3 BloodOffset => new(-100, 160, 0);

    public void SetDamage(float damage) => TakeHit(damage, 0.8f);

    /// <summary>Fills the opponent from the table entry at the index, with the stage's level added.</summary>
    public void LoadBotData(int currentBotIndex, int levelBot) => Fill(StageTable.Bot(currentBotIndex), levelBot);

    public void Fill(BotDatas bot, int levelBot)
    {
        Opponent.Fill(bot, levelBot);
        ShowPortrait();
    }

    /// <summary>The portrait is the sprite named after the opponent; without one the portrait is hidden.</summary>
    void ShowPortrait()
    {
        if (botIcon == null) return;
        string path = BotPortraitPath(botName);
        // The current game host is asked only when the component has no host of its own; with
        // neither, the sprite counts as missing.
        if (Host?.Sprites.Has(path) ?? GameHost.Current?.Sprites.Has(path) ?? false) botIcon.Sprite = path;
        else botIcon.Node.SetActive(false);
    }

    public static string BotPortraitPath(string name) => "Textures/BotIcons/" + name;

    /// <summary>
    /// The element goes along with the skill number, so Fill has to run before readiness is
    /// reported.
    /// </summary>
    protected override void SetSkillReady(int skill, bool ready) => GameSystem.Instance?.SetBotSkillReady(botElement, skill, ready);
}
