using System.Numerics;
using Swapblade.Battle;
using Swapblade.Board;
using Swapblade.Combat.Skills;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Screens.Widgets;

namespace Swapblade.Screens.BattleScreen;

/// <summary>
/// The skills' effects: the blasts and strikes spawned from the pool, and the fireball, ice arrow and
/// lightning bolt that fly to the board. Sizes are in board units, so a blast covers the block it destroys.
/// </summary>
public static class SkillEffectTemplates
{
    const float Cell = Data.CELL_WIDTH;

    /// <summary>A blast's glow and ring are drawn a cell across and swell to the block they cover.</summary>
    static readonly Vector2 BlastUnit = new(100, 100);

    /// <summary>The link's bolt stands over the tile it joins, its foot a little under the tile's centre.</summary>
    static readonly Vector2 LinkBolt = new(38, 130);
    const float LinkBoltRise = 62;

    /// <summary>The strike's bolt comes down with its foot on the point it hits, where its flash shows.</summary>
    static readonly Vector2 StrikeBolt = new(70, 240);
    static readonly Vector2 StrikeFlash = new(60, 60);

    static readonly Color FireCore = Color.FromBytes(255, 236, 150);
    static readonly Color FireRing = Color.FromBytes(255, 120, 40);
    static readonly Color FireSpark = Color.FromBytes(255, 160, 50);
    static readonly Color BoltCore = Color.FromBytes(250, 250, 255);
    static readonly Color BoltRing = Color.FromBytes(150, 200, 255);
    static readonly Color BoltSpark = Color.FromBytes(255, 245, 140);
    static readonly Color IceCore = Color.FromBytes(235, 250, 255);
    static readonly Color IceRing = Color.FromBytes(120, 210, 255);
    static readonly Color IceSpark = Color.FromBytes(200, 240, 255);

    /// <summary>Puts the blasts and strikes in the pool, and builds the three missiles.</summary>
    public static (Node FireBall, Node IceArrow, Node Lightning) Build(Node templates, TemplatesPool pool)
    {
        Add(pool, Blast(templates, "Fx_skill_fire1_blast", FireCore, FireRing, FireSpark, "fx_spark", cells: 3, sparks: 60));
        Add(pool, Blast(templates, "Fx_skill_fire2_blast", FireCore, FireRing, FireSpark, "fx_spark", cells: 2, sparks: 36));
        Add(pool, Blast(templates, "Fx_skill_fire3_blast", FireCore, FireRing, FireSpark, "fx_spark", cells: 5, sparks: 110));
        var link = Blast(templates, "Fx_skill_lightning1", BoltCore, BoltRing, BoltSpark, "fx_spark", cells: 1.2f, sparks: 18);
        Pulse(Ui.Image(link, "Bolt", 0, LinkBoltRise, LinkBolt.X, LinkBolt.Y, "fx_lightning"), 1, 1.05f, 0.4f);
        Add(pool, link);
        Add(pool, Blast(templates, "Fx_skill_lightning3", BoltCore, BoltRing, BoltSpark, "fx_spark", cells: 3, sparks: 50));
        Add(pool, Blast(templates, "Fx_skill_ice1_blast", IceCore, IceRing, IceSpark, "fx_shard", cells: 2, sparks: 30));
        Add(pool, Blast(templates, "Fx_skill_ice3_blast", IceCore, IceRing, IceSpark, "fx_shard", cells: 3, sparks: 54));

        var fireBall = Flyer(templates, "FireBall", "fx_fireball", 150, 80, FireSpark, "fx_spark");
        var iceArrow = Flyer(templates, "IceArrow", "fx_ice_arrow", 210, 57, IceSpark, "fx_shard");
        return (fireBall, iceArrow, Bolt(templates));
    }

    static void Add(TemplatesPool pool, Node template) => pool.Set(template.Name, template);

    /// <summary>A flash that swells over the block, a ring that races past it, and a burst of sparks.</summary>
    static Node Blast(Node templates, string name, Color core, Color ring, Color spark, string sparkSprite, float cells, int sparks)
    {
        var node = Ui.Node(templates, name);
        Pulse(Ui.Image(node, "Glow", BlastUnit, "fx_glow", core), 0.4f, cells * 1.1f, 0.45f);
        Pulse(Ui.Image(node, "Ring", BlastUnit, "fx_ring", ring), 0.3f, cells * 1.3f, 0.55f);
        var fx = Ui.Node(node, "Sparks").AddComponent<ParticleEffect>();
        fx.Sprite = sparkSprite;
        fx.Burst = sparks;
        fx.Capacity = sparks;
        fx.Speed = 220 + 160 * cells;
        fx.Lifetime = 0.7f;
        fx.StartSize = 20 + 4 * cells;
        fx.EndSize = 3;
        fx.StartColor = spark;
        fx.EndColor = spark.WithAlpha(0);
        fx.Gravity = new Vector2(0, -160);
        fx.Damping = 2.2f;
        node.AddComponent<TimedRemoval>().seconds = 1.0f;
        return node;
    }

    static void Pulse(Image image, float from, float to, float duration)
    {
        var pulse = image.Node.AddComponent<EffectPulse>();
        pulse.startScale = from;
        pulse.endScale = to;
        pulse.duration = duration;
    }

    /// <summary>A missile drawn pointing along its flight, wrapped in a flicker of sparks.</summary>
    static Node Flyer(Node templates, string name, string sprite, float w, float h, Color spark, string sparkSprite)
    {
        var node = Ui.Node(templates, name);
        var fx = Ui.Node(node, "Trail").AddComponent<ParticleEffect>();
        fx.Sprite = sparkSprite;
        fx.Burst = 6;
        fx.Rate = 70;
        fx.Loop = true;
        fx.Capacity = 60;
        fx.Speed = 50;
        fx.Lifetime = 0.35f;
        fx.StartSize = h * 0.45f;
        fx.EndSize = 2;
        fx.StartColor = spark;
        fx.EndColor = spark.WithAlpha(0);
        fx.Gravity = Vector2.Zero;
        Ui.Image(node, "Body", new Vector2(w, h), sprite);
        return node;
    }

    /// <summary>A bolt that comes down onto its point, with a flash where it lands.</summary>
    static Node Bolt(Node templates)
    {
        var node = Ui.Node(templates, "Lightning");
        var bolt = Ui.Image(node, "Bolt", 0, StrikeBolt.Y / 2, StrikeBolt.X, StrikeBolt.Y, "fx_lightning");
        var flicker = bolt.Node.AddComponent<EffectPulse>();
        flicker.startScale = 1;
        flicker.endScale = 1.08f;
        flicker.duration = 0.55f;
        Pulse(Ui.Image(node, "Flash", StrikeFlash, "fx_glow", BoltCore), 0.3f, 1.4f, 0.4f);
        return node;
    }
}
