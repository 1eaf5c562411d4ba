using Swapblade.Engine.Core;

namespace Swapblade.Combat.Skills;

/// <summary>
/// The battle's pooled effect templates, one field per effect, in the order the scene configures them:
/// the sword blast and the collection bursts, then the skills' blasts, strikes and the freeze break.
/// </summary>
public sealed class TemplatesPool
{
    public Node? FX_Battuong;
    public Node? FXBoss2_AtkBullet1;
    public Node? FXBoss2_boomAtk4;
    public Node? Fx_item_hp_special;
    public Node? Fx_item_mp_special;
    public Node? Fx_item_gold_special;
    public Node? Fx_item_exp_special;
    public Node? Fx_item_food_special;
    public Node? Fx_skill_fire1_blast;
    public Node? Fx_skill_fire2_blast;
    public Node? Fx_skill_fire3_blast;
    public Node? Fx_skill_lightning1;
    public Node? Fx_skill_lightning3;
    public Node? Fx_skill_ice_freeze;
    public Node? Fx_skill_ice1_blast;
    public Node? Fx_skill_ice3_blast;

    /// <summary>Every template's name, in field order.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        "FX_Battuong", "FXBoss2_AtkBullet1", "FXBoss2_boomAtk4",
        "Fx_item_hp_special", "Fx_item_mp_special", "Fx_item_gold_special", "Fx_item_exp_special", "Fx_item_food_special",
        "Fx_skill_fire1_blast", "Fx_skill_fire2_blast", "Fx_skill_fire3_blast",
        "Fx_skill_lightning1", "Fx_skill_lightning3",
        "Fx_skill_ice_freeze", "Fx_skill_ice1_blast", "Fx_skill_ice3_blast",
    ];

    /// <summary>The template of that name, or none for an unknown or unset name.</summary>
    public Node? Get(string name) => Slot(name, out _);

    /// <summary>Sets the template of that name; false for a name the record does not hold.</summary>
    public bool Set(string name, Node template)
    {
        ref Node? slot = ref Slot(name, out bool known);
        if (known) slot = template;
        return known;
    }

    Node? unknown;

    ref Node? Slot(string name, out bool known)
    {
        known = true;
        switch (name)
        {
            case "FX_Battuong": return ref FX_Battuong;
            case "FXBoss2_AtkBullet1": return ref FXBoss2_AtkBullet1;
            case "FXBoss2_boomAtk4": return ref FXBoss2_boomAtk4;
            case "Fx_item_hp_special": return ref Fx_item_hp_special;
            case "Fx_item_mp_special": return ref Fx_item_mp_special;
            case "Fx_item_gold_special": return ref Fx_item_gold_special;
            case "Fx_item_exp_special": return ref Fx_item_exp_special;
            case "Fx_item_food_special": return ref Fx_item_food_special;
            case "Fx_skill_fire1_blast": return ref Fx_skill_fire1_blast;
            case "Fx_skill_fire2_blast": return ref Fx_skill_fire2_blast;
            case "Fx_skill_fire3_blast": return ref Fx_skill_fire3_blast;
            case "Fx_skill_lightning1": return ref Fx_skill_lightning1;
            case "Fx_skill_lightning3": return ref Fx_skill_lightning3;
            case "Fx_skill_ice_freeze": return ref Fx_skill_ice_freeze;
            case "Fx_skill_ice1_blast": return ref Fx_skill_ice1_blast;
            case "Fx_skill_ice3_blast": return ref Fx_skill_ice3_blast;
        }
        known = false;
        unknown = null;
        return ref unknown;
    }
}
