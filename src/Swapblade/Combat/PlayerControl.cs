using System.Numerics;
using Swapblade.Battle;
using Swapblade.Battle.Rules;
using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;
using Swapblade.Engine.UI;
using Swapblade.Profile;

namespace Swapblade.Combat;

/// <summary>The hero on the battle screen: its rules (<see cref="HeroFighter"/>) filled from the profile, its portrait and bars.</summary>
public sealed class PlayerControl : Combatant
{
    /// <summary>With "The Sorcerer" claimed every Mana tile gives a little more; the claim is read at every tile.</summary>
    public PlayerControl(Image? playerIcon = null, FighterBars? bars = null, HitBursts? hits = null)
        : base(new HeroFighter(static () => ChallengeDatas.GetAchievementAchieved("The Sorcerer Achieved") != 0), bars, hits)
        => this.playerIcon = playerIcon;

    /// <summary>The hero's rules: attributes, bars and shield.</summary>
    public HeroFighter Hero => (HeroFighter)Fighter;

    public float playerHealth { get => Hero.playerHealth; set => Hero.playerHealth = value; }
    public float playerDuration { get => Hero.playerDuration; set => Hero.playerDuration = value; }
    public float playerAttack { get => Hero.playerAttack; set => Hero.playerAttack = value; }
    public float playerDefense { get => Hero.playerDefense; set => Hero.playerDefense = value; }
    public float playerSpeed { get => Hero.playerSpeed; set => Hero.playerSpeed = value; }
    public float playerExp { get => Hero.playerExp; set => Hero.playerExp = value; }
    public int playerCoin { get => Hero.playerCoin; set => Hero.playerCoin = value; }
    public int playerLevel { get => Hero.playerLevel; set => Hero.playerLevel = value; }
    public List<string> ListPlayerIcon { get; } = new();
    public Image? playerIcon { get; }
    public Node? swordEffect { get; init; }
    public bool statusProtected;

    public float durPoint { get => Hero.staminaPoint; set => Hero.staminaPoint = value; }

    protected override Ease HealthBarEase => Ease.OutQuart;
    protected override Node? ShieldEffect => GameSystem.Instance?.EffectPlayerShield;
    protected override Vector3 SlashOffset => new(0, -100, 0);
    protected override Vector3 BloodOffset => new(120, -880, 0);

    protected override void Start() => LoadProfile();

    /// <summary>Takes the attributes and the carried health and stamina from the profile (none carried: full health); mana starts empty.</summary>
    public void LoadProfile()
    {
        playerHealth = PlayerData.GetPlayerHealth();
        playerDuration = PlayerData.GetPlayerDuration();
        playerAttack = PlayerData.GetPlayerAttack();
        playerDefense = PlayerData.GetPlayerDefense();
        playerSpeed = PlayerData.GetPlayerSpeed();
        playerExp = PlayerData.GetPlayerExp();
        playerCoin = PlayerData.GetPlayerCoin();
        playerLevel = PlayerData.GetPlayerLevel();
        if (playerIcon != null) playerIcon.Sprite = GetPlayerIcon();
        if (hpBar != null)
        {
            healthPoint = PlayerData.StartingHealth() / PlayerData.GetPlayerHealth();
            hpBar.Value = healthPoint;
            if (hpBarUnder != null) hpBarUnder.Value = healthPoint;
        }
        if (foodBar != null)
        {
            durPoint = PlayerData.StartingStamina() / PlayerData.GetPlayerDuration();
            foodBar.Value = durPoint;
        }
    }

    /// <summary>The portrait at the profile's index; an index the list has no entry for shows the default portrait.</summary>
    public string? GetPlayerIcon()
    {
        int i = PlayerData.GetPlayerIcon();
        if (i < ListPlayerIcon.Count) return ListPlayerIcon[i];
        LogOnce.Warn("portrait", $"The hero has no portrait {i}; showing the default one");
        return PlayerData.DefaultPlayerIcon < ListPlayerIcon.Count ? ListPlayerIcon[PlayerData.DefaultPlayerIcon] : null;
    }

    public void HealthRecover(float hp) => ShowHealth(Hero.HealthRecover(hp));

    public void SetDamage(float damage, float delay) => TakeHit(damage, delay);

    protected override void SetSkillReady(int skill, bool ready) => GameSystem.Instance?.SetHeroSkillReady(skill, ready);
}
