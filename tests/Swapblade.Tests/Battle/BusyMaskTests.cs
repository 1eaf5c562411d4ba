/*
 * Checks that the busy mask blocks the board and darkens it without drawing a cover over it. The
 * input test taps points across the board with the mask on, then taps a piece with it off. The
 * drawing test renders one settled scene idle, masked and unmasked again into recording sinks, and
 * compares the quads by index. That comparison needs the same letterbox and a board at rest
 * between the draws.
 */
using System.Numerics;
using Swapblade.Board;
using Swapblade.Runtime.Rendering;
using Swapblade.Screens.BattleScreen;
using Swapblade.Screens.Widgets;
using Swapblade.Tests.Desktop;
using Xunit;

namespace Swapblade.Tests.Battle;

public class BusyMaskTests
{
    static readonly Letterbox OneToOne = Letterbox.Fit(720, 1280, Canvas.Width, Canvas.Height);

    static SceneRenderer Renderer(RecordingSink sink) =>
        new(new SpriteAtlas(new Dictionary<string, AtlasSprite> { ["round"] = new(1, 0, 0, 1, 1, 0.5f, 0.5f, 64) }), null, sink);

    /// <summary>Canvas points across the whole board: every cell's centre and its four corners just inside the board's edge.</summary>
    static IEnumerable<Vector2> BoardPoints(BattleFixture f)
    {
        // The half unit taken off keeps the corner points inside the board's edge, where a hit is
        // unambiguous.
        float half = GameLayout.BoardSize * GameLayout.FieldScale / 2 - 0.5f;
        var centre = new Vector2(GameLayout.GridOffset.X, GameLayout.GridOffset.Y) * GameLayout.FieldScale;
        // With the four corners this makes 64 + 4 = 68 points.
        for (int x = 0; x < Data.TILE_WIDTH; x++)
            for (int y = 0; y < Data.TILE_HEIGHT; y++)
                yield return f.CanvasPoint(x, y);
        foreach (var corner in new[] { new Vector2(-1, -1), new Vector2(-1, 1), new Vector2(1, -1), new Vector2(1, 1) })
            yield return centre + corner * half;
    }

    [Fact]
    public void WhileShownTheMaskTakesEveryPressOnTheBoardAndNoPieceIsChosen()
    {
        var f = new BattleFixture(seed: 3);
        f.Settle();
        // On the opponent's turn a tap could be refused for another reason, so the player's turn
        // is confirmed first.
        Assert.True(f.Game.playerTurn);
        f.Game.Mask!.SetActive(true);

        foreach (var point in BoardPoints(f))
        {
            Assert.Equal("BoardCover", f.Host.Input.HitTest(point)!.Name);
            f.Host.Tap(point);
            // The frames give the game time to act on the tap before the choice is read.
            f.Host.RunFrames(2);
            Assert.Null(f.Game.curTile);
        }

        f.Game.Mask.SetActive(false);
        // The same kind of tap now chooses a piece, which shows that the mask alone was stopping
        // it.
        f.Tap(2, 5);
        f.Host.RunFrames(2);
        Assert.Same(f.Piece(2, 5), f.Game.curTile);
    }

    [Fact]
    public void TheBusyBoardIsShadedInPlaceWithNoCoverDrawnOverIt()
    {
        var f = new BattleFixture(seed: 3);
        f.Settle();
        var idle = new RecordingSink();
        Renderer(idle).Draw(f.Host, OneToOne);

        f.Game.Mask!.SetActive(true);
        var busy = new RecordingSink();
        var renderer = Renderer(busy);
        renderer.Draw(f.Host, OneToOne);

        // The same quads in the same places, and the translucent cover over the skill buttons, nothing else.
        var tint = GameLayout.MaskTint;
        // Quads carry colours already multiplied by alpha, rounded by adding 0.5 before the cast.
        // A channel of 0.5 at alpha 0.5 becomes 0.5 × 0.5 × 255 + 0.5 = 64.25, stored as 64.
        bool IsCover(Quad q) => (q.R, q.G, q.B, q.A) == ((byte)(tint.R * tint.A * 255 + 0.5f), (byte)(tint.G * tint.A * 255 + 0.5f), (byte)(tint.B * tint.A * 255 + 0.5f), (byte)(tint.A * 255 + 0.5f));
        // No idle quad may have the cover's colour, or the filter below would remove ordinary
        // quads as well.
        Assert.DoesNotContain(idle.Quads, q => IsCover(q.Quad));
        var cover = busy.Quads.Where(q => IsCover(q.Quad)).ToList();
        Assert.InRange(cover.Count, 1, 9);
        var skillsCover = f.Host.SceneRoot.Find("SkillsCover")!;
        // Canvas Y grows upwards and screen Y downwards, so the top edge comes from adding half
        // the height and the bottom edge from subtracting it.
        var skillsBox = new ScreenRect(
            OneToOne.ToScreen(new Vector2(skillsCover.Position.X - skillsCover.Size.X / 2, 0)).X, OneToOne.ToScreen(new Vector2(0, skillsCover.Position.Y + skillsCover.Size.Y / 2)).Y,
            OneToOne.ToScreen(new Vector2(skillsCover.Position.X + skillsCover.Size.X / 2, 0)).X, OneToOne.ToScreen(new Vector2(0, skillsCover.Position.Y - skillsCover.Size.Y / 2)).Y);
        Assert.All(cover, q => Assert.True(q.Quad.P0.X >= skillsBox.Left - 0.01f && q.Quad.P2.X <= skillsBox.Right + 0.01f && q.Quad.P0.Y >= skillsBox.Top - 0.01f && q.Quad.P2.Y <= skillsBox.Bottom + 0.01f));
        // With the cover quads taken out, both lists must have the same length and order for the
        // loop to pair them by index.
        var drawn = busy.Quads.Where(q => !IsCover(q.Quad)).ToList();
        Assert.Equal(idle.Quads.Count, drawn.Count);
        var shade = GameLayout.MaskShade;
        int shaded = 0;
        for (int i = 0; i < idle.Quads.Count; i++)
        {
            var (before, after) = (idle.Quads[i].Quad, drawn[i].Quad);
            Assert.Equal((before.P0, before.P2), (after.P0, after.P2));
            // Quads outside the shaded area keep their colour; they are skipped here, and the
            // count after the loop guards against skipping too many.
            if ((before.R, before.G, before.B) == (after.R, after.G, after.B)) continue;
            shaded++;
            // Channels are whole bytes, so the product may differ from the stored value by up to
            // 1.
            Assert.Equal(before.R * shade.R, after.R, 1.0);
            Assert.Equal(before.G * shade.G, after.G, 1.0);
            Assert.Equal(before.B * shade.B, after.B, 1.0);
            Assert.Equal(before.A, after.A);
        }
        // The back, the gaps, the 64 cells and the 64 pieces darken; the rim around them does not.
        Assert.InRange(shaded, 2 * Data.TILE_WIDTH * Data.TILE_HEIGHT, idle.Quads.Count);
        // The rim is picked out by its colour in the idle drawing, and the same indexes are then
        // compared in the masked one.
        var rimQuads = Enumerable.Range(0, idle.Quads.Count).Where(i => idle.Quads[i].Quad is { R: 214, G: 168, B: 84 }).ToList();
        Assert.NotEmpty(rimQuads);
        Assert.All(rimQuads, i => Assert.Equal(idle.Quads[i], drawn[i]));
        Assert.True(skillsCover.ActiveInHierarchy);

        f.Game.Mask.SetActive(false);
        var again = new RecordingSink();
        Renderer(again).Draw(f.Host, OneToOne);
        // Hiding the mask must bring back every quad exactly, so no shade may linger.
        Assert.Equal(idle.Quads, again.Quads);
    }
}
