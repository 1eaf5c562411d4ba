using System.Collections;
using System.Numerics;
using Swapblade.Battle;
using Swapblade.Battle.Rules;
using Swapblade.Engine.Core;
using Swapblade.Engine.Routines;
using Swapblade.Engine.Tweens;
using Swapblade.Engine.UI;

namespace Swapblade.Combat;

/// <summary>
/// What the hero and the opponent share: three bars held as fractions 0..1, a shield counter, the skill
/// readiness thresholds and the hit visuals. The two sides differ only in the members they override.
/// </summary>
public abstract class Combatant : Component
{
    public const float HealthPerTile = 0.03f;
    public const float FoodPerTile = 0.03f;
    public const float FoodPerMove = 0.05f;
    public const float ManaPerTile = 0.03f;
    public static readonly float[] SkillCost = [0.3f, 0.6f, 1.0f];

    public Node? slashEffect;
    public Node? bloodEffect;
    public Slider? hpBar;
    public Slider? hpBarUnder;
    public Slider? foodBar;
    public Slider? manaBar;
    public SpriteRenderer? sRender;
    public float healthPoint = 1;
    public float manaPoint;
    public ShieldCount Shield { get; } = new();
    public int countProtected { get => Shield.countProtected; set => Shield.countProtected = value; }
    public Animator? animator;

    /// <summary>Current stamina fraction (the hero calls it durPoint, the opponent foodPoint).</summary>
    protected float staminaPoint = 1;

    /// <summary>Maximum health as a float; every damage is divided by it.</summary>
    public abstract float MaxHealth { get; }

    /// <summary>Maximum stamina, for the figures on the stamina bar.</summary>
    public abstract float MaxStamina { get; }

    /// <summary>The stored stamina fraction.</summary>
    public float StaminaPoint => staminaPoint;

    /// <summary>
    /// Told of each change the player sees rise as a number: which bar, and its fraction before and after.
    /// Health reports every change; stamina and mana report their gains from tiles.
    /// </summary>
    public Action<Combatant, Gauge, float, float>? GaugeChanged;

    protected abstract Ease HealthBarEase { get; }
    protected abstract float ManaGainPerTile { get; }
    protected abstract Node? ShieldEffect { get; }
    protected abstract Vector3 SlashOffset { get; }
    protected abstract Vector3 BloodOffset { get; }
    protected abstract void SetSkillReady(int skill, bool ready);

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        sRender ??= GetComponent<SpriteRenderer>();
    }

    // ---- health ----

    public void SetHealthPoint(float point)
    {
        float value = Math.Clamp(point, 0f, 1f);
        hpBar?.DoValue(value, 0.3f).SetEase(HealthBarEase);
        float before = healthPoint;
        healthPoint = value;
        StartRoutine(CoHpBarUnder());
        if (value != before) GaugeChanged?.Invoke(this, Gauge.Health, before, value);
    }

    IEnumerator CoHpBarUnder()
    {
        yield return WaitCache.Get(0.5f);
        hpBarUnder?.DoValue(healthPoint, 1.0f).SetEase(HealthBarEase);
    }

    public void SetHealthDamage(float damage) => SetHealthPoint(healthPoint - damage);

    public void HealthUp() => SetHealthPoint(healthPoint + HealthPerTile);

    /// <summary>A hit: ignored (but heard) while shielded, otherwise it drops the shield look and the health.</summary>
    protected void TakeHit(float damage, float visualDelay)
    {
        if (!Shield.Up)
        {
            ShieldEffect?.SetActive(false);
            SetHealthPoint(healthPoint - damage / MaxHealth);
            StartRoutine(DoDamage(visualDelay));
        }
        // The hit sounds louder the more of the fighter's health it takes; a hit on a shield is a soft knock.
        float share = Shield.Up ? 0f : damage / MaxHealth;
        BattleSeams.PlaySound(static s => s.soundAttack, HitVolume(share));
    }

    /// <summary>How loud a hit sounds: from a soft knock up to full for a fifth of the health or more.</summary>
    public static float HitVolume(float shareOfHealth) => 0.35f + 0.65f * Math.Clamp(shareOfHealth / 0.2f, 0f, 1f);

    // ---- stamina ----

    /// <summary>An empty bar refills itself: below zero the stamina becomes full again.</summary>
    public void SetFoodPoint(float point)
    {
        float value = point < 0 ? 1.0f : Math.Min(point, 1f);
        foodBar?.DoValue(value, 1.0f).SetEase(Ease.OutQuart);
        staminaPoint = value;
    }

    public void SetFood(float food) => SetFoodPoint(staminaPoint - food);

    public void FoodDecrease() => SetFoodPoint(staminaPoint - FoodPerMove);

    public void FoodUp()
    {
        float before = staminaPoint;
        SetFoodPoint(staminaPoint + FoodPerTile);
        if (staminaPoint > before) GaugeChanged?.Invoke(this, Gauge.Stamina, before, staminaPoint);
    }

    // ---- mana and skills ----

    public void SetManaPoint(float point)
    {
        float value = Math.Clamp(point, 0f, 1f);
        manaBar?.DoValue(value, 1.0f).SetEase(Ease.OutQuart);
        manaPoint = value;
    }

    public void SetMana(float mana) => SetManaPoint(manaPoint - mana);

    public void ManaUp()
    {
        float before = manaPoint;
        SetManaPoint(manaPoint + ManaGainPerTile);
        if (manaPoint > before) GaugeChanged?.Invoke(this, Gauge.Mana, before, manaPoint);
        if (manaPoint >= SkillCost[0]) SetSkillReady(1, true);
        if (manaPoint >= SkillCost[1]) SetSkillReady(2, true);
        if (manaPoint == SkillCost[2]) SetSkillReady(3, true);
    }

    public void UseManaSkill1() => UseManaSkill(1);
    public void UseManaSkill2() => UseManaSkill(2);
    public void UseManaSkill3() => UseManaSkill(3);

    void UseManaSkill(int skill)
    {
        SetManaPoint(manaPoint - SkillCost[skill - 1]);
        ResetSkill();
    }

    /// <summary>Greys every skill the bar no longer pays for; never readies one.</summary>
    public void ResetSkill()
    {
        for (int skill = 1; skill <= 3; skill++)
            if (manaPoint < SkillCost[skill - 1]) SetSkillReady(skill, false);
    }

    // ---- visuals ----

    public void Attack()
    {
        animator?.CrossFade("Attack", 0.2f);
        StartRoutine(DoAttack(0.5f));
    }

    IEnumerator DoAttack(float delayTime)
    {
        yield return WaitCache.Get(delayTime);
        if (slashEffect == null || Node.Parent == null) yield break;
        var slash = Node.Instantiate(slashEffect, Node.Parent);
        slash.LocalPosition = SlashOffset;
    }

    IEnumerator DoDamage(float delayTime)
    {
        yield return WaitCache.Get(delayTime);
        if (bloodEffect == null || Node.Parent == null) yield break;
        var blood = Node.Instantiate(bloodEffect, Node.Parent);
        blood.LocalPosition = Node.LocalPosition + (sRender != null ? new Vector3(0, 20, 0) : BloodOffset);
    }
}
