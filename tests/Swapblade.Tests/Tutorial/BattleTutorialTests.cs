/*
 * Checks the dialogue that opens the first battle: which tiles pulse with each sentence, how many
 * sentences come, and what is left over the board when it ends. Each test starts from a new rig
 * that has already loaded the battle at its tutorial step and run one frame, so the box is talking
 * before the test body begins. Pulses are read from the live tiles' scale, which makes the waits
 * between steps part of the checks.
 */
using Swapblade.Battle;
using Swapblade.Board;
using Swapblade.Screens.BattleScreen;
using Swapblade.Screens.Dialogue;
using Xunit;

namespace Swapblade.Tests.Tutorial;

/// <summary>The first battle's dialogue over the lit board, and the win popup's dialogue after it.</summary>
public sealed class BattleTutorialTests : IDisposable
{
    readonly TutorialRig rig = new(GameScene.Name, TutorialStep.Battle);

    public void Dispose() => rig.Dispose();

    DialogueManager Box => rig.Box("gameTutorial");

    static List<MatchItem> Pulsing() => GameSystem.Instance!.tiles.FindAll(t => t.Node.LocalScale.X > 1.05f);

    [Fact]
    public void TheOpeningPulsesTheSwordsItTalksOfAndEndsBeforeTheFirstMove()
    {
        Assert.True(UIManager.Instance!.ImageTutorial!.Node.ActiveSelf, "the board is lit");
        Assert.True(Box.IsTalking);
        rig.Host.RunSeconds(2); // the pieces have dropped in
        // Starts at 1 because the first sentence is already up. With two sentences the loop counts
        // one more, and the next read ends the box and breaks out before counting again.
        int told = 1;
        while (Box.IsTalking)
        {
            rig.ReadOn(Box);
            if (!Box.IsTalking) break;
            told++;
            rig.Host.RunSeconds(0.1);
            var pulsing = Pulsing();
            if (Box.Dialogue.ListDialogueDatas[Box.index].tiles == "sword")
            {
                var swords = GameSystem.Instance!.tiles.FindAll(t => t.IconName is "sword1" or "sword2");
                Assert.NotEmpty(swords);
                Assert.Equal(swords.Count, pulsing.Count);
            }
            else Assert.Empty(pulsing);
            rig.Host.RunSeconds(2); // this sentence's pulse has died down
        }
        Assert.InRange(told, 1, 3);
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
