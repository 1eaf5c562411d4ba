/*
 * Feeds wheel, drag and Tab input to a headless stage map and checks where the map ends up. The
 * scroll offset runs from 0, at the first stages, down to a negative lowest value worked out from
 * the stage count, and later stages come into view as it falls. Tests that need room on both sides
 * store stage 9 as the highest one, which makes the map open in the middle of the road. Input is
 * followed by frames before the offset is read.
 */
using System.Numerics;
using Swapblade.Combat;
using Swapblade.Screens.Map;
using Swapblade.Screens.Widgets;
using Xunit;

namespace Swapblade.Tests.Map;

public class MapScrollTests
{
    static float Offset(MapFixture f) => f.Map.scroller!.Offset;

    static float Lowest => MapLayout.LowestScroll(StageTable.Stages().Count);

    [Fact]
    public void TheRoadIsTallerThanTheScreenSoTheMapScrolls() => Assert.True(Lowest < -1000);

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    [InlineData(18)]
    public void TheMapOpensWithTheHighestUnlockedStageInView(int highest)
    {
        var f = new MapFixture(p => p.SetInt("MAX_STAGE", highest));
        float y = f.Stage(highest).Position.Y;

        Assert.InRange(y, MapLayout.ViewBottom + MapLayout.StageSize, MapLayout.ViewTop - MapLayout.StageSize);
        Assert.InRange(Offset(f), Lowest, 0);
        // Stage 9 lies far enough from both ends to be centred. For 1 and 18 the end of the road
        // may stop the map first, so they only have to be in view.
        if (highest == 9) Assert.Equal(MapLayout.ViewCentre, y, 1);
        Assert.True(f.Stage(highest).FindChild("Current")!.ActiveSelf);
    }

    [Fact]
    public void TheWheelScrollsTowardsTheLaterStagesAndStopsAtBothEnds()
    {
        var f = new MapFixture();
        Assert.Equal(0, Offset(f));

        f.Host.Input.PointerMove(new Vector2(0, 0));
        // The map already stands at 0, so a turn towards the earlier stages must leave it there.
        f.Host.Input.Wheel(-3);
        f.Host.RunSeconds(0.5);
        Assert.Equal(0, Offset(f));

        f.Host.Input.Wheel(2);
        f.Host.RunSeconds(0.5);
        Assert.Equal(-2 * MapLayout.WheelStep, Offset(f), 1);

        // Forty more turns ask for more road than is left, so the offset must stop at the lowest
        // value.
        for (int i = 0; i < 40; i++) f.Host.Input.Wheel(1);
        f.Host.RunSeconds(1);
        Assert.Equal(Lowest, Offset(f), 1);
        Assert.True(f.Stage(18).Position.Y < MapLayout.ViewTop);
    }

    [Fact]
    public void DraggingMovesTheMapWithThePointerWithinItsEnds()
    {
        var f = new MapFixture(p => p.SetInt("MAX_STAGE", 9));
        float start = Offset(f);

        f.Host.Press(new Vector2(-300, 0));
        f.Host.RunFrame();
        f.Host.Input.PointerMove(new Vector2(-300, -200));
        f.Host.RunFrame();
        Assert.Equal(start - 200, Offset(f), 1);
        // The pointer is still down: the same drag is now pushed far past both ends, and the
        // offset must stop at 0 and then at the lowest value.
        f.Host.Input.PointerMove(new Vector2(-300, 5000));
        f.Host.RunFrame();
        Assert.Equal(0, Offset(f));
        f.Host.Input.PointerMove(new Vector2(-300, -5000));
        f.Host.RunFrame();
        Assert.Equal(Lowest, Offset(f), 1);
        f.Host.Release(new Vector2(-300, -5000));
        f.Host.RunSeconds(0.5);
        Assert.Equal(Lowest, Offset(f), 1);
    }

    [Theory]
    [InlineData(false, 200)]
    [InlineData(true, 0)]
    public void LetGoInMotionTheMapGlidesOnAndHeldStillItStays(bool heldStill, float atLeast)
    {
        var f = new MapFixture(p => p.SetInt("MAX_STAGE", 9));
        var at = new Vector2(-300, 200);
        f.Host.Press(at);
        f.Host.RunFrame();
        for (int i = 1; i <= 5; i++)
        {
            // Five frames of 60 units each drag the map 300 down, so the pointer has speed when it
            // is let go.
            f.Host.Input.PointerMove(at - new Vector2(0, 60 * i));
            f.Host.RunFrame();
        }
        if (heldStill) f.Host.RunSeconds(0.2);
        float released = Offset(f);
        f.Host.Release(at - new Vector2(0, 300));
        f.Host.RunSeconds(1);

        // Positive when the map went on in the direction of the drag. Held still, both bounds are
        // 0, so no glide at all is accepted; in motion it must be 200 to 400.
        float glided = released - Offset(f);
        Assert.InRange(glided, atLeast, heldStill ? 0 : 400);
    }

    [Fact]
    public void ADragThatStartsAndEndsOnAStageDoesNotPressIt()
    {
        var f = new MapFixture(p => p.SetInt("MAX_STAGE", 3));
        var medallion = f.Stage(2).FindChild("Medallion")!;
        var at = MapFixture.At(medallion);
        float start = Offset(f);

        f.Host.Press(at);
        f.Host.RunFrame();
        f.Host.Input.PointerMove(at - new Vector2(0, 150));
        f.Host.RunFrame();
        Assert.Equal(start - 150, Offset(f), 1);
        // Back at the press point, the release lands on the same medallion, so only the way
        // travelled in between can tell this drag from a tap.
        f.Host.Input.PointerMove(at);
        f.Host.RunFrame();
        Assert.Equal(at, MapFixture.At(medallion));
        f.Host.Release(at);
        f.Host.RunSeconds(0.5);

        Assert.False(f.PopupOpen);
        Assert.Equal(0, f.CurrentStage);

        // A tap that wanders less than a drag still presses the stage.
        f.Host.Press(at);
        f.Host.RunFrame();
        f.Host.Input.PointerMove(at + new Vector2(4, 4));
        f.Host.RunFrame();
        f.Host.Release(at + new Vector2(4, 4));
        f.Host.RunFrame();
        Assert.True(f.PopupOpen);
        Assert.Equal(1, f.CurrentStage);
    }

    /// <summary>Presses Tab (or Shift+Tab) at a player's pace; the button focused, where it stood when it took the focus.</summary>
    static (string Name, float Y) Tab(MapFixture f, bool back = false)
    {
        var input = f.Host.Input;
        if (back) input.KeyDown(Swapblade.Engine.Input.Key.Shift);
        input.KeyDown(Swapblade.Engine.Input.Key.Tab);
        f.Host.RunFrame();
        input.KeyUp(Swapblade.Engine.Input.Key.Tab);
        if (back) input.KeyUp(Swapblade.Engine.Input.Key.Shift);
        var focused = Swapblade.Screens.Widgets.FocusNavigator.Running(f.Host)!.Focused!;
        // Read before the half second below, in which the map may scroll and move the node.
        // Outside the top bar the parent's name is taken, since that is what says which stage it
        // is, such as "Stage9".
        var taken = (focused.Node.Parent!.Name == "TopBar" ? focused.Node.Name : focused.Node.Parent.Name, focused.Node.Position.Y);
        f.Host.RunSeconds(0.5);
        return taken;
    }

    [Theory]
    [InlineData(false, "Stage1")]
    [InlineData(true, "Stage18")]
    public void TheKeyboardFocusWalksTheStagesInViewAndTheMapFollowsItToTheEnd(bool back, string end)
    {
        var f = new MapFixture(p => p.SetInt("MAX_STAGE", 9));

        // The first press takes what a player sees first: the back button, never a stage out of sight.
        Assert.Equal("ButtonBack", Tab(f).Name);
        var walk = new List<(string Name, float Y)>();
        // Stops at the end stage or after 20 presses, so a focus that never gets there fails below
        // instead of looping.
        for (int i = 0; i < 20 && (walk.Count == 0 || walk[^1].Name != end); i++) walk.Add(Tab(f, back));

        Assert.Equal(end, walk[^1].Name);
        Assert.All(walk, step => Assert.InRange(step.Y, -Canvas.Height / 2, Canvas.Height / 2));
        // A name seen twice would mean that the focus turned back or went round before it reached
        // the end.
        Assert.Equal(walk.Count, walk.Select(step => step.Name).Distinct().Count());
    }
}
