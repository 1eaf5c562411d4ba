/*
 * Follows the hero's element from the place where it is picked to the places where it shows: the
 * stored profile, the menu's skill button and the skill cast in battle. The name-entry test goes
 * through the rig's dialogue and then builds a battle with the element it stored, while the two
 * theories build a menu fixture on a prepared profile. Elements are the numbers 1 to 3, seen here
 * as fire, lightning and ice. xUnit makes a new instance, and so a new rig, for each case.
 */
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Profile;
using Swapblade.Screens.Menu;
using Swapblade.Tests.Battle;
using Swapblade.Tests.Menu;
using Xunit;

namespace Swapblade.Tests.Tutorial;

/// <summary>The hero's element: three cards at name entry, a row of them in the status popup, and the battle that follows.</summary>
public sealed class ElementChoiceTests : IDisposable
{
    readonly TutorialRig rig = new(MenuScene.Name);

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Judges an element by what is drawn, the sprite name of the node's image, so a stored value
    /// that never reaches the screen fails the test.
    /// </summary>
    static string Face(Node root, string path) => root.Find(path)!.GetComponent<Image>()!.Sprite!;

    [Fact]
    public void TheElementPickedAtNameEntryIsTheOneTheBattleCasts()
    {
        var box = rig.Box("dialogueTutorial");
        rig.ReadOn(box);
        rig.WaitForNext(box);
        rig.PressNext(box);
        rig.Host.RunSeconds(0.6);
        Assert.True(rig.Find("CharacterPopup").ActiveSelf);
        Assert.Equal("skill_fire_1", Face(rig.Host.SceneRoot, "ButtonSkill1"));

        rig.Press("CharacterPopup/ElementPicker/Element3");
        Assert.Equal(3, PlayerData.GetPlayerType());
        Assert.Equal("skill_ice_1", Face(rig.Host.SceneRoot, "ButtonSkill1"));
        Assert.Equal("ICE ARROWS", rig.Find("TextSkillName").GetComponent<Label>()!.Text);

        // Going to another card and back shows that the last press counts.
        rig.Press("CharacterPopup/ElementPicker/Element2");
        rig.Press("CharacterPopup/ElementPicker/Element3");
        rig.Press("CharacterPopup/TextName");
        rig.Type("Mira");
        rig.Press("CharacterPopup/ButtonDone");
        Assert.False(rig.Find("CharacterPopup").ActiveSelf);
        // Reads the store directly, past PlayerData, to prove the pick was written. The fallback 0
        // is no valid element, so a missing key can't pass for one.
        Assert.Equal(3, rig.Prefs.GetInt(PlayerData.PLAYER_PREFS_TYPE, 0));

        // The stored element carries into the battle; a quick hero so that it moves first.
        var battle = new BattleFixture(profile: p =>
        {
            p.SetInt(PlayerData.PLAYER_PREFS_TYPE, rig.Prefs.GetInt(PlayerData.PLAYER_PREFS_TYPE, 0));
            p.SetFloat(PlayerData.PLAYER_PREFS_SPEED, 1000);
        });
        battle.Settle();
        // The first skill button sits in this list whatever the element: here it carries the ice
        // sprite.
        var skill = battle.Game.ButtonSkillFire[0]!;
        Assert.Equal("skill_ice_1", skill.Node.GetComponent<Image>()!.Sprite);
        battle.Game.playerControl.SetManaPoint(1);
        battle.Game.playerControl.ManaUp();
        battle.Host.RunFrame();
        // The top-most node under the press may be a child of the button, so anything in its
        // subtree counts.
        var hit = battle.Host.Input.HitTest(new System.Numerics.Vector2(skill.Node.Position.X, skill.Node.Position.Y));
        Assert.True(skill.Interactable && hit != null && hit.IsInSubtreeOf(skill.Node), $"the skill can be pressed: {skill.Interactable}, {hit?.Path}");
        battle.Host.Tap(skill.Node);
        battle.Host.RunFrame();

        Assert.Equal(1, battle.Game.heroSkills);
        Assert.Contains(battle.Game.flyingLayer!.Children, n => n.Name == "IceArrow");
        Assert.DoesNotContain(battle.Game.flyingLayer.Children, n => n.Name == "FireBall");
    }

    [Theory]
    [InlineData(2, "skill_lightning_1")]
    [InlineData(1, "skill_fire_1")]
    public void TheStatusPopupChangesTheElementAndTheMenusSkills(int type, string face)
    {
        // Starts at 3 so that both cases are real changes: with type 2 the face goes from
        // skill_ice_1 to skill_lightning_1.
        var f = new MenuFixture(p => p.SetInt(PlayerData.PLAYER_PREFS_TYPE, 3));
        Assert.Equal("skill_ice_1", Face(f.Host.SceneRoot, "ButtonSkill1"));
        f.Tap("ButtonPlayerStatus");
        f.Wait(1);

        f.Tap("PlayerStatusPopup", "Element" + type);

        Assert.Equal(type, f.Prefs.GetInt(PlayerData.PLAYER_PREFS_TYPE, 0));
        Assert.Equal(face, Face(f.Host.SceneRoot, "ButtonSkill1"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(-7)]
    public void AStoredElementOutsideOneToThreeReadsAsFire(int stored)
    {
        // Values out of range fall back to 1 and are not clamped to the nearest: 4 reads as 1, not
        // 3.
        var f = new MenuFixture(p => p.SetInt(PlayerData.PLAYER_PREFS_TYPE, stored));
        Assert.Equal(1, PlayerData.GetPlayerType());
        Assert.Equal("skill_fire_1", Face(f.Host.SceneRoot, "ButtonSkill1"));
    }
}
