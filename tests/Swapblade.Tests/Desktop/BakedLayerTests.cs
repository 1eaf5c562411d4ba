/*
 * Tests how a node marked Baked is drawn: its children go into an offscreen picture, and later
 * frames show that picture as one quad until its content or the window size changes. Each test
 * gets a fresh host, PictureSink and SceneRenderer from the fields, builds a scene with Layer(),
 * records and submits a frame, then reads what the sink collected. Record must run before Submit,
 * and its result is expected true for a first or changed frame and false for a repeated one. The
 * last test applies the same checks to a real battle.
 */
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Runtime.Rendering;
using Swapblade.Screens.Widgets;
using Swapblade.Tests.Battle;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Desktop;

public class BakedLayerTests
{
    /// <summary>
    /// Differs from the "round" sprite's texture 1, so assertions can tell from the texture alone
    /// which sprite a quad came from.
    /// </summary>
    const uint BoxTex = 2;

    readonly HeadlessHost host = TestHost.Create();
    readonly PictureSink sink = new();
    readonly SceneRenderer renderer;
    /// <summary>
    /// A window of the canvas's own size gives scale 1 and no bars, so expected pixel positions can
    /// be written in canvas units.
    /// </summary>
    readonly Letterbox oneToOne = Letterbox.Fit(720, 1280, Canvas.Width, Canvas.Height);

    public BakedLayerTests()
    {
        renderer = new SceneRenderer(Atlas(), null, sink);
    }

    static SpriteAtlas Atlas() => new(new Dictionary<string, AtlasSprite>
    {
        ["round"] = new(1, 0, 0, 1, 1, 0.5f, 0.5f, 64),
        ["box"] = new(BoxTex, 0, 0, 1, 1, 0, 0, 0),
    });

    Node Layer()
    {
        // A 200 × 100 layer at the canvas centre: screen 260..460 × 590..690.
        var layer = Ui.Node(host.SceneRoot, "Layer", 0, 0, 200, 100);
        // Only the children of this node go into the picture. "Over" is its sibling, added later,
        // so it stays a separate quad on top.
        layer.AddComponent<Baked>();
        Ui.Image(layer, "Back", 0, 0, 200, 100, "box");
        Ui.Image(layer, "Spot", 20, 0, 40, 40, "box").Color = new Color(1, 0, 0);
        Ui.Image(host.SceneRoot, "Over", 0, 0, 10, 10, "box");
        return layer;
    }

    [Fact]
    public void ABakedLayerIsDrawnIntoThePictureOnceAndThenAsOneQuadOfIt()
    {
        Layer();

        Assert.True(renderer.Record(host, oneToOne));
        renderer.Submit();

        Assert.Equal(1, sink.PicturesDrawn);
        Assert.Equal((720, 1280), sink.Size);
        // "Back" and "Spot" fill the picture; the window then gets the picture's quad and "Over",
        // in that order.
        Assert.Equal(2, sink.PictureQuads.Count);
        Assert.Equal([PictureSink.PictureTexture, BoxTex], sink.Quads.Select(q => q.Texture));
        var picture = sink.Quads[0].Quad;
        Assert.Equal((new Vector2(260, 590), new Vector2(460, 690)), (picture.P0, picture.P2));
        // Each pixel from where it was drawn in the picture, which is stored upside down.
        Assert.Equal((new Vector2(260 / 720f, 1 - 590 / 1280f), new Vector2(460 / 720f, 1 - 690 / 1280f)), (picture.T0, picture.T2));
        // The first frame pays for both passes: 20000 + 1600 into the picture, then 20000 + 100
        // onto the window, 41700 in all. The repeated frame below costs only the last two, 20100.
        Assert.Equal(200 * 100 + 40 * 40 + 200 * 100 + 10 * 10, renderer.Stats.FilledPixels, 1);

        Assert.False(renderer.Record(host, oneToOne));
        renderer.Submit();

        Assert.Equal(1, sink.PicturesDrawn);
        Assert.Equal(2, sink.Quads.Count);
        Assert.Equal(200 * 100 + 10 * 10, renderer.Stats.FilledPixels, 1);
    }

    [Fact]
    public void ThePictureIsDrawnAgainWhenSomethingInItChanges()
    {
        var layer = Layer();
        renderer.Draw(host, oneToOne);

        layer.FindChild("Spot")!.GetComponent<Image>()!.Color = new Color(0, 0, 1);

        Assert.True(renderer.Record(host, oneToOne));
        renderer.Submit();
        Assert.Equal(2, sink.PicturesDrawn);
        // Index 1 is "Spot", which is drawn after "Back".
        Assert.Equal((0, 0, 255), (sink.PictureQuads[1].Quad.R, sink.PictureQuads[1].Quad.G, sink.PictureQuads[1].Quad.B));

        layer.FindChild("Spot")!.SetActive(false);

        Assert.True(renderer.Record(host, oneToOne));
        renderer.Submit();
        Assert.Equal(3, sink.PicturesDrawn);
        Assert.Single(sink.PictureQuads);
    }

    /// <summary>
    /// The first size scales the canvas by 1.5; the second keeps scale 1 and only adds bars at the
    /// sides, so a check of the scale alone would miss it.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1000, 1280)]
    public void ThePictureIsDrawnAgainForAnotherWindowSize(int width, int height)
    {
        Layer();
        renderer.Draw(host, oneToOne);

        Assert.True(renderer.Record(host, Letterbox.Fit(width, height, Canvas.Width, Canvas.Height)));
        renderer.Submit();

        Assert.Equal(2, sink.PicturesDrawn);
        Assert.Equal((width, height), sink.Size);
    }

    [Fact]
    public void ASinkWithoutAPictureDrawsTheLayerAsItIs()
    {
        Layer();
        var plain = new RecordingSink();

        new SceneRenderer(Atlas(), null, plain).Draw(host, oneToOne);

        // "Back", "Spot" and "Over" each reach the sink directly.
        Assert.Equal(3, plain.Quads.Count);
        Assert.DoesNotContain(plain.Quads, q => q.Texture == PictureSink.PictureTexture);
    }

    [Fact]
    public void TheBattlesBoardIsBakedAndItsPictureDimsWhileTheBoardIsBusy()
    {
        var f = new BattleFixture(seed: 3);
        f.Settle();
        var battle = new PictureSink();
        var drawing = new SceneRenderer(Atlas(), null, battle);
        drawing.Draw(f.Host, oneToOne);
        int drawn = battle.PicturesDrawn;
        // Copied into a list of its own, because it is compared below with the quads of a later
        // picture from the same sink.
        var bright = battle.PictureQuads.ToList();
        // The 64 cells at least, each in nine parts.
        Assert.InRange(bright.Count, 64 * 9, 2000);
        drawing.Draw(f.Host, oneToOne);
        Assert.Equal(drawn, battle.PicturesDrawn);

        f.Game.Mask!.SetActive(true);

        Assert.True(drawing.Record(f.Host, oneToOne));
        drawing.Submit();
        Assert.Equal(drawn + 1, battle.PicturesDrawn);
        // Equal counts let Zip pair each quad with its earlier self.
        Assert.Equal(bright.Count, battle.PictureQuads.Count);
        int dimmed = bright.Zip(battle.PictureQuads).Count(p => p.Second.Quad.R < p.First.Quad.R);
        // At least the 576 cell quads must darken, and at least one quad must not, so dimming the
        // whole picture evenly would fail.
        Assert.InRange(dimmed, 64 * 9, bright.Count - 1);
    }
}
