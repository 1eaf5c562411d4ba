/*
 * Drives small visual components on a headless host and compares the resulting colours, positions,
 * scales and rotations with worked values. Each host test builds a node, adds the component, sets
 * its fields before the first frame, then advances time with RunFrame or RunSeconds. Tolerances
 * mostly leave room for a single step of movement. The wait cache test needs no host, as it only
 * compares object references.
 */
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Routines;
using Swapblade.Engine.Services;
using Swapblade.Engine.UI;
using Swapblade.Screens.Visuals;
using Swapblade.Screens.Widgets;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Visuals;

public class AlphaFlashingTests
{
    /// <summary>
    /// The image starts red and the label on the same node green, so a test can tell when the label
    /// has taken over the image's colour.
    /// </summary>
    static (HeadlessHost Host, AlphaFlashing Flash, Label Text, Image Image) Flashing(float timerAlpha, bool isPause = false)
    {
        var host = TestHost.Create();
        var image = Ui.Image(host.SceneRoot, "Marker", 0, 0, 40, 40, null, new Color(1, 0, 0, 1));
        var text = image.Node.AddComponent<Label>();
        text.Color = new Color(0, 1, 0, 1);
        var flash = image.Node.AddComponent<AlphaFlashing>();
        flash.timerAlpha = timerAlpha;
        flash.isPause = isPause;
        return (host, flash, text, image);
    }

    [Fact]
    public void TheAlphaClimbsAndFallsLinearlyBetweenItsBoundsInTheImagesColour()
    {
        var (host, flash, text, image) = Flashing(timerAlpha: 100);
        host.RunSeconds(0.2);
        // At timerAlpha 100 the alpha gains 1 a second from its minimum of 0.1, so 0.2 seconds
        // give 0.3, give or take one fixed step.
        Assert.Equal(0.1f + 0.2f, image.Color.A, 0.021f);
        Assert.Equal(new Color(1, 0, 0, image.Color.A), text.Color);

        // A climb from 0.1 to 0.9 and back takes 1.6 seconds, so 300 frames, about 5 seconds, pass
        // both bounds several times.
        float low = 1, high = 0;
        for (int i = 0; i < 300; i++)
        {
            host.RunFrame();
            low = MathF.Min(low, image.Color.A);
            high = MathF.Max(high, image.Color.A);
        }
        // A turn shows one step past the bound before the next phase starts from it: one fixed step at 1 a second.
        Assert.InRange(low, 0.1f - 0.021f, 0.13f);
        Assert.InRange(high, 0.87f, 0.9f + 0.021f);
    }

    [Fact]
    public void ASpeedOfZeroKeepsTheMinimumAlpha()
    {
        var (host, _, text, image) = Flashing(timerAlpha: 0);
        host.RunSeconds(1);
        Assert.Equal(0.1f, image.Color.A);
        Assert.Equal(0.1f, text.Color.A);
    }

    [Fact]
    public void WithPauseSetItStopsAtTheTopAlphaPointSixSecondsAfterItsFirstStep()
    {
        var (host, flash, _, image) = Flashing(timerAlpha: 20, isPause: true);
        // The checks at 0.55 and 0.65 seconds bracket the stop. At timerAlpha 20 the alpha gains
        // only 0.2 a second and is near 0.21 by then, so the 0.9 seen afterwards is a jump, not
        // the end of the climb.
        host.RunSeconds(0.55);
        Assert.True(flash.Enabled);
        Assert.InRange(image.Color.A, 0.1f, 0.25f);
        host.RunSeconds(0.1);
        Assert.False(flash.Enabled);
        Assert.Equal(0.9f, image.Color.A);
        // One more second shows that the alpha holds once the component has disabled itself.
        host.RunSeconds(1);
        Assert.Equal(0.9f, image.Color.A);
    }
}

public class MotionBehaviourTests
{
    [Fact]
    public void ScrollLoopScalesEachElementByItsDistanceFromTheFirst()
    {
        var host = TestHost.Create();
        var row = Ui.Node(host.SceneRoot, "Row");
        Node Item(float x)
        {
            var n = Ui.Node(row, "Item", x);
            n.LocalScale = new Vector3(0.8f);
            return n;
        }
        var loop = row.AddComponent<ScrollLoop>();
        // World units are 50 canvas units: the elements stand 0, 0.5, 1.5 and 4 world units from the first.
        loop.Items.AddRange(new[] { Item(0), Item(25), Item(75), Item(200) });
        host.RunFrame();

        var scales = loop.Items.Select(i => i.LocalScale.X).ToArray();
        // At 0.5 world units an element gets three quarters of the first one's scale: 0.8 * 0.75 =
        // 0.6. The elements at 1.5 and 4 both get 0.4, so the scale stops shrinking with distance.
        // Rounding hides float error.
        Assert.Equal(new[] { 0.8f, 0.6f, 0.4f, 0.4f }, scales.Select(s => MathF.Round(s, 4)));

        // The first element's own scale is the reference, so it is set before FocusWithId, which
        // rescales the others without a frame: 1 * 0.75 = 0.75.
        loop.Items[0].LocalScale = new Vector3(1);
        loop.FocusWithId();
        Assert.Equal(1f, loop.Items[0].LocalScale.X);
        Assert.Equal(0.75f, loop.Items[1].LocalScale.X, 0.0001f);
    }

    [Fact]
    public void SpriteScrollerSlidesLeftAndWrapsBackOncePastMinus1400()
    {
        var host = TestHost.Create();
        var band = Ui.Node(host.SceneRoot, "Band", -1395, 30);
        var scroller = band.AddComponent<SpriteScroller>();
        Assert.Equal(new Vector3(-10, 0, 0), scroller.speed);

        float lowest = 0;
        bool wrapped = false;
        // At 10 units a second a frame moves the band 1/6 of a unit, so it covers the 5 units to
        // -1400 in about 30 of the 60 frames. A position greater than the one before can only come
        // from the wrap.
        for (int i = 0; i < 60; i++)
        {
            float before = band.LocalPosition.X;
            host.RunFrame();
            lowest = MathF.Min(lowest, band.LocalPosition.X);
            wrapped |= band.LocalPosition.X > before;
        }
        Assert.True(wrapped);
        Assert.InRange(lowest, -1400 - 10 / 60f - 0.001f, -1400);
        Assert.Equal(30, band.LocalPosition.Y);
    }

    [Fact]
    public void ScrollerMovesTheTextureOffsetAndKeepsItWithinOneSprite()
    {
        var host = TestHost.Create();
        var sky = Ui.Image(host.SceneRoot, "Sky", 0, 0, 720, 1280, "background");
        sky.Node.AddComponent<Scroller>();
        host.RunSeconds(1);
        Assert.Equal(0.4f, sky.TextureOffset.Y, 0.01f);
        host.RunSeconds(2);
        // The offset grows by 0.4 a second, so after 3 seconds it would be 1.2 and wraps to 0.2.
        Assert.Equal(0.2f, sky.TextureOffset.Y, 0.01f);
        Assert.Equal(0f, sky.TextureOffset.X);
    }

    [Fact]
    public void HoverButtonGrowsUnderThePointerAndShrinksWhenItLeaves()
    {
        var host = TestHost.Create();
        var button = Ui.Button(host.SceneRoot, "Play", 100, 0, 200, 80, null);
        button.Node.AddComponent<HoverButton>();
        host.Input.PointerMove(new Vector2(100, 10));
        host.RunFrame();
        // One frame is enough for the full 1.2 scale, and one more for the return to 1; the change
        // isn't eased.
        Assert.Equal(new Vector3(1.2f), button.Node.LocalScale);
        host.Input.PointerMove(new Vector2(-300, 10));
        host.RunFrame();
        Assert.Equal(Vector3.One, button.Node.LocalScale);
    }

    [Fact]
    public void RotatorTurnsTowardsANewRandomRotationEachSecond()
    {
        var host = TestHost.Create(random: new ScriptedRandom(5));
        var star = Ui.Node(host.SceneRoot, "Star");
        var rotator = star.AddComponent<Rotator>();
        // The first frame picks a target. After 0.9 seconds the star must be within 2 degrees of
        // it, and 0.2 seconds later, past the one-second mark, a new target must have replaced it.
        host.RunFrame();
        float first = rotator.nextRot;
        host.RunSeconds(0.9);
        Assert.InRange(MathF.Abs(Angle.Delta(star.LocalRotation, first)), 0, 2f);
        host.RunSeconds(0.2);
        Assert.NotEqual(first, rotator.nextRot);
        Assert.InRange(rotator.counter, 1, 12);
    }

    [Fact]
    public void ShakerDropsAHairAndTurnsOneDegreeBackAndForth()
    {
        var host = TestHost.Create();
        var crest = Ui.Node(host.SceneRoot, "Crest", 10, 200);
        crest.AddComponent<Shaker>().time = 0.5f;
        host.RunFrame();
        host.RunSeconds(0.5);
        // With time at 0.5 each leg lasts half a second. The drop is 0.005 world units, or 0.25
        // canvas units at 50 to the unit, so Y goes from 200 to 199.75 and the next leg undoes
        // both the drop and the turn.
        Assert.Equal(200 - 0.005f * Canvas.WorldUnit, crest.LocalPosition.Y, 0.01f);
        Assert.Equal(1f, crest.LocalRotation, 0.05f);
        host.RunSeconds(0.5);
        Assert.Equal(200f, crest.LocalPosition.Y, 0.01f);
        Assert.Equal(0f, crest.LocalRotation, 0.05f);
    }

    [Fact]
    public void SetResolutionKeepsItsFiguresAndRemovesItselfWhenItStarts()
    {
        var host = TestHost.Create();
        var node = Ui.Node(host.SceneRoot, "Canvas");
        var resolution = node.AddComponent<SetResolution>();
        // The figures are read before any frame runs, because the first frame takes the component
        // off its node.
        Assert.Equal((720, 1280), (resolution.width, resolution.height));
        host.RunFrame();
        Assert.Null(node.GetComponent<SetResolution>());
    }
}

public class WaitCacheTests
{
    [Fact]
    public void TheSameLengthGivesTheSameWaitObjectAndOtherLengthsTheirOwn()
    {
        var two = WaitCache.Get(2f);
        // Assert.Same compares references, so an equal but newly made wait would fail. The last
        // two checks read each property twice for the same reason.
        Assert.Same(two, WaitCache.Get(2f));
        Assert.Equal(2f, two.Seconds);
        Assert.NotSame(two, WaitCache.Get(2.25f));
        Assert.Same(WaitCache.EndOfFrame, WaitCache.EndOfFrame);
        Assert.Same(WaitCache.FixedStep, WaitCache.FixedStep);
    }
}
