/*
 * Reads the first battle's tutorial through a rig that opens the game scene at the battle step.
 * The tests advance the dialogue one sentence at a time and judge the highlight by the scale of
 * the tiles on the board. Simulated time has to run between the steps, because pieces drop in and
 * pulses rise and fade over several frames.
 */
using Swapblade.Battle;
using Swapblade.Board;
using Swapblade.Screens;
using Swapblade.Screens.Dialogue;
using Xunit;

namespace Swapblade.Tests.Tutorial;

/// <summary>The first battle's dialogue over the lit board, and the win popup's dialogue after it.</summary>
public sealed class BattleTutorialTests : IDisposable
{
    readonly TutorialRig rig = new(GameScene.Name, TutorialStep.Battle);

    public void Dispose() => rig.Dispose();

    DialogueManager Box => rig.Box("gameTutorial");

    /// <summary>
    /// A tile at scale 1, or up to 1.05, does not count as pulsing.
    /// </summary>
    static List<MatchItem> Pulsing() => GameSystem.Instance!.tiles.FindAll(t => t.Node.LocalScale.X > 1.05f);

    [Fact]
    public void EachSentenceAboutATileKindPulsesEveryTileOfThatKind()
    {
        Assert.True(UIManager.Instance!.ImageTutorial!.Node.ActiveSelf, "the board is lit");
        Assert.True(Box.IsTalking);
        // Keys are sentence indexes. Sentences missing here get no check of what pulses, but the
        // board must still be calm two seconds after them.
        var kinds = new Dictionary<int, string[]>
        {
            [1] = ["sword1", "sword2"],
            [3] = ["health"],
            [4] = ["food"],
            [6] = ["coin"],
            [8] = ["exp"],
            [10] = ["mana"],
        };
        rig.Host.RunSeconds(2); // the pieces have dropped in
        while (Box.index < Box.Dialogue.ListDialogueDatas.Count - 1)
        {
            rig.ReadOn(Box);
            rig.Host.RunSeconds(0.1);
            var pulsing = Pulsing();
            if (kinds.TryGetValue(Box.index, out var icons))
            {
                var expected = GameSystem.Instance!.tiles.FindAll(t => icons.Contains(t.IconName));
                Assert.NotEmpty(expected);
                // Equal counts alone could hide a wrong tile, so the next check compares the kinds
                // too.
                Assert.Equal(expected.Count, pulsing.Count);
                Assert.All(pulsing, t => Assert.Contains(t.IconName, icons));
            }
            rig.Host.RunSeconds(2); // this sentence's pulse has died down
            Assert.Empty(Pulsing());
        }
        // The loop stops on the last sentence; reading past it ends the dialogue and moves the
        // step to Win.
        rig.ReadOn(Box);
        Assert.Equal(TutorialStep.Win, rig.Step);
        Assert.False(UIManager.Instance.ImageTutorial.Node.ActiveSelf, "the board's dimmer goes with the dialogue");
        Assert.False(Box.Background!.ActiveSelf, "the board takes presses again");
    }

    [Fact]
    public void NoHintPulsesWhileTheTutorialBattleTalks()
    {
        rig.Host.RunSeconds(20);
        Assert.DoesNotContain("DrawHint", rig.Host.LogSink.Lines);
        Assert.Empty(Pulsing());
    }
}
