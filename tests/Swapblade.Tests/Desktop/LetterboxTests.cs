/*
 * Checks the mapping between the 720 × 1280 canvas, whose origin is its centre with y up, and
 * window pixels, counted from the top left with y down. Fit picks scale and offsets, and the two
 * conversions must undo each other.
 */
using System.Numerics;
using Swapblade.Runtime.Rendering;
using Xunit;

namespace Swapblade.Tests.Desktop;

public class LetterboxTests
{
    /// <summary>
    /// The smaller ratio wins: 1920 × 1080 gives min(2.667, 0.84375), so the canvas is 607.5 wide
    /// and (1920 - 607.5) / 2 = 656.25 is left on each side.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1, 0, 0)]
    [InlineData(1920, 1080, 0.84375f, 656.25f, 0)]
    [InlineData(400, 1600, 0.5555556f, 0, 444.4444f)]
    public void TheCanvasFitsWholeAndCentred(int w, int h, float scale, float offX, float offY)
    {
        var box = Letterbox.Fit(w, h, 720, 1280);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(offX, box.OffsetX, 2);
        Assert.Equal(offY, box.OffsetY, 2);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(333, 777)]
    public void MouseAndDrawingUseTheSameMapping(int w, int h)
    {
        var box = Letterbox.Fit(w, h, 720, 1280);

        Assert.Equal(new Vector2(w / 2f, h / 2f), box.ToScreen(Vector2.Zero));
        var corner = box.ToCanvas(new Vector2(box.OffsetX, box.OffsetY));
        Assert.Equal(-360, corner.X, 2);
        Assert.Equal(640, corner.Y, 2);
        var p = new Vector2(123, -456);
        var back = box.ToCanvas(box.ToScreen(p));
        Assert.Equal(p.X, back.X, 2);
        Assert.Equal(p.Y, back.Y, 2);
        // Compared exactly, so the matrix and ToScreen must not drift apart even by rounding.
        Assert.Equal(box.ToScreen(p), Vector2.Transform(p, box.CanvasToScreen));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 500)]
    [InlineData(-5, 10)]
    public void AnEmptyWindowDrawsNothingAndMapsTheMouseSafely(int w, int h)
    {
        var box = Letterbox.Fit(w, h, 720, 1280);

        Assert.True(box.IsEmpty);
        // With no area to map from, each point becomes the canvas centre.
        Assert.Equal(Vector2.Zero, box.ToCanvas(new Vector2(10, 10)));
    }
}
