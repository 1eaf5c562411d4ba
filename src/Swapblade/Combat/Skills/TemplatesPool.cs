using Swapblade.Engine.Core;

namespace Swapblade.Combat.Skills;

/// <summary>
/// The battle's pooled effect templates, one read-only property per effect (the scene sets each by name as it builds them), in the order the scene configures them:
/// the sword blast and the collection bursts, then the skills' blasts, strikes and the freeze break.
/// </summary>
public sealed class TemplatesPool
{
    readonly Node?[] templates = new Node?[Names.Count];

    public Node? FX_Battuong => templates[0];
    public Node? FXBoss2_AtkBullet1 => templates[1];
    public Node? FXBoss2_boomAtk4 => templates[2];
    public Node? Fx_item_hp_special => templates[3];
    public Node? Fx_item_mp_special => templates[4];
    public Node? Fx_item_gold_special => templates[5];
    public Node? Fx_item_exp_special => templates[6];
    public Node? Fx_item_food_special => templates[7];
    public Node? Fx_skill_fire1_blast => templates[8];
    public Node? Fx_skill_fire2_blast => templates[9];
    public Node? Fx_skill_fire3_blast => templates[10];
    public Node? Fx_skill_lightning1 => templates[11];
    public Node? Fx_skill_lightning3 => templates[12];
    public Node? Fx_skill_ice_freeze => templates[13];
    public Node? Fx_skill_ice1_blast => templates[14];
    public Node? Fx_skill_ice3_blast => templates[15];

    /// <summary>Every template's name, in the order of the properties.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        "FX_Battuong", "FXBoss2_AtkBullet1", "FXBoss2_boomAtk4",
        "Fx_item_hp_special", "Fx_item_mp_special", "Fx_item_gold_special", "Fx_item_exp_special", "Fx_item_food_special",
        "Fx_skill_fire1_blast", "Fx_skill_fire2_blast", "Fx_skill_fire3_blast",
        "Fx_skill_lightning1", "Fx_skill_lightning3",
        "Fx_skill_ice_freeze", "Fx_skill_ice1_blast", "Fx_skill_ice3_blast",
    ];

    /// <summary>The template of that name, or none for an unknown or unset name.</summary>
    public Node? Get(string name)
    {
        int i = IndexOf(name);
        return i < 0 ? null : templates[i];
    }

    /// <summary>Sets the template of that name; false for a name the record does not hold.</summary>
    public bool Set(string name, Node template)
    {
        int i = IndexOf(name);
        if (i < 0) return false;
        templates[i] = template;
        return true;
    }

    // Each spawned effect asks for its template by name, so the name finds its place in one look-up.
    static readonly Dictionary<string, int> PlaceOf = Names.Select((name, i) => (name, i)).ToDictionary(p => p.name, p => p.i);

    static int IndexOf(string name) => PlaceOf.GetValueOrDefault(name, -1);
}
