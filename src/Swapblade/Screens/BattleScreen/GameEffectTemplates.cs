using System.Numerics;
using Swapblade.Battle;
using Swapblade.Combat.Skills;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Screens.Widgets;

namespace Swapblade.Screens.BattleScreen;

/// <summary>The battle's effect templates: collection stars, the flying sword and the bursts where tiles go.</summary>
public static class GameEffectTemplates
{
    /// <summary>Star sprites by kind − 1; Sword has none (swords fly instead).</summary>
    static readonly string?[] StarSprites = [null, "star_mana", "star_exp", "star_health", "star_coin", "star_food"];

    // Stars and swords are drawn large and flown at a small scale.
    static readonly Vector2 StarSize = new(560, 560), SwordSize = new(1500, 1500);

    static readonly (string Name, Color Color)[] Bursts =
    [
        ("FXBoss2_boomAtk4", Color.FromBytes(255, 150, 60)),
        ("Fx_item_hp_special", Color.FromBytes(255, 96, 120)),
        ("Fx_item_mp_special", Color.FromBytes(96, 160, 255)),
        ("Fx_item_gold_special", Color.FromBytes(255, 214, 80)),
        ("Fx_item_exp_special", Color.FromBytes(120, 230, 120)),
        ("Fx_item_food_special", Color.FromBytes(255, 176, 80)),
        ("Fx_skill_ice_freeze", Color.FromBytes(190, 236, 255)),
        ("FX_Battuong", Color.FromBytes(255, 200, 120)),
        ("FXBoss2_AtkBullet1", Color.FromBytes(255, 120, 90)),
    ];

    /// <summary>Builds the stars (by kind − 1) and the flying sword, and puts the bursts in the pool.</summary>
    public static (Node?[] Stars, Node Sword) Build(Node templates, TemplatesPool effects)
    {
        var stars = new Node?[StarSprites.Length];
        for (int i = 1; i < StarSprites.Length; i++)
        {
            var star = Ui.Image(templates, "Star" + i, StarSize, StarSprites[i]);
            var trail = star.Node.AddComponent<ParticleEffect>();
            trail.Sprite = "particle";
            trail.Burst = 0;
            trail.Rate = 40;
            trail.Loop = true;
            trail.Speed = 60;
            trail.StartSize = 140;
            trail.EndSize = 20;
            trail.Gravity = Vector2.Zero;
            trail.StartColor = Color.White.WithAlpha(0.8f);
            stars[i] = star.Node;
        }
        var sword = Ui.Image(templates, "SwordEffect", SwordSize, "sword_flight").Node;
        foreach (var (name, color) in Bursts) effects.Set(name, Burst(templates, name, color, 22, 320));
        return (stars, sword);
    }

    /// <summary>A one-shot burst of sparks that plays each time it is spawned.</summary>
    public static Node Burst(Node templates, string name, Color color, int count, float speed)
    {
        var node = Ui.Node(templates, name);
        var fx = node.AddComponent<ParticleEffect>();
        fx.Sprite = "particle";
        fx.Burst = count;
        fx.Speed = speed;
        fx.Lifetime = 0.6f;
        fx.StartSize = 26;
        fx.EndSize = 4;
        fx.StartColor = color;
        fx.EndColor = color.WithAlpha(0);
        fx.Gravity = new Vector2(0, -120);
        fx.Capacity = count;
        node.AddComponent<TimedRemoval>().seconds = 1.2f;
        return node;
    }
}
