using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Runtime.Rendering;
using Swapblade.Screens.Widgets;
using Swapblade.Tests.Battle;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Desktop;

/// <summary>
/// Into a sink that keeps a canvas, a frame that changed is drawn again only where it changed, and the window
/// then shows what a whole redraw of the frame would show.
/// </summary>
public class DirtyRedrawTests
{
    const uint BoxTex = 2;
    const float WindowArea = 720 * 1280;

    readonly HeadlessHost host = TestHost.Create();
    readonly Letterbox oneToOne = Letterbox.Fit(720, 1280, Canvas.Width, Canvas.Height);

    static SpriteAtlas Atlas() => new(new Dictionary<string, AtlasSprite>
    {
        ["round"] = new(1, 0, 0, 1, 1, 0.5f, 0.5f, 64),
        ["box"] = new(BoxTex, 0, 0, 1, 1, 0, 0, 0),
    });

    /// <summary>A backdrop over the whole canvas and two small pieces on it: one at screen 250..270 × 630..650, one far off.</summary>
    (Image Near, Image Far) Scene()
    {
        Ui.Image(host.SceneRoot, "Backdrop", 0, 0, Canvas.Width, Canvas.Height, "box");
        var near = Ui.Image(host.SceneRoot, "Near", -100, 0, 20, 20, "box");
        var far = Ui.Image(host.SceneRoot, "Far", 300, -600, 20, 20, "box");
        return (near, far);
    }

    /// <summary>What a sink without a canvas shows for the frame as it is now: the whole frame drawn.</summary>
    int[] WholeRedraw(Letterbox box, int width, int height, GameHost from)
    {
        var plain = new CanvasSink(width, height, keepsCanvas: false);
        new SceneRenderer(Atlas(), null, plain).Draw(from, box);
        return plain.Window.ToArray();
    }

    [Fact]
    public void AFrameThatChangedInASmallPlaceIsDrawnAgainOnlyThere()
    {
        var (near, _) = Scene();
        var sink = new CanvasSink(720, 1280);
        var renderer = new SceneRenderer(Atlas(), null, sink);
        renderer.Draw(host, oneToOne);
        Assert.Equal([new ScreenRect(0, 0, 720, 1280)], sink.Cleared);

        near.Node.LocalPosition += new Vector3(30, 0, 0);

        Assert.True(renderer.Record(host, oneToOne));
        renderer.Submit();

        // The piece's old and new places, 250..300 × 630..650, and nothing of the far piece.
        Assert.All(sink.Cleared, r => Assert.True(r.Left >= 250 && r.Right <= 300 && r.Top >= 630 && r.Bottom <= 650, $"cleared {r}"));
        Assert.Equal(20 * 20 * 2, sink.Cleared.Sum(r => r.Area));
        Assert.Equal(3, sink.Drawn.Count);
        Assert.DoesNotContain(sink.Drawn, d => d.Quad.P0.X > 600);
        Assert.Equal(["to window"], sink.Copies);
        // The two places again (the backdrop there and the piece in one), and the canvas onto the window.
        Assert.Equal(WindowArea + 2 * 20 * 20 + 20 * 20, renderer.Stats.FilledPixels, 1);
        Assert.Equal(WindowArea + 2 * 20 * 20, renderer.Stats.RecordedPixels, 1);
        Assert.Equal(WholeRedraw(oneToOne, 720, 1280, host), sink.Window.ToArray());
    }

    [Fact]
    public void WhereTheWindowKeepsItsLastFrameOnlyTheChangesArePutOnIt()
    {
        var (near, _) = Scene();
        var sink = new CanvasSink(720, 1280) { WindowKeepsLastFrame = true };
        var renderer = new SceneRenderer(Atlas(), null, sink);
        renderer.Draw(host, oneToOne);
        Assert.Equal(WholeRedraw(oneToOne, 720, 1280, host), sink.Window.ToArray());

        near.Node.LocalPosition += new Vector3(30, 0, 0);
        Assert.True(renderer.Record(host, oneToOne));
        renderer.Submit();

        // The two places drawn again and put on the window, nothing else of it touched.
        Assert.Equal(2 * 20 * 20 + 20 * 20 + 2 * 20 * 20, renderer.Stats.FilledPixels, 1);
        Assert.Equal(WholeRedraw(oneToOne, 720, 1280, host), sink.Window.ToArray());
    }

    [Fact]
    public void AFrameShownAgainFillsNothingAndTheRefreshOnlyCopiesTheCanvas()
    {
        Scene();
        var sink = new CanvasSink(720, 1280);
        var renderer = new SceneRenderer(Atlas(), null, sink);
        renderer.Draw(host, oneToOne);

        Assert.False(renderer.Record(host, oneToOne));
        Assert.Equal(0, renderer.Stats.FilledPixels);
        Assert.True(renderer.Stats.RecordedPixels > WindowArea);

        renderer.Submit();

        Assert.Empty(sink.Cleared);
        Assert.Empty(sink.Drawn);
        Assert.Equal(["to window"], sink.Copies);
        Assert.Equal(WindowArea, renderer.Stats.FilledPixels, 1);
    }

    [Theory]
    [InlineData("asked")]
    [InlineData("art changed")]
    [InlineData("no canvas")]
    [InlineData("another window size")]
    public void TheWholeFrameIsDrawnWhenTheQuadsCannotTellWhatChanged(string why)
    {
        var (near, _) = Scene();
        var sink = new CanvasSink(720, 1280, keepsCanvas: why != "no canvas");
        var renderer = new SceneRenderer(Atlas(), null, sink);
        renderer.Draw(host, oneToOne);
        near.Node.LocalPosition += new Vector3(30, 0, 0);
        var box = oneToOne;
        if (why == "art changed") renderer.ArtChanged();
        if (why == "another window size") box = Letterbox.Fit(720, 1000, Canvas.Width, Canvas.Height);

        renderer.Record(host, box);
        sink.ForgetFrames();
        renderer.Submit(whole: why == "asked");

        var (w, h) = why == "another window size" ? (720, 1000) : (720, 1280);
        Assert.Equal([new ScreenRect(0, 0, w, h)], sink.Cleared);
        Assert.Equal(3, sink.Drawn.Count);
        // Asked for, it is drawn in the window as without a canvas; else all of it into the canvas, then copied.
        string[] copies = why is "no canvas" or "asked" ? [] : ["to window"];
        Assert.Equal(copies, sink.Copies);
        Assert.Equal(WholeRedraw(box, w, h, host), sink.Window[..(w * h)].ToArray());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(100, 0)]
    public void AChangeOverTheBakedPictureStartsFromItsPixelsOnlyWhereThePictureCoversAllOfTheChange(float outward, int copies)
    {
        // A 200 × 100 baked layer at screen 260..460 × 590..690, and a piece inside it or half out over its edge.
        var layer = Ui.Node(host.SceneRoot, "Layer", 0, 0, 200, 100);
        layer.AddComponent<Baked>();
        Ui.Image(layer, "Back", 0, 0, 200, 100, "box");
        var piece = Ui.Image(host.SceneRoot, "Piece", outward, 0, 10, 10, "box");
        var sink = new CanvasSink(720, 1280);
        var renderer = new SceneRenderer(Atlas(), null, sink);
        renderer.Draw(host, oneToOne);
        renderer.Draw(host, oneToOne);

        piece.Node.LocalPosition += new Vector3(4, 0, 0);
        renderer.Draw(host, oneToOne);

        Assert.Equal(copies, sink.PictureCopies);
        Assert.Equal(WholeRedraw(oneToOne, 720, 1280, host), sink.Window.ToArray());
    }

    [Fact]
    public void ABattleDrawnFrameByFrameOnlyWhereItChangedShowsWhatWholeRedrawsShow()
    {
        // A small window keeps the painting quick; the hero plays, so pieces swap, fall and burst.
        var f = new BattleFixture(seed: 3, autoplay: true);
        var box = Letterbox.Fit(180, 320, Canvas.Width, Canvas.Height);
        var sink = new CanvasSink(180, 320);
        var renderer = new SceneRenderer(Atlas(), null, sink);
        int drawn = 0, inPart = 0;
        // The backdrop is baked: once its picture is drawn, a redrawn area over it starts as a copy of its pixels.

        for (int frame = 0; frame < 400; frame++)
        {
            f.Host.RunFrame();
            if (!renderer.Record(f.Host, box)) continue;
            renderer.Submit();
            drawn++;
            if (renderer.Redrawn.Area < 180 * 320 / 2) inPart++;
            Assert.True(WholeRedraw(box, 180, 320, f.Host).AsSpan().SequenceEqual(sink.Window), $"frame {frame} differs from a whole redraw");
        }

        Assert.InRange(drawn, 100, 400);
        Assert.InRange(inPart, drawn / 2, drawn);
        Assert.InRange(sink.PictureCopies, drawn / 4, int.MaxValue);
    }

    [Fact]
    public void AfterAFrameDrawnWholeInTheWindowTheNextChangeRedrawsAllOfTheCanvas()
    {
        var (near, _) = Scene();
        var sink = new CanvasSink(720, 1280);
        var renderer = new SceneRenderer(Atlas(), null, sink);
        renderer.Draw(host, oneToOne);
        renderer.Record(host, oneToOne);
        renderer.Submit(whole: true);
        sink.ForgetFrames();

        near.Node.LocalPosition += new Vector3(30, 0, 0);
        renderer.Draw(host, oneToOne);

        Assert.Equal([new ScreenRect(0, 0, 720, 1280)], sink.Cleared);
        Assert.Equal(["to window"], sink.Copies);
        Assert.Equal(WholeRedraw(oneToOne, 720, 1280, host), sink.Window.ToArray());
    }
}
