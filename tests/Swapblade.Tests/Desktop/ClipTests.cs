/*
 * Tests that clipping keeps the scene inside the canvas and falling pieces inside the board. A
 * battle is drawn through a SceneRenderer into a RecordingSink, whose Visible(i) gives the part of
 * quad i left after its clip. The tests compare those parts with rectangles worked out from the
 * Letterbox, which maps canvas units to window pixels.
 */
using System.Numerics;
using Swapblade.Board;
using Swapblade.Engine.UI;
using Swapblade.Runtime.Rendering;
using Swapblade.Screens.Widgets;
using Swapblade.Tests.Battle;
using Xunit;

namespace Swapblade.Tests.Desktop;

public class ClipTests
{
    /// <summary>
    /// Full magenta reaches the sink as the bytes 255, 0, 255, by which the second test finds its
    /// piece's quads.
    /// </summary>
    static readonly EngineColorKey Marked = new(1, 0, 1);

    readonly record struct EngineColorKey(float R, float G, float B);

    static SceneRenderer Renderer(RecordingSink sink) =>
        new(new SpriteAtlas(new Dictionary<string, AtlasSprite> { ["round"] = new(1, 0, 0, 1, 1, 0.5f, 0.5f, 64) }), null, sink);

    /// <summary>
    /// An empty rectangle shows nothing and so counts as inside; the slack absorbs float rounding.
    /// </summary>
    static bool Inside(in ScreenRect inner, in ScreenRect outer, float slack = 0.01f) =>
        inner.IsEmpty || (inner.Left >= outer.Left - slack && inner.Top >= outer.Top - slack && inner.Right <= outer.Right + slack && inner.Bottom <= outer.Bottom + slack);

    /// <summary>
    /// A wide window with bars at the sides, an exact fit, and a tall one with bars above and below
    /// (900 × 3000 gives scale 1.25 and a canvas 1600 high).
    /// </summary>
    [Theory]
    [InlineData(1280, 1024)]
    [InlineData(720, 1280)]
    [InlineData(900, 3000)]
    public void NothingOfTheSceneIsDrawnOutsideTheCanvas(int width, int height)
    {
        var f = new BattleFixture(seed: 3);
        f.Host.RunSeconds(1.0);
        var sink = new RecordingSink();
        var box = Letterbox.Fit(width, height, Canvas.Width, Canvas.Height);

        Renderer(sink).Draw(f.Host, box);

        // Outside the canvas only the bars' dimmed backdrop shows, drawn before anything of the scene.
        Assert.NotEmpty(sink.Quads);
        // The first visible quad wholly inside the canvas marks the start of the scene; only quads
        // before it may show outside.
        int firstInside = Enumerable.Range(0, sink.Quads.Count).First(i => !sink.Visible(i).IsEmpty && Inside(sink.Visible(i), box.CanvasRect));
        for (int i = 0; i < sink.Quads.Count; i++)
        {
            if (Inside(sink.Visible(i), box.CanvasRect)) continue;
            Assert.True(i < firstInside, $"quad {i} of the scene shows outside the canvas");
            // The backdrop's red may not exceed the dimmed white level, with one step allowed for
            // rounding.
            Assert.InRange(sink.Quads[i].Quad.R, 0, (int)(255 * SceneRenderer.BarsDim) + 1);
        }
    }

    [Fact]
    public void APieceEnteringFromAboveShowsOnlyInsideTheBoard()
    {
        var f = new BattleFixture(seed: 3);
        f.Settle();
        var piece = f.Piece(3, 0);
        var icon = piece.Node.Find("Icon")!.GetComponent<Image>()!;
        icon.Color = new Swapblade.Engine.Core.Color(Marked.R, Marked.G, Marked.B, 1);
        // Half a cell above the top row, as a new piece is while it falls in.
        piece.Node.LocalPosition = Data.CellPosition(3, 0) + new Vector3(0, 60, 0);
        var sink = new RecordingSink();
        var box = Letterbox.Fit(720, 1280, Canvas.Width, Canvas.Height);

        Renderer(sink).Draw(f.Host, box);

        var grid = f.Game.grid;
        var centre = box.ToScreen(new Vector2(grid.Position.X, grid.Position.Y));
        // The half extents in window pixels: the grid's size times its own scale, then the
        // letterbox's.
        var half = grid.Size * grid.LossyScale * box.Scale * 0.5f;
        var board = new ScreenRect(centre.X - half.X, centre.Y - half.Y, centre.X + half.X, centre.Y + half.Y);
        var marked = Enumerable.Range(0, sink.Quads.Count).Where(i => sink.Quads[i].Quad is { R: 255, G: 0, B: 255 }).ToList();
        Assert.NotEmpty(marked);
        foreach (int i in marked)
        {
            // Screen y grows downwards, so a smaller y is higher. Without this check the test
            // could pass with a piece that never crossed the board's edge.
            Assert.True(sink.Quads[i].Quad.P0.Y < board.Top, "the piece reaches above the board");
            Assert.True(Inside(sink.Visible(i), board), "what shows of the piece is inside the board");
            Assert.False(sink.Visible(i).IsEmpty);
        }
    }
}
