/*
 * Checks the hole that Ui.HideUnder cuts in an image lying under others, so that covered pixels
 * are not drawn twice. One test renders through a recording sink and measures the quads that come
 * out; the others read the hole itself, for rounded covers and for the battle scene's backdrop.
 */
using System.Numerics;
using Swapblade.Engine.UI;
using Swapblade.Runtime.Rendering;
using Swapblade.Screens.Widgets;
using Swapblade.Tests.Battle;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Desktop;

public class HideUnderTests
{
    static readonly Letterbox OneToOne = Letterbox.Fit(720, 1280, Canvas.Width, Canvas.Height);

    /// <summary>
    /// Shoelace formula over the four corners in order; the absolute value makes the winding
    /// direction irrelevant.
    /// </summary>
    static float Area(Quad q) =>
        MathF.Abs((q.P0.X * q.P1.Y - q.P1.X * q.P0.Y) + (q.P1.X * q.P2.Y - q.P2.X * q.P1.Y) + (q.P2.X * q.P3.Y - q.P3.X * q.P2.Y) + (q.P3.X * q.P0.Y - q.P0.X * q.P3.Y)) * 0.5f;

    [Fact]
    public void ABackdropUnderTwoBandsThatMeetIsDrawnOnlyAroundBoth()
    {
        var host = TestHost.Create();
        var sink = new RecordingSink();
        var renderer = new SceneRenderer(new SpriteAtlas(new Dictionary<string, AtlasSprite> { ["round"] = new(1, 0, 0, 1, 1, 0.5f, 0.5f, 64), ["box"] = new(2, 0, 0, 1, 1, 0, 0, 0) }), null, sink);
        var backdrop = Ui.Image(host.SceneRoot, "Backdrop", 0, 0, 400, 400, "box");
        var lower = Ui.Image(host.SceneRoot, "Lower", 0, -20, 400, 100);
        var upper = Ui.Image(host.SceneRoot, "Upper", 0, 70, 400, 80);

        // The lower band covers y -70..30 and the upper 30..110, so they share an edge and can be
        // cut out as one hole 180 high.
        Ui.HideUnder(backdrop, lower, upper);
        renderer.Draw(host, OneToOne);

        // The bands span y -70..110 across the backdrop's whole width.
        var backdropQuads = sink.Quads.Where(q => q.Texture == 2).Select(q => q.Quad).ToList();
        Assert.Equal(400 * 400 - 400 * 180, backdropQuads.Sum(Area), 1);
        Assert.All(backdropQuads, q =>
        {
            float top = MathF.Min(q.P0.Y, q.P2.Y), bottom = MathF.Max(q.P0.Y, q.P2.Y);
            // Canvas y points up and screen y down from the middle at 640, so the bands lie at
            // screen 530..710; each quad must end above that or start below it.
            Assert.True(bottom <= 640 - 110 + 1e-3f || top >= 640 + 70 - 1e-3f, $"backdrop drawn under a band: {top}..{bottom}");
        });
    }

    /// <summary>
    /// With radius 20 the hole is inset 20 on one axis and 4 on the other, which keeps it off the
    /// rounded corners. For 200 × 100 the arms are 160 × 92 = 14720 and 192 × 60 = 11520, so the
    /// first wins. In the third row the upright arm, 260 × 292, is clipped to 280 high and loses to
    /// 292 × 260.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 400, 400, 160, 92)]
    [InlineData(100, 200, 400, 400, 92, 160)]
    [InlineData(300, 300, 400, 280, 292, 260)]
    [InlineData(300, 300, 280, 400, 260, 292)]
    public void UnderARoundedImageTheHoleIsTheArmOfItThatHidesMost(float w, float h, float belowW, float belowH, float holeW, float holeH)
    {
        var host = TestHost.Create();
        var below = Ui.Image(host.SceneRoot, "Below", 0, 0, belowW, belowH, "box");
        var above = Ui.Image(host.SceneRoot, "Above", 0, 0, w, h);
        above.CornerRadius = 20;

        Ui.HideUnder(below, above);

        Assert.Equal(new Vector2(holeW, holeH), below.Hole!.Value.Size);
        Assert.Equal(Vector2.Zero, below.Hole.Value.Centre);
    }

    [Fact]
    public void TheBattleBackdropShowsOnlyBelowTheBoardsBand()
    {
        var f = new BattleFixture(seed: 3);
        var background = f.Host.SceneRoot.Find("Background")!.GetComponent<Image>()!;
        var band = f.Host.SceneRoot.Find("BackdropBand")!;

        var hole = background.Hole!.Value;

        // The hole starts at the band's lower edge and must reach the canvas's top and both sides,
        // which leaves only the strip below the band to draw.
        Assert.Equal(band.Position.Y - band.Size.Y / 2, hole.Bottom, 3);
        Assert.True(hole.Top >= Canvas.Height / 2 && hole.Left <= -Canvas.Width / 2 && hole.Right >= Canvas.Width / 2, $"hole {hole}");
    }
}
