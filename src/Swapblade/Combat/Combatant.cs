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
/// A fighter on the battle screen: its rule state (<see cref="Battle.Rules.Fighter"/>: bars as fractions, shield, the
/// arithmetic of every change) shown on three bars, a shield look and the small hit visuals of its portrait.
/// Each operation asks the rules what changes and shows that; the two sides differ only in the members they
/// override.
/// </summary>
public abstract class Combatant : Component
{
    /// <summary>The mana bar's share each skill costs, 1 to 3.</summary>
    public static float[] SkillCost => Fighter.SkillCost;

    /// <summary>A fighter on these rules, shown on these bars and with these hit visuals (either may be absent off the battle screen).</summary>
    protected Combatant(Fighter fighter, FighterBars? bars, HitBursts? hits)
    {
        Fighter = fighter;
        hpBarUnder = bars?.Trail;
        hpBar = bars?.Health;
        foodBar = bars?.Food;
        manaBar = bars?.Mana;
        slashEffect = hits?.Slash;
        bloodEffect = hits?.Blood;
    }

    /// <summary>The rules this fighter plays by; a test or the simulator can drive them without the screen.</summary>
    public Fighter Fighter { get; private set; }

    /// <summary>A copy made from a template fights on bars of its own.</summary>
    protected override void OnCloned() => Fighter = Fighter.Copy();

    public Node? slashEffect { get; }
    public Node? bloodEffect { get; }
    public Slider? hpBar { get; }
    public Slider? hpBarUnder { get; }
    public Slider? foodBar { get; }
    public Slider? manaBar { get; }
    public SpriteRenderer? sRender { get; private set; }
    public float healthPoint { get => Fighter.healthPoint; set => Fighter.healthPoint = value; }
    public float manaPoint { get => Fighter.manaPoint; set => Fighter.manaPoint = value; }
    public ShieldCount Shield => Fighter.Shield;
    public int countProtected { get => Shield.countProtected; set => Shield.countProtected = value; }
    public Animator? animator { get; private set; }

    /// <summary>Maximum health as a float; every damage is divided by it.</summary>
    public float MaxHealth => Fighter.MaxHealth;

    /// <summary>Maximum stamina, for the figures on the stamina bar.</summary>
    public float MaxStamina => Fighter.MaxStamina;

    /// <summary>The stored stamina fraction.</summary>
    public float StaminaPoint => Fighter.staminaPoint;

    /// <summary>
    /// Told of each change the player sees rise as a number: which bar, and its fraction before and after.
    /// Health reports every change; stamina and mana report their gains from tiles.
    /// </summary>
    public event Action<Combatant, Gauge, float, float>? GaugeChanged;

    protected abstract Ease HealthBarEase { get; }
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

    public void SetHealthPoint(float point) => ShowHealth(Fighter.SetHealthPoint(point));

    public void SetHealthDamage(float damage) => ShowHealth(Fighter.SetHealthDamage(damage));

    public void HealthUp() => ShowHealth(Fighter.HealthUp());

    /// <summary>A health change on the bars: the bar follows at once, the trailing bar late; the number rises.</summary>
    public void ShowHealth(BarChange change)
    {
        hpBar?.DoValue(change.After, 0.3f).SetEase(HealthBarEase);
        StartRoutine(CoHpBarUnder());
        if (change.Changed) GaugeChanged?.Invoke(this, Gauge.Health, change.Before, change.After);
    }

    IEnumerator CoHpBarUnder()
    {
        yield return WaitCache.Get(0.5f);
        hpBarUnder?.DoValue(healthPoint, 1.0f).SetEase(HealthBarEase);
    }

    /// <summary>A strike, decided by the rules and shown after a delay.</summary>
    protected void TakeHit(float damage, float visualDelay) => ShowHit(Fighter.TakeHit(damage), visualDelay);

    /// <summary>
    /// A strike as the player sees it: one that landed drops the shield look, lowers the bars and bleeds after
    /// the delay; every strike is heard, a stopped one as a soft knock.
    /// </summary>
    public void ShowHit(Hit hit, float visualDelay)
    {
        if (hit.Landed)
        {
            ShieldEffect?.SetActive(false);
            ShowHealth(hit.Health);
            StartRoutine(DoDamage(visualDelay));
        }
        // The hit sounds louder the more of the fighter's health it takes.
        BattleSeams.PlaySound(static s => s.soundAttack, HitVolume(hit.Share));
    }

    /// <summary>How loud a hit sounds: from a soft knock up to full for a fifth of the health or more.</summary>
    public static float HitVolume(float shareOfHealth) => 0.35f + 0.65f * Math.Clamp(shareOfHealth / 0.2f, 0f, 1f);

    // ---- stamina ----

    public void SetFoodPoint(float point) => ShowStamina(Fighter.SetFoodPoint(point));

    public void SetFood(float food) => ShowStamina(Fighter.SetFood(food));

    public void FoodDecrease() => ShowStamina(Fighter.FoodDecrease());

    public void FoodUp() => ShowStaminaGain(Fighter.FoodUp());

    void ShowStamina(BarChange change) => foodBar?.DoValue(change.After, 1.0f).SetEase(Ease.OutQuart);

    /// <summary>A Food tile's gain: the bar moves and, if it rose, the number rises.</summary>
    public void ShowStaminaGain(BarChange change)
    {
        ShowStamina(change);
        if (change.Rose) GaugeChanged?.Invoke(this, Gauge.Stamina, change.Before, change.After);
    }

    // ---- mana and skills ----

    public void SetManaPoint(float point) => ShowMana(Fighter.SetManaPoint(point));

    public void SetMana(float mana) => ShowMana(Fighter.SetMana(mana));

    public void ManaUp() => ShowManaGain(Fighter.ManaUp());

    void ShowMana(BarChange change) => manaBar?.DoValue(change.After, 1.0f).SetEase(Ease.OutQuart);

    /// <summary>A Mana tile's gain: the bar moves, the number rises, and every skill the bar now pays for is readied.</summary>
    public void ShowManaGain(BarChange change)
    {
        ShowMana(change);
        if (change.Rose) GaugeChanged?.Invoke(this, Gauge.Mana, change.Before, change.After);
        for (int skill = 1; skill <= 3; skill++)
            if (Fighter.Affords(skill)) SetSkillReady(skill, true);
    }

    public void UseManaSkill1() => UseManaSkill(1);
    public void UseManaSkill2() => UseManaSkill(2);
    public void UseManaSkill3() => UseManaSkill(3);

    void UseManaSkill(int skill)
    {
        ShowMana(Fighter.UseManaSkill(skill));
        ResetSkill();
    }

    /// <summary>Greys every skill the bar no longer pays for; never readies one.</summary>
    public void ResetSkill()
    {
        for (int skill = 1; skill <= 3; skill++)
            if (!Fighter.Affords(skill)) SetSkillReady(skill, false);
    }

    /// <summary>A tile's gain on one of the bars, shown as that bar's own tile operation shows it.</summary>
    public void ShowTileGain(Gauge bar, BarChange change)
    {
        switch (bar)
        {
            case Gauge.Health: ShowHealth(change); break;
            case Gauge.Stamina: ShowStaminaGain(change); break;
            default: ShowManaGain(change); break;
        }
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
