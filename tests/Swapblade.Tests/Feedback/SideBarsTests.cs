/*
 * Draws a battle frame into a recording sink and checks what the renderer puts outside the
 * letterboxed canvas. OutsideTheCanvas picks the recorded quads whose visible part leaves the
 * canvas rectangle; the tests expect two of them in a window of another shape and none in one of
 * the canvas's shape.
 */
using Swapblade.Runtime.Rendering;
using Swapblade.Screens.Widgets;
using Swapblade.Tests.Battle;
using Swapblade.Tests.Desktop;
using Xunit;

namespace Swapblade.Tests.Feedback;

public class SideBarsTests
{
    static SceneRenderer Renderer(RecordingSink sink) =>
        new(new SpriteAtlas(new Dictionary<string, AtlasSprite> { ["background"] = new(1, 0, 0, 1, 1, 0, 0, 0) }), null, sink);

    /// <summary>The quads of a frame that show anywhere outside the canvas.</summary>
    static List<int> OutsideTheCanvas(RecordingSink sink, Letterbox box)
    {
        var canvas = box.CanvasRect;
        var outside = new List<int>();
        for (int i = 0; i < sink.Quads.Count; i++)
        {
            var r = sink.Visible(i);
            if (r.IsEmpty) continue;
            // Half a pixel of tolerance keeps rounding at the canvas edge from counting as
            // outside.
            bool inside = r.Left >= canvas.Left - 0.5f && r.Right <= canvas.Right + 0.5f && r.Top >= canvas.Top - 0.5f && r.Bottom <= canvas.Bottom + 0.5f;
            if (!inside) outside.Add(i);
        }
        return outside;
    }

    /// <summary>
    /// The canvas has the shape of 720 by 1280: at 1600 by 1000 it is about 562 wide and leaves
    /// bars left and right, at 600 by 1400 about 1067 high with bars above and below.
    /// </summary>
    [Theory]
    [InlineData(1600, 1000)]
    [InlineData(600, 1400)]
    public void AWindowOfAnotherShapeShowsTheScenesBackdropDimmedInTheBarsAndNothingElse(int width, int height)
    {
        var f = new BattleFixture();
        f.Settle();
        var box = Letterbox.Fit(width, height, Canvas.Width, Canvas.Height);
        var sink = new RecordingSink();
        Renderer(sink).Draw(f.Host, box);

        var outside = OutsideTheCanvas(sink, box);
        Assert.True(outside.Count == 2, string.Join("; ", outside.Select(i => $"{sink.Quads[i].Texture} {sink.Visible(i).Left},{sink.Visible(i).Top}-{sink.Visible(i).Right},{sink.Visible(i).Bottom} r{sink.Quads[i].Quad.R}")));
        foreach (int i in outside)
        {
            var (texture, quad) = sink.Quads[i];
            Assert.Equal(1u, texture);
            // The dimmed red may reach 255 times BarsDim, plus 1 for rounding.
            Assert.InRange(quad.R, 0, (int)(255 * SceneRenderer.BarsDim) + 1);
        }
        // Together the two bars fill all of the window the canvas leaves.
        var canvas = box.CanvasRect;
        float barsArea = outside.Sum(i => sink.Visible(i).Area);
        Assert.Equal(width * height - canvas.Area, barsArea, 0);
    }

    [Fact]
    public void AWindowOfTheCanvassShapeHasNoBarsToDraw()
    {
        var f = new BattleFixture();
        var box = Letterbox.Fit(720, 1280, Canvas.Width, Canvas.Height);
        var sink = new RecordingSink();
        Renderer(sink).Draw(f.Host, box);
        Assert.Empty(OutsideTheCanvas(sink, box));
    }
}
