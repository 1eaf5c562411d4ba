/*
 * Drives a hosted battle with pointer and keyboard input and checks what the skill tooltip shows,
 * where it opens and when it closes. A test builds its own BattleFixture, moves the pointer or the
 * focus through Host.Input, and runs frames before reading the result. Positions are canvas units
 * with the origin in the middle and Y growing upwards, so the hero's buttons have low Y values and
 * the opponent's faces high ones. Hero families come from the PLAYER_TYPE setting, the opponent's
 * from botElement.
 */
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Engine.UI;
using Swapblade.Screens.BattleScreen;
using Swapblade.Screens.Widgets;
using Xunit;

namespace Swapblade.Tests.Battle;

public class SkillTooltipTests
{
    /// <summary>
    /// Position is a node's centre, as the edge checks below show by adding or taking half its
    /// size, so the pointer lands in the middle.
    /// </summary>
    static Vector2 At(Node n) => new(n.Position.X, n.Position.Y);

    /// <summary>
    /// Find has to return the node while it is hidden too, since tests read the tooltip before it
    /// has opened.
    /// </summary>
    static Tooltip Tip(BattleFixture f) => f.Host.SceneRoot.Find("SkillTooltip")!.GetComponent<Tooltip>()!;

    static void Hover(BattleFixture f, Node node)
    {
        f.Host.Input.PointerMove(At(node));
        f.Host.RunFrame();
    }

    [Theory]
    [InlineData("vi", 1, 1, "QUẢ CẦU LỬA", "Gây sát thương kẻ địch, phá hủy tức thì 1 vùng diện tích 3x3 ô")]
    [InlineData("vi", 1, 3, "LỬA ĐỊA NGỤC", "Gây sát thương lớn cho kẻ địch, phá hủy tức thì 1 vùng diện tích 5x5 ô")]
    [InlineData("vi", 2, 2, "KHIÊN SÉT", "Tạo lá chắn sét, miễn nhiễm mọi đòn đánh")]
    [InlineData("vi", 3, 2, "CAM LỘ THỦY", "Hồi máu, thu hoạch mọi ô máu")]
    [InlineData("vi", 3, 3, "BÃO TUYẾT", "Phá hủy 2 đến 3 vùng diện tích 3x3 ô")]
    [InlineData("en", 1, 1, "FIREBALL", "Strikes the foe and instantly destroys a 3x3 area")]
    [InlineData("en", 2, 2, "LIGHTNING SHIELD", "Raises a lightning shield")]
    [InlineData("en", 3, 3, "BLIZZARD", "Destroys 2 to 3 areas of 3x3 tiles")]
    public void HoveringAHeroSkillShowsItsIconNameAndDescriptionForTheHerosFamily(string language, int playerType, int skill, string name, string description)
    {
        var f = new BattleFixture(profile: p =>
        {
            p.SetInt("PLAYER_TYPE", playerType);
            p.SetString("LANGUAGE", language);
        });
        f.Settle();
        var button = f.Game.ButtonSkillFire[skill - 1]!.Node;
        // PLAYER_TYPE and the skill number count from 1, the arrays from 0: type 2 with skill 2
        // reads Families[1] and button slot 1, while the sprite name keeps the 2.
        string family = GameLayout.Families[playerType - 1];
        Assert.Equal($"skill_{family}_{skill}", button.GetComponent<Image>()!.Sprite);
        Assert.Equal($"skill_{family}_{skill}_off", f.Game.ImageDisableSkill[skill - 1]!.GetComponent<Image>()!.Sprite);
        // Hidden beforehand, so the check after the hover proves that the hover opened it.
        Assert.False(Tip(f).Node.ActiveSelf);

        Hover(f, button);

        var tip = Tip(f);
        Assert.True(tip.Node.ActiveInHierarchy);
        Assert.Equal(name, tip.Title!.Text);
        // Only the start is compared, because the body goes on to a closing sentence about the
        // skill's targets.
        Assert.StartsWith(description, tip.Body!.Text);
        Assert.True(tip.Node.Position.Y > button.Position.Y, "the tooltip opens above the button");

        f.Host.Input.PointerMove(new Vector2(0, 0));
        f.Host.RunFrame();
        Assert.False(tip.Node.ActiveSelf);
    }

    [Fact]
    public void TheTooltipClosesWhenTheBusyMaskCoversTheSkillUnderAStillPointer()
    {
        var f = new BattleFixture();
        f.Settle();
        Hover(f, f.Game.ButtonSkillFire[0]!.Node);
        Assert.True(Tip(f).Node.ActiveSelf);

        // The pointer stays where it is, so the tooltip can close only if the next frame notices
        // that the skill is now covered.
        f.Game.Mask!.SetActive(true);
        f.Host.RunFrame();

        Assert.False(Tip(f).Node.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 2, "METEOR SHOWER")]
    [InlineData(1, 1, "CHAIN LIGHTNING")]
    [InlineData(1, 3, "THUNDERSTORM")]
    [InlineData(2, 1, "ICE ARROWS")]
    public void HoveringAnOpponentSkillFaceExplainsTheOpponentsSkill(int element, int skill, string name)
    {
        var f = new BattleFixture();
        f.Settle();
        // The element changes after the battle is built, so the tooltip must read it at hover
        // time. It counts from 0, unlike PLAYER_TYPE: element 1 with skill 3 gives THUNDERSTORM.
        f.Game.botControl.botElement = element;
        var face = f.Game.ImageBotSkill[skill - 1]!.Node;

        Hover(f, face);

        var tip = Tip(f);
        Assert.True(tip.Node.ActiveInHierarchy);
        Assert.Equal(name, tip.Title!.Text);
        Assert.False(string.IsNullOrEmpty(tip.Body!.Text));
        Assert.True(tip.Node.Position.Y < face.Position.Y, "near the top of the screen the tooltip opens below");
        // The tooltip is held on screen sideways: its centre stays at least half its own width
        // from either canvas edge.
        float halfWidth = tip.Node.Size.X / 2;
        Assert.InRange(tip.Node.Position.X, -Canvas.Width / 2 + halfWidth, Canvas.Width / 2 - halfWidth);
    }

    [Fact]
    public void TheOpponentFacesShowTheIconsOfItsFamily()
    {
        var f = new BattleFixture();
        int element = f.Game.botControl.botElement;
        for (int s = 0; s < 3; s++)
            Assert.Equal($"skill_{GameLayout.Families[element]}_{s + 1}", f.Game.ImageBotSkill[s]!.Sprite);
    }

    [Fact]
    public void FocusingASkillButtonWithTheKeyboardShowsItsTooltip()
    {
        var f = new BattleFixture();
        f.Settle();
        f.Game.playerControl.SetManaPoint(0.7f);
        f.Game.playerControl.ManaUp();
        f.Host.RunFrame();
        var tip = Tip(f);

        // A press takes two frames, one with the key down and one with it up, so that the next Tab
        // counts as a new press. The limit of 20 ends the loop if no tooltip opens, and the
        // assertion after it then fails.
        for (int i = 0; i < 20 && !tip.Node.ActiveSelf; i++)
        {
            f.Host.Input.KeyDown(Key.Tab);
            f.Host.RunFrame();
            f.Host.Input.KeyUp(Key.Tab);
            f.Host.RunFrame();
        }

        Assert.True(tip.Node.ActiveSelf, "Tab reaches a skill button and its tooltip opens");
        // Any of the hero's buttons will do, so the focus order among them is left open.
        Assert.Contains(tip.Anchor, f.Game.ButtonSkillFire.Select(b => b!.Node));
    }

    [Fact]
    public void EachSkillButtonShowsItsManaCostOnABadge()
    {
        var f = new BattleFixture();
        string[] costs = ["30 mana", "60 mana", "100 mana"];
        for (int s = 0; s < 3; s++)
        {
            var badge = f.Host.SceneRoot.Find($"Skill{s + 1}/Cost")!;
            Assert.True(badge.ActiveInHierarchy);
            Assert.Equal(costs[s], badge.Find("Text")!.GetComponent<Label>()!.Text);
            Assert.True(badge.Position.Y - badge.Size.Y / 2 >= -Canvas.Height / 2, "the badge is on screen");
        }
    }

    [Theory]
    [InlineData(3, 2, "60 mana", true)]
    [InlineData(1, 1, "30 mana", false)]
    [InlineData(2, 3, "100 mana", false)]
    public void ASkillTellsItsCostInManaAndOutlinesTheCellsItIsSureToTake(int playerType, int skill, string cost, bool outlined)
    {
        var f = new BattleFixture(profile: p => p.SetInt("PLAYER_TYPE", playerType));
        f.Settle();
        var outline = f.Host.SceneRoot.Find("Field")!.GetComponent<Swapblade.Battle.Feedback.SkillOutline>()!;
        // The outline is compared with this count, which must be above zero or the outlined case
        // would pass with nothing drawn.
        int health = f.Game.tiles.Count(t => !t.cell.IsEmpty && t.IconName == "health");
        Assert.True(health > 0);

        Hover(f, f.Game.ButtonSkillFire[skill - 1]!.Node);
        f.Host.RunFrame();

        var tip = Tip(f);
        Assert.Equal(cost, tip.Note!.Text);
        Assert.True(tip.Note.Node.ActiveSelf);
        // Skill 2 of type 3 takes the health cells, known before the cast, so they are outlined;
        // the other two cases pick random targets and outline none.
        Assert.Equal(outlined ? health : 0, outline.Shown);
        Assert.EndsWith(outlined ? Swapblade.Languages.Texts.Feedback.HealthTargets.ToString() : Swapblade.Languages.Texts.Feedback.RandomTargets.ToString(), tip.Body!.Text);

        f.Host.Input.PointerMove(new Vector2(0, 0));
        f.Host.RunFrames(2);
        Assert.Equal(0, outline.Shown);
    }
}
