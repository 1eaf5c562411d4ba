using System.Numerics;
using Swapblade.Battle;
using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;
using Swapblade.Engine.UI;
using Swapblade.Profile;

namespace Swapblade.Combat;

/// <summary>The hero: attributes from the profile, floats that keep their fractions.</summary>
public sealed class PlayerControl : Combatant
{
    public float playerHealth;
    public float playerDuration;
    public float playerAttack;
    public float playerDefense;
    public float playerSpeed;
    public float playerExp;
    public int playerCoin;
    public int playerLevel;
    public List<string> ListPlayerIcon = new();
    public Image? playerIcon;
    public Node? swordEffect;
    public bool statusProtected;

    public float durPoint { get => staminaPoint; set => staminaPoint = value; }

    public override float MaxHealth => playerHealth;
    public override float MaxStamina => playerDuration;
    protected override Ease HealthBarEase => Ease.OutQuart;
    protected override Node? ShieldEffect => GameSystem.Instance?.EffectPlayerShield;
    protected override Vector3 SlashOffset => new(0, -100, 0);
    protected override Vector3 BloodOffset => new(120, -880, 0);

    /// <summary>With "The Sorcerer" claimed every Mana tile gives a little more.</summary>
    protected override float ManaGainPerTile =>
        ChallengeDatas.GetAchievementAchieved("The Sorcerer Achieved") != 0 ? 0.033f : ManaPerTile;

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

    public void HealthRecover(float hp) => SetHealthPoint(healthPoint + hp);

    public void SetDamage(float damage, float delay) => TakeHit(damage, delay);

    protected override void SetSkillReady(int skill, bool ready) => GameSystem.Instance?.SetHeroSkillReady(skill, ready);
}
