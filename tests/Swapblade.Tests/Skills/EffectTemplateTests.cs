/*
 * Checks the effect templates that a battle publishes: that they can be found by name and by
 * property, spawned, returned and drawn. Building a SkillRig starts the battle that fills the
 * static LoadRefTemplates.Ins and TemplatesObjPool.Spawner, so the rig has to come before either
 * is used. The second test walks the templates' node trees and asks the host's sprites about the
 * names found there.
 */
using System.Numerics;
using Swapblade.Combat.Skills;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Xunit;

namespace Swapblade.Tests.Skills;

public class EffectTemplateTests
{
    [Fact]
    public void TheBattlePublishesAllSixteenTemplatesAndEachComesBackToThePool()
    {
        var rig = new SkillRig();
        var pool = LoadRefTemplates.Ins!.TemplatesPool;
        var spawner = TemplatesObjPool.Spawner!;
        Assert.Equal(16, TemplatesPool.Names.Count);
        // The order has to follow TemplatesPool.Names, because the next check compares the two
        // lists position by position.
        Node?[] byProperty =
        [
            pool.FX_Battuong, pool.FXBoss2_AtkBullet1, pool.FXBoss2_boomAtk4,
            pool.Fx_item_hp_special, pool.Fx_item_mp_special, pool.Fx_item_gold_special, pool.Fx_item_exp_special, pool.Fx_item_food_special,
            pool.Fx_skill_fire1_blast, pool.Fx_skill_fire2_blast, pool.Fx_skill_fire3_blast,
            pool.Fx_skill_lightning1, pool.Fx_skill_lightning3,
            pool.Fx_skill_ice_freeze, pool.Fx_skill_ice1_blast, pool.Fx_skill_ice3_blast,
        ];
        Assert.Equal(TemplatesPool.Names.Select(pool.Get), byProperty);
        Assert.Equal(TemplatesPool.Names, byProperty.Select(t => t!.Name));
        var at = new Vector3(40, -60, 0);

        // ToList runs the spawning now and once. Left lazy, the query would spawn new copies each
        // time it was gone through.
        var copies = TemplatesPool.Names.Select(name =>
        {
            Assert.True(pool.Get(name) != null, $"{name} has no template");
            var copy = spawner.Spawn(name, at)!;
            Assert.Equal(name, copy.Name);
            Assert.True(copy.ActiveInHierarchy);
            Assert.True(Vector3.Distance(at, copy.Position) < 0.01f, $"{name} spawned at {copy.Position}");
            return copy;
        }).ToList();

        rig.Run(1.5);
        Assert.All(copies, c => Assert.False(c.ActiveSelf, $"{c.Name} did not go back to the pool"));
        // Index 8 is Fx_skill_fire1_blast. Getting the very same node back shows that the pool
        // reuses a returned copy.
        Assert.Same(copies[8], spawner.Spawn(TemplatesPool.Names[8], at));
        Assert.Null(spawner.Spawn("Fx_no_such_effect", at));
        Assert.False(pool.Set("Fx_no_such_effect", copies[0]));
    }

    [Fact]
    public void EverySpriteTheSkillsShowIsOneTheArtPipelineDraws()
    {
        var rig = new SkillRig();
        var pool = LoadRefTemplates.Ins!.TemplatesPool;
        string[] blasts = ["Fx_skill_fire1_blast", "Fx_skill_fire2_blast", "Fx_skill_fire3_blast", "Fx_skill_lightning1",
            "Fx_skill_lightning3", "Fx_skill_ice1_blast", "Fx_skill_ice3_blast"];
        var templates = blasts.Select(n => pool.Get(n)!)
            .Concat([rig.Game.fireBallTemplate!, rig.Game.iceArrowTemplate!, rig.Game.lightningTemplate!]);

        // A node may show a sprite through an Image, a ParticleEffect, both or neither, so nulls
        // are dropped before the host is asked.
        var missing = templates.SelectMany(Descendants)
            .SelectMany(n => new[] { n.GetComponent<Image>()?.Sprite, n.GetComponent<ParticleEffect>()?.Sprite })
            .Where(s => s != null && !rig.F.Host.Sprites.Has(s))
            .Distinct()
            .ToList();
        Assert.True(missing.Count == 0, "not drawn: " + string.Join(", ", missing));
    }

    /// <summary>
    /// Gives the node itself first and then its children's trees, so a node without children gives
    /// just itself.
    /// </summary>
    static IEnumerable<Node> Descendants(Node node) => node.Children.SelectMany(Descendants).Prepend(node);
}
