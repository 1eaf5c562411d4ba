/*
 * Checks how a scene's nodes become textured quads. Each test builds a small scene in a headless
 * host, lets SceneRenderer draw it into a RecordingSink and examines the position, texture
 * coordinates, colour and order of the quads kept there. Draw sends a frame to the sink at once;
 * Record only prepares it and tells whether it differs from the one before, and Submit then sends
 * it. Most tests use a window of the canvas's own size, so expected screen positions can be worked
 * out from canvas units by hand.
 */
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Runtime.Rendering;
using Swapblade.Screens.Widgets;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Desktop;

/// <summary>
/// xUnit makes a new instance for each test, so the sink, host and renderer in the fields begin
/// empty every time and nothing drawn by one test is seen by another.
/// </summary>
public class SceneRendererTests
{
    /// <summary>
    /// Each sprite and the font has a texture number of its own, so a quad's texture alone tells
    /// what it was drawn for.
    /// </summary>
    const uint RoundTex = 1, BoxTex = 2, FrameTex = 3, FontTex = 4, DotTex = 5;

    readonly RecordingSink sink = new();
    readonly HeadlessHost host = TestHost.Create();
    readonly SceneRenderer renderer;

    // A window the canvas's own size: screen x = canvas x + 360, screen y = 640 - canvas y.
    readonly Letterbox oneToOne = Letterbox.Fit(720, 1280, Canvas.Width, Canvas.Height);

    public SceneRendererTests()
    {
        // "box" and "dot" have no border and come out as one quad; "frame" has a border of a
        // quarter of its texture, shown 10 units wide, and is cut into nine. "round" is also what
        // the renderer falls back on for a sprite it cannot find.
        var atlas = new SpriteAtlas(new Dictionary<string, AtlasSprite>
        {
            ["round"] = new(RoundTex, 0, 0, 1, 1, 0.5f, 0.5f, 64),
            ["box"] = new(BoxTex, 0, 0, 1, 1, 0, 0, 0),
            ["frame"] = new(FrameTex, 0, 0, 1, 1, 0.25f, 0.25f, 10),
            ["dot"] = new(DotTex, 0, 0, 1, 1, 0, 0, 0),
        });
        renderer = new SceneRenderer(atlas, TestFont(), sink);
    }

    /// <summary>A font where every glyph is 10 wide and 20 high at base size 20.</summary>
    static FontFace TestFont()
    {
        // The 95 characters from 32 to 126, the printable ASCII range; "…" is not among them.
        var cps = Enumerable.Range(32, 95).ToArray();
        int n = cps.Length;
        var face = new FontFace(20, 0, cps, Enumerable.Repeat(10f, n).ToArray(), new float[n], new float[n],
            Enumerable.Repeat(10f, n).ToArray(), Enumerable.Repeat(20f, n).ToArray());
        // Every glyph gets the same patch of texture, so the tests can count and place letters but
        // not tell one from another.
        for (int g = 0; g < n; g++) face.Place(g, FontTex, 0, 0, 0.01f, 0.02f);
        return face;
    }

    Image AddImage(Node parent, string name, float x, float y, float w, float h, string? sprite)
    {
        var img = Ui.Image(parent, name, x, y, w, h, sprite);
        return img;
    }

    /// <summary>
    /// Takes the extremes of all four corners instead of trusting their order, which turning or
    /// flipping a quad changes.
    /// </summary>
    static (float MinX, float MinY, float MaxX, float MaxY) Bounds(Quad q)
    {
        var xs = new[] { q.P0.X, q.P1.X, q.P2.X, q.P3.X };
        var ys = new[] { q.P0.Y, q.P1.Y, q.P2.Y, q.P3.Y };
        return (xs.Min(), ys.Min(), xs.Max(), ys.Max());
    }

    [Fact]
    public void DrawsParentsBeforeChildrenAndKeptNodesLastSkippingHiddenOnes()
    {
        // Expected order: A, its child A1, B, then the kept node, although that one is added
        // before B.
        var a = AddImage(host.SceneRoot, "A", 0, 0, 10, 10, "box");
        AddImage(a.Node, "A1", 0, 0, 40, 40, "frame");
        var hidden = AddImage(host.SceneRoot, "Hidden", 0, 0, 10, 10, "round");
        AddImage(hidden.Node, "UnderHidden", 0, 0, 10, 10, "round");
        // Switching the node off must hide its child too; further down only the image component is
        // disabled. Both use "round", so any quad with that texture would give them away.
        hidden.Node.SetActive(false);
        var off = AddImage(host.SceneRoot, "Off", 0, 0, 10, 10, "round");
        off.Enabled = false;
        AddImage(host.KeptRoot, "Kept", 0, 0, 10, 10, "dot");
        AddImage(host.SceneRoot, "B", 0, 0, 10, 10, "box");

        renderer.Draw(host, oneToOne);

        var textures = sink.Quads.Select(q => q.Texture).Distinct().ToList();
        Assert.Equal(new uint[] { BoxTex, FrameTex, DotTex }, textures.ToArray());
        Assert.Equal(DotTex, sink.Quads[^1].Texture);
        Assert.Equal(BoxTex, sink.Quads[^2].Texture);
        // A gives one quad, A1 nine, B one and the kept node one.
        Assert.Equal(1 + 9 + 1 + 1, renderer.Stats.Quads);
        // A draw call is a run of quads with one texture: box, frame, box again, dot. The second
        // box cannot join the first because the frame lies between them in drawing order.
        Assert.Equal(4, renderer.Stats.DrawCalls);
    }

    /// <summary>
    /// The smaller of the two scales wins and the canvas is centred. 1080 × 1280 keeps scale 1 and
    /// leaves (1080 - 720) / 2 = 180 at each side; 360 × 1280 halves the canvas to 360 × 640 and
    /// leaves 320 above and below; 1 × 1 gives a width of 720 / 1280 = 0.5625 and 0.21875 at each
    /// side.
    /// </summary>
    [Theory]
    [InlineData(1080, 1280, 180, 0, 900, 1280)]
    [InlineData(360, 1280, 0, 320, 360, 960)]
    [InlineData(1, 1, 0.21875f, 0, 0.78125f, 1)]
    public void TheCanvasIsLetterboxedNeverStretched(int w, int h, float minX, float minY, float maxX, float maxY)
    {
        AddImage(host.SceneRoot, "Full", 0, 0, Canvas.Width, Canvas.Height, "box");

        renderer.Draw(host, Letterbox.Fit(w, h, Canvas.Width, Canvas.Height));

        var b = Bounds(sink.Quads.Single().Quad);
        Assert.Equal(minX, b.MinX, 3);
        Assert.Equal(minY, b.MinY, 3);
        Assert.Equal(maxX, b.MaxX, 3);
        Assert.Equal(maxY, b.MaxY, 3);
    }

    [Fact]
    public void AMinimisedWindowDrawsNothing()
    {
        AddImage(host.SceneRoot, "Full", 0, 0, 100, 100, "box");

        // A window of size zero has no usable scale; drawing must still return normally, with no
        // quads sent.
        renderer.Draw(host, Letterbox.Fit(0, 0, Canvas.Width, Canvas.Height));

        Assert.Empty(sink.Quads);
    }

    /// <summary>
    /// Edges are canvas units from the centre. A horizontal fill grows from the left, so a quarter
    /// of 100 ends at -25; a vertical one grows from the bottom, so three quarters end at 25.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f, -50, 50, -25, -50)]
    [InlineData(FillMethod.Vertical, 0.75f, -50, 25, 50, -50)]
    public void FillAmountShowsThatShareOfTheSprite(FillMethod fill, float amount, float left, float top, float right, float bottom)
    {
        var img = AddImage(host.SceneRoot, "Bar", 0, 0, 100, 100, "box");
        img.Fill = fill;
        img.FillAmount = amount;

        renderer.Draw(host, oneToOne);

        var q = sink.Quads.Single().Quad;
        var b = Bounds(q);
        Assert.Equal(360 + left, b.MinX, 3);
        Assert.Equal(360 + right, b.MaxX, 3);
        Assert.Equal(640 - top, b.MinY, 3);
        Assert.Equal(640 - bottom, b.MaxY, 3);
        // The texture is cut the same way, not squeezed.
        var us = new[] { q.T0.X, q.T1.X, q.T2.X, q.T3.X };
        var vs = new[] { q.T0.Y, q.T1.Y, q.T2.Y, q.T3.Y };
        // V runs downward while the fill rises from the bottom, so a fill of 0.75 shows v from
        // 0.25 to 1; a horizontal fill of 0.25 shows u from 0 to 0.25.
        Assert.Equal(fill == FillMethod.Horizontal ? amount : 1, us.Max(), 3);
        Assert.Equal(fill == FillMethod.Vertical ? 1 - amount : 0, vs.Min(), 3);
    }

    [Fact]
    public void ARadialFillOfHalfCoversTheRightHalfOnly()
    {
        var img = AddImage(host.SceneRoot, "Clock", 0, 0, 100, 60, "box");
        img.Fill = FillMethod.Radial360;
        img.FillAmount = 0.5f;

        renderer.Draw(host, oneToOne);

        Assert.NotEmpty(sink.Quads);
        // Screen x 360 is the image's centre line. No quad may reach left of it, bar a rounding
        // error, and the farthest must reach the right edge at 360 + 50 = 410.
        Assert.All(sink.Quads, q => Assert.True(Bounds(q.Quad).MinX >= 360 - 1e-3f));
        Assert.Equal(410, sink.Quads.Max(q => Bounds(q.Quad).MaxX), 3);
    }

    [Fact]
    public void SlicedFramesKeepTheirCornersWhenStretched()
    {
        AddImage(host.SceneRoot, "Frame", 0, 0, 200, 60, "frame");

        renderer.Draw(host, oneToOne);

        Assert.Equal(9, sink.Quads.Count);
        // The nine pieces come row by row from the top left, so index 0 is a corner and index 4
        // the middle.
        var topLeft = Bounds(sink.Quads[0].Quad);
        Assert.Equal(10, topLeft.MaxX - topLeft.MinX, 3);
        Assert.Equal(10, topLeft.MaxY - topLeft.MinY, 3);
        var middle = Bounds(sink.Quads[4].Quad);
        // The middle takes up all the stretch: 200 less two borders of 10.
        Assert.Equal(180, middle.MaxX - middle.MinX, 3);
    }

    [Fact]
    public void ScaleAndRotationOfParentsCarryToChildren()
    {
        var parent = Ui.Node(host.SceneRoot, "Turned", 100, 0);
        parent.LocalRotation = 90;
        parent.LocalScale = new Vector3(2, 2, 1);
        AddImage(parent, "Child", 10, 0, 4, 4, "box");

        renderer.Draw(host, oneToOne);

        // Local (10, 0) turned a quarter counter-clockwise and doubled is (0, 20) from the parent: canvas (100, 20).
        var b = Bounds(sink.Quads.Single().Quad);
        Assert.Equal(360 + 100, (b.MinX + b.MaxX) / 2, 3);
        Assert.Equal(640 - 20, (b.MinY + b.MaxY) / 2, 3);
        // The side of 4 is doubled by the parent's scale; a quarter turn leaves the bounds of a
        // square as they were.
        Assert.Equal(8, b.MaxX - b.MinX, 3);
    }

    [Fact]
    public void LabelsDrawOneGlyphPerVisibleCharacterAndWrapToTheirWidth()
    {
        var label = Ui.Text(host.SceneRoot, "Words", "ab cd ef", 0, 0, 50, 100, 20);
        // With the shadow off, the quads sent are those of the letters alone.
        label.Shadow = false;
        label.Wrap = true;

        renderer.Draw(host, oneToOne);

        // At 10 units a character, "ab cd" fills the width of 50 exactly and stays on one row,
        // while "ef" goes to the next. The two spaces take up room but draw no glyph.
        Assert.Equal(6, renderer.Stats.Glyphs);
        var rows = sink.Quads.Select(q => Bounds(q.Quad).MinY).Distinct().Count();
        Assert.Equal(2, rows);
    }

    [Fact]
    public void MissingSpritesShowAsPlainBoxesAndAreLoggedOnce()
    {
        AddImage(host.SceneRoot, "Lost", 0, 0, 10, 10, "no-such-sprite");

        renderer.Draw(host, oneToOne);
        // Drawn twice on purpose: the fallback quad is sent each time, hence two quads, but the
        // log line must not be repeated.
        renderer.Draw(host, oneToOne);

        Assert.Equal(2, sink.Quads.Count);
        Assert.All(sink.Quads, q => Assert.Equal(RoundTex, q.Texture));
        Assert.Single(host.LogSink.Lines, l => l.Contains("no-such-sprite"));
    }

    [Fact]
    public void ATextureOffsetShiftsThePictureAndBringsWhatLeavesOneSideBackAtTheOther()
    {
        var img = AddImage(host.SceneRoot, "Sky", 0, 0, 100, 200, "box");
        img.TextureOffset = new Vector2(1.25f, 0.5f); // a quarter across (whole turns repeat), half up

        renderer.Draw(host, oneToOne);

        // The picture is cut where the texture wraps, once in each direction: at x = 310 + 75 =
        // 385 and at y = 640, halfway down the box from 540 to 740. That makes two by two pieces.
        Assert.Equal(4, sink.Quads.Count);
        // The left three quarters of the box show the sprite from a quarter across to its right edge.
        var left = sink.Quads.Select(q => q.Quad).Where(q => Bounds(q).MinX == 310).ToList();
        Assert.Equal(2, left.Count);
        Assert.All(left, q => Assert.Equal((0.25f, 1f), (q.T0.X, q.T2.X)));
        Assert.All(left, q => Assert.Equal(385, Bounds(q).MaxX, 3));
        // The lower half of the box shows the sprite's upper half.
        var lower = sink.Quads.Select(q => q.Quad).Where(q => Bounds(q).MaxY == 740).ToList();
        Assert.Equal(2, lower.Count);
        Assert.All(lower, q => Assert.Equal((0f, 0.5f), (q.T0.Y, q.T1.Y)));
    }

    [Fact]
    public void ALabelTooLongForItsBoxIsDrawnSmallerAndCutInsideIt()
    {
        var font = TestFont();
        // The host must measure with the very font the renderer draws with, or the shrinking and
        // cutting would be worked out for other widths.
        host.TextMeasure = new FontTextMeasure(font);
        var label = Ui.Text(host.SceneRoot, "Name", "ABCDEFGHIJKLMNOPQRSTUVWXYZ", 0, 0, 100, 30, 20);
        label.Shadow = false;

        renderer.Draw(host, oneToOne);

        // Ten units a glyph at size 20, six at the smallest size, 12: room for fifteen letters and "…".
        Assert.Equal(12f, label.DisplaySize, 3);
        Assert.Equal("ABCDEFGHIJKLMNO…", label.DisplayText);
        // Sixteen glyphs of 6 units take 96 of the 100; a seventeenth would need 102.
        Assert.Equal(16, renderer.Stats.Glyphs);
        Assert.All(sink.Quads, q => Assert.InRange(Bounds(q.Quad).MinX, 360 - 50.01f, 360 + 50));
        Assert.All(sink.Quads, q => Assert.InRange(Bounds(q.Quad).MaxX, 360 - 50, 360 + 50.01f));
    }

    /// <summary>
    /// Uses the bounds, so it equals the quad's own area only while the quad is not turned, as in
    /// the hole test.
    /// </summary>
    static float Area(Quad q)
    {
        var b = Bounds(q);
        return (b.MaxX - b.MinX) * (b.MaxY - b.MinY);
    }

    /// <summary>
    /// A plain sprite, a nine-piece one and no sprite at all are each cut up differently, and all
    /// have to respect the hole.
    /// </summary>
    [Theory]
    [InlineData("box")]
    [InlineData("frame")]
    [InlineData(null)]
    public void AnImageLeavesItsHoleUndrawnAndDrawsAllAroundIt(string? sprite)
    {
        var img = AddImage(host.SceneRoot, "Backdrop", 0, 0, 200, 100, sprite);
        img.Hole = new ImageHole(new Vector2(20, -10), new Vector2(60, 40));

        renderer.Draw(host, oneToOne);

        // The hole spans screen x 350..410 and y 630..670.
        Assert.Equal(200 * 100 - 60 * 40, sink.Quads.Sum(q => Area(q.Quad)), 1);
        // The area sum alone would not notice an overlap making up for a gap, so each quad must
        // also lie wholly to one side of the hole.
        Assert.All(sink.Quads, q =>
        {
            var b = Bounds(q.Quad);
            Assert.True(b.MaxX <= 350 + 1e-3f || b.MinX >= 410 - 1e-3f || b.MaxY <= 630 + 1e-3f || b.MinY >= 670 - 1e-3f, $"a quad inside the hole: {b}");
        });
        // At one pixel to a canvas unit the renderer's own count must equal the same area, 20000 -
        // 2400 = 17600.
        Assert.Equal(200 * 100 - 60 * 40, renderer.Stats.FilledPixels, 1);
    }

    [Theory]
    [InlineData(false, FillMethod.None, 1f)]
    [InlineData(true, FillMethod.None, 1f)]
    [InlineData(false, FillMethod.Horizontal, 0.5f)]
    public void ASpritesClearBorderIsLeftOutAndTheRestKeepsItsTexture(bool flip, FillMethod fill, float amount)
    {
        // U 0..1 and V 0..1 over 100 × 100 units at the canvas centre (screen 310..410, 590..690); clear a
        // quarter on the left, a tenth at the top, half on the right, a fifth at the bottom.
        var clear = new ClearBorder(0.25f, 0.1f, 0.5f, 0.2f);
        var atlas = new SpriteAtlas(new Dictionary<string, AtlasSprite>
        {
            ["round"] = new(RoundTex, 0, 0, 1, 1, 0.5f, 0.5f, 64),
            ["figure"] = new(BoxTex, 0, 0, 1, 1, 0, 0, 0, clear),
        });
        // This test needs a sprite with a clear border, so it has its own atlas, sink and renderer
        // in place of the shared ones.
        var own = new RecordingSink();
        var img = Ui.Image(host.SceneRoot, "Figure", 0, 0, 100, 100, null);
        img.Node.AddComponent<SpriteRenderer>().Sprite = "figure";
        // The figure is to be drawn by its SpriteRenderer, which can flip; its Image is disabled
        // so that it adds no quad.
        img.Enabled = false;
        img.Node.GetComponent<SpriteRenderer>()!.FlipX = flip;
        var bar = Ui.Image(host.SceneRoot, "Bar", 0, 0, 100, 100, "figure");
        bar.Fill = fill;
        bar.FillAmount = amount;
        // Only one of the two nodes is active: the bar for the unflipped cases, the figure for the
        // flipped one. That is why a single quad is expected below.
        bar.Node.SetActive(!flip);
        img.Node.SetActive(flip);

        new SceneRenderer(atlas, null, own).Draw(host, oneToOne);

        var q = own.Quads.Single().Quad;
        var b = Bounds(q);
        // Flipping swaps the clear margins: the half that was clear on the right is now on the
        // left, so the visible part runs from x = 360 to 385.
        float left = flip ? 0.5f : 0.25f, right = flip ? 0.25f : 0.5f;
        // Fill and clear border both limit the right edge and the nearer one wins; with a fill of
        // 0.5 and a clear right half they meet at x = 360.
        float shownRight = fill == FillMethod.Horizontal ? MathF.Min(1 - right, amount) : 1 - right;
        Assert.Equal(310 + 100 * left, b.MinX, 3);
        Assert.Equal(310 + 100 * shownRight, b.MaxX, 3);
        Assert.Equal(590 + 10, b.MinY, 3);
        Assert.Equal(690 - 20, b.MaxY, 3);
        // Every corner keeps the texture coordinate the whole sprite has there.
        foreach (var (p, t) in new[] { (q.P0, q.T0), (q.P1, q.T1), (q.P2, q.T2), (q.P3, q.T3) })
        {
            // Turns the corner's place into a share of the whole sprite. A flipped sprite reads
            // its texture from the other end, so x = 385, a share of 0.75, must carry u = 0.25.
            float u = (p.X - 310) / 100;
            Assert.Equal(flip ? 1 - u : u, t.X, 3);
            Assert.Equal((p.Y - 590) / 100, t.Y, 3);
        }
    }

    /// <summary>
    /// Channels are rounded to the nearest byte: 0.5 gives 128 and 0.25 gives 64. A disabled tint
    /// must leave every channel at 255.
    /// </summary>
    [Theory]
    [InlineData(true, 128, 255, 64, 255)]
    [InlineData(false, 255, 255, 255, 255)]
    public void ATintMultipliesTheColoursOfItsNodeAndEverythingUnderItAndNothingElse(bool enabled, byte r, byte g, byte b, byte a)
    {
        var group = AddImage(host.SceneRoot, "Group", 0, 0, 10, 10, "box");
        var tint = group.Node.AddComponent<Tint>();
        tint.Color = new Color(0.5f, 1, 0.25f);
        tint.Enabled = enabled;
        var inner = AddImage(group.Node, "Inner", 0, 0, 10, 10, "dot");
        var deeper = AddImage(inner.Node, "Deeper", 0, 0, 10, 10, "round");
        deeper.Color = new Color(1, 1, 1, 0.5f);
        AddImage(host.SceneRoot, "After", 0, 0, 10, 10, "frame");

        renderer.Draw(host, oneToOne);

        Assert.All(sink.Quads.Where(q => q.Texture is BoxTex or DotTex), q => Assert.Equal((r, g, b, a), (q.Quad.R, q.Quad.G, q.Quad.B, q.Quad.A)));
        // Alpha stays premultiplied under the tint.
        var half = sink.Quads.First(q => q.Texture == RoundTex).Quad;
        // The half-clear node has its tinted channels halved as well, rounding up: 128, 255 and 64
        // become 64, 128 and 32, with alpha 128.
        Assert.Equal(((byte)((r + 1) / 2), (byte)((g + 1) / 2), (byte)((b + 1) / 2), (byte)128), (half.R, half.G, half.B, half.A));
        // This image follows the group as a sibling, so it shows that a tint ends with its own
        // subtree.
        Assert.All(sink.Quads.Where(q => q.Texture == FrameTex), q => Assert.Equal((255, 255, 255, 255), (q.Quad.R, q.Quad.G, q.Quad.B, q.Quad.A)));
    }

    [Fact]
    public void TintsInsideTintsMultiply()
    {
        var outer = AddImage(host.SceneRoot, "Outer", 0, 0, 10, 10, null);
        outer.Node.AddComponent<Tint>().Color = new Color(0.5f, 0.5f, 0.5f);
        var inner = AddImage(outer.Node, "Inner", 0, 0, 10, 10, "box");
        inner.Node.AddComponent<Tint>().Color = new Color(0.5f, 1, 1, 0.5f);

        renderer.Draw(host, oneToOne);

        var q = sink.Quads.Single(q => q.Texture == BoxTex).Quad;
        // The tints multiply to (0.25, 0.5, 0.5) with alpha 0.5. Premultiplying halves the colours
        // once more, to 0.125 and 0.25, which are 32 and 64 as bytes.
        Assert.Equal(((byte)32, (byte)64, (byte)64, (byte)128), (q.R, q.G, q.B, q.A));
    }

    [Fact]
    public void TheTextureAroundAHoleIsTheTextureThatWasThere()
    {
        var img = AddImage(host.SceneRoot, "Backdrop", 0, 0, 100, 100, "box");
        img.Hole = new ImageHole(Vector2.Zero, new Vector2(50, 50));

        renderer.Draw(host, oneToOne);

        // Each corner of each quad keeps the texture coordinate of its place in the whole image (u, v from 0 to 1, v down).
        Assert.All(sink.Quads, q =>
        {
            foreach (var (p, t) in new[] { (q.Quad.P0, q.Quad.T0), (q.Quad.P1, q.Quad.T1), (q.Quad.P2, q.Quad.T2), (q.Quad.P3, q.Quad.T3) })
            {
                // The image begins at screen (310, 590) and is 100 wide and high, so the hole's
                // left edge at x = 335 must carry u = 0.25. Starting the texture afresh in each
                // piece would fail here.
                Assert.Equal((p.X - 310) / 100, t.X, 4);
                Assert.Equal((p.Y - 590) / 100, t.Y, 4);
            }
        });
    }

    [Fact]
    public void ALabelBackAfterALongTimeOffScreenIsLaidOutAgainInAKeptLayoutAndMakesNothing()
    {
        var banner = Ui.Text(host.SceneRoot, "Banner", "your turn", 0, 0, 400, 100, 20);
        var other = Ui.Text(host.SceneRoot, "Other", "ab", 0, 200, 400, 100, 20);
        banner.Shadow = other.Shadow = false;
        other.Node.SetActive(false);
        renderer.Record(host, oneToOne);

        // Off screen long enough for its layout to be let go (the renderer looks every 256 frames for layouts not
        // drawn for 240); another label is laid out in it, then lets it go in turn.
        banner.Node.SetActive(false);
        for (int i = 0; i < 300; i++) renderer.Record(host, oneToOne);
        other.Node.SetActive(true);
        renderer.Record(host, oneToOne);
        // Two glyphs confirm that the other label really was laid out and drawn, so a layout has
        // changed hands before the banner returns.
        Assert.Equal(2, renderer.Stats.Glyphs);
        other.Node.SetActive(false);
        // 500 frames are enough wherever the renderer's count stands: 240 frames undrawn and at
        // most 256 more until it looks make 496.
        for (int i = 0; i < 500; i++) renderer.Record(host, oneToOne);

        banner.Node.SetActive(true);
        // Only the one frame that brings the banner back is measured; switching its node on is
        // left out.
        long before = GC.GetAllocatedBytesForCurrentThread();
        renderer.Record(host, oneToOne);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        // Nine characters less the space. The count proves the text was laid out and drawn,
        // without which zero bytes would mean little.
        Assert.Equal(8, renderer.Stats.Glyphs);
        Assert.Equal(0, made);
    }

    [Fact]
    public void AFrameIsRecordedAsChangedOnlyWhenItsPictureDiffers()
    {
        var img = AddImage(host.SceneRoot, "Box", 0, 0, 100, 100, "box");
        AddImage(host.SceneRoot, "Dot", 0, 0, 10, 10, "dot");

        // Each call compares with the frame recorded just before it, so the order of the steps
        // matters: every change is followed by a repeat that must report none.
        Assert.True(renderer.Record(host, oneToOne), "the first frame is new");
        Assert.False(renderer.Record(host, oneToOne), "nothing changed");
        img.Node.LocalPosition = new Vector3(0.5f, 0, 0);
        Assert.True(renderer.Record(host, oneToOne), "a node moved");
        Assert.False(renderer.Record(host, oneToOne));
        img.Color = new Color(1, 1, 1, 0.5f);
        Assert.True(renderer.Record(host, oneToOne), "a tint changed");
        // Setting an equal colour must not count as a change, since the comparison is of the
        // resulting picture and not of whether a property was set.
        img.Color = new Color(1, 1, 1, 0.5f);
        Assert.False(renderer.Record(host, oneToOne), "the same tint set again");
        Assert.True(renderer.Record(host, Letterbox.Fit(540, 960, Canvas.Width, Canvas.Height)), "the window's size changed");
    }

    [Fact]
    public void ARecordedFrameIsSentWithTheClipsItWasDrawnUnder()
    {
        // Centred on the canvas, the area covers screen x 310..410 and y 590..690, much less than
        // the 300-unit image inside it.
        var area = Ui.Node(host.SceneRoot, "Area", 0, 0, 100, 100);
        area.AddComponent<ClipArea>();
        AddImage(area, "Inside", 0, 0, 300, 300, "box");
        AddImage(host.SceneRoot, "After", 0, 0, 300, 300, "box");

        renderer.Record(host, oneToOne);
        // Recording alone must send nothing to the sink; the quads and their clips are held until
        // Submit.
        Assert.Empty(sink.Quads);
        renderer.Submit();

        Assert.Equal(2, sink.Quads.Count);
        Assert.Equal(new ScreenRect(310, 590, 410, 690), sink.Clips[0]);
        // Once the area's subtree is done the clip has to go back to the whole canvas, or the next
        // sibling would be cut as well.
        Assert.Equal(oneToOne.CanvasRect, sink.Clips[1]);
    }
}
