using System.Numerics;
using Swapblade.Battle;
using Swapblade.Board;
using Swapblade.Screens.Dialogue;
using Swapblade.Tests.Battle;
using Swapblade.Tests.Skills;
using Xunit;

namespace Swapblade.Tests.Tutorial;

/// <summary>
/// The tutorial battle tells at most three sentences before the first move; the rest come when they matter: the
/// first time a kind of tile can be lined up, and the first time a skill is ready, pointing at its button.
/// </summary>
public sealed class BattleCuesTests : IDisposable
{
    readonly BattleFixture f = new(profile: p => p.SetInt("FIRST_LAUNCH", TutorialStep.Battle));

    public void Dispose()
    {
        BattleOptions.Autoplay = false;
        BattleOptions.CommandFlag = false;
    }

    DialogueManager Box => f.Host.SceneRoot.Find("gameTutorial")!.GetComponent<DialogueManager>()!;

    string Said => Box.TextDialogue!.Text.Replace("\n", " ");

    void ReadOn()
    {
        Assert.True(f.Host.RunUntil(() => Box.btnNext!.Node.ActiveSelf, 10), "the sentence is typed out");
        var next = Box.btnNext!.Node;
        Assert.True(f.Host.Input.ReachesCentre(next));
        f.Host.Tap(new Vector2(next.Position.X, next.Position.Y));
        f.Host.RunFrame();
    }

    /// <summary>Reads the opening sentences through; their count.</summary>
    int ReadTheOpening()
    {
        int read = 0;
        while (Box.IsTalking && read < 20)
        {
            ReadOn();
            read++;
        }
        return read;
    }

    /// <summary>The hero's turn settles again on the board given (as after the opponent's move).</summary>
    void SettleOn(params string[] rows)
    {
        f.Game.isDoing = true;
        f.Host.RunFrame();
        f.SetBoard(rows);
        f.Game.isDoing = false;
        f.Host.RunFrames(2);
    }

    /// <summary>The still board with one swap, (0, 1) with (1, 1), that lines up three hearts in the first column.</summary>
    static string[] OneHeartSwap()
    {
        var rows = (string[])BattleFixture.StillBoard.Clone();
        rows[0] = "HSMMSSMM";
        rows[1] = "SHCCHHCC";
        rows[2] = "HMSSMMSS";
        return rows;
    }

    [Fact]
    public void AtMostThreeSentencesComeBeforeTheFirstMove()
    {
        f.Settle();
        Assert.True(Box.IsTalking);
        int read = ReadTheOpening();
        Assert.InRange(read, 1, 3);
        Assert.Equal(TutorialStep.Win, Swapblade.Profile.PlayerData.GetFirstLaunch());
        Assert.False(Box.Background!.ActiveSelf, "the board takes presses again");
    }

    [Fact]
    public void TheHeartsSentenceComesTheFirstTimeHeartsCanBeLinedUpAndOnlyOnce()
    {
        f.Settle();
        ReadTheOpening();
        SettleOn(BattleFixture.StillBoard);
        Assert.False(Box.IsTalking, "nothing can be lined up: nothing to tell");

        SettleOn(OneHeartSwap());
        Assert.True(Box.IsTalking);
        // The hearts on the board pulse while it tells of them.
        f.Host.RunSeconds(0.1);
        var hearts = f.Game.tiles.FindAll(t => t.IconName == "health");
        Assert.NotEmpty(hearts);
        Assert.All(hearts, t => Assert.True(t.Node.LocalScale.X > 1.01f));
        Assert.True(f.Host.RunUntil(() => !Box.IsTyping, 10));
        Assert.Contains("Hearts", Said, StringComparison.Ordinal);
        ReadOn();
        Assert.False(Box.IsTalking);

        SettleOn(OneHeartSwap());
        Assert.False(Box.IsTalking, "each moment is told once");
    }

    [Fact]
    public void TheSkillSentencePointsAtTheReadySkillWhichCastsAndGoesOn()
    {
        f.Settle();
        ReadTheOpening();
        f.SetBoard(BattleFixture.StillBoard);
        SkillRig.GainManaTiles(f.Game.playerControl, 17);
        SettleOn(BattleFixture.StillBoard);

        Assert.True(Box.IsTalking);
        f.Host.RunSeconds(0.6);
        var skill = Box.spotlight!.Target ?? throw new Xunit.Sdk.XunitException("the box points at nothing");
        Assert.Equal("ButtonSkillFire1", skill.Name);
        Assert.True(f.Host.Input.ReachesCentre(skill), "the ready skill can be pressed while the box talks");
        var panel = Box.box!.FindChild("Panel")!;
        Assert.True(panel.Position.Y - 108 > skill.Position.Y + skill.Size.Y / 2, "the box stands clear above the skills");

        f.Host.Tap(new Vector2(skill.Position.X, skill.Position.Y));
        f.Host.RunFrame();
        Assert.Equal(1, f.Game.heroSkills);
        Assert.False(Box.IsTalking);
        Assert.Null(Box.spotlight.Target);
    }

    [Fact]
    public void TheBattlesEndClosesABoxThatIsTelling()
    {
        f.Settle();
        ReadTheOpening();
        SettleOn(OneHeartSwap());
        Assert.True(Box.IsTalking);
        f.Game.botControl.healthPoint = 0;
        f.Game.CheckResult();
        f.Host.RunFrames(2);
        Assert.False(Box.IsTalking);
        Assert.False(Box.Background!.ActiveSelf, "the win popup takes presses");
    }
}
