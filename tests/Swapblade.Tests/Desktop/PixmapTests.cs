/*
 * Checks the software painter that shapes and pictures are filled with. Fills and strokes are
 * issued on a Pixmap and the result is then read in two ways: single pixels through ColorAt and
 * AlphaAt, or the whole picture through ToPremultipliedRgba. The tests hold the two readings
 * against each other, and check the order of fills and what a fill keeps of its arguments.
 */
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Runtime.Art;
using Swapblade.Runtime.Art.Brushes;
using Swapblade.Runtime.Art.Shapes;
using Xunit;

namespace Swapblade.Tests.Desktop;

public class PixmapTests
{
    /// <summary>Soft, half-clear shapes whose edges cross many bands, and dots beginning on every row, over a gradient, in a fixed order.</summary>
    static Pixmap Painted(int width, int height)
    {
        var pm = new Pixmap(width, height, 1f);
        pm.Fill(new RoundRect(0, 0, width, height, 0), Brush.Vertical(0, height, new Color(0.1f, 0.1f, 0.3f, 1), new Color(0.4f, 0.2f, 0.3f, 1)));
        pm.Fill(new Circle(width * 0.4f, height * 0.45f, height * 0.3f), new Color(0.9f, 0.5f, 0.1f, 0.6f), soft: 5);
        pm.Fill(new RoundRect(width * 0.3f, 3, width * 0.5f, height * 0.7f, 9), Brush.Radial(new Vector2(width * 0.5f, height * 0.3f), height * 0.5f, new Color(0.2f, 0.8f, 0.4f, 0.7f), new Color(0.2f, 0.8f, 0.4f, 0f)));
        // The remainder is taken before 4 is added, so each dot's centre lies from 4 to width - 5:
        // at width 37, row 6 gives 42 % 29 + 4 = 17.
        pm.Stroke(new Circle(width * 0.6f, height * 0.6f, 13), 3, Color.White);
        // Dots starting on every row of a band, and ending on every row.
        for (int y = 0; y < height; y += 3) pm.Fill(new Circle(4 + y * 7 % (width - 8), y, 2.5f), new Color(1, 1, 0.6f, 0.5f));
        return pm;
    }

    [Theory]
    [InlineData(37, 21)] // small: painted on one core
    [InlineData(300, 203)] // large: its bands painted side by side, the last one short
    public void ThePictureIsTheSameBandByBandAsPixelByPixel(int width, int height)
    {
        var pm = Painted(width, height);

        var bytes = pm.ToPremultipliedRgba();

        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var c = pm.ColorAt(x, y);
                // Adding 0.5 before the cast rounds to the nearest byte, so an alpha of 0.5
                // becomes 128; alpha must match exactly, while premultiplied red may be one step
                // off.
                byte alpha = (byte)(Math.Clamp(pm.AlphaAt(x, y), 0, 1) * 255 + 0.5f);
                int at = (y * width + x) * 4;
                Assert.Equal(alpha, bytes[at + 3]);
                Assert.InRange(bytes[at] - c.R * c.A * 255, -1, 1);
            }
    }

    [Fact]
    public void LaterFillsLieOverEarlierOnesAndFillsOutsideThePictureAreLeftOut()
    {
        var pm = new Pixmap(20, 20, 1f);
        // Ends at -30 on both axes, wholly outside the picture.
        pm.Fill(new RoundRect(-40, -40, 10, 10, 0), Color.White);
        pm.Fill(new RoundRect(0, 0, 20, 20, 0), new Color(1, 0, 0, 1));
        pm.Fill(new RoundRect(0, 0, 10, 20, 0), new Color(0, 0, 1, 1));

        var left = pm.ColorAt(4, 10);
        var right = pm.ColorAt(15, 10);

        Assert.Equal((0f, 0f, 1f, 1f), (left.R, left.G, left.B, left.A));
        Assert.Equal((1f, 0f, 0f, 1f), (right.R, right.G, right.B, right.A));
    }

    [Fact]
    public void APainterThatReusesItsPointsLeavesThePictureAsItWasAskedFor()
    {
        var points = new[] { new Vector2(0, 0), new Vector2(10, 0), new Vector2(10, 10), new Vector2(0, 10) };
        var pm = new Pixmap(20, 20, 1f);
        pm.Fill(new Polygon(points), Color.White);
        // Moves the caller's own array after the fill; had the pixmap read it only when asked for
        // pixels, (15, 15) would be covered and (4, 4) clear.
        for (int i = 0; i < points.Length; i++) points[i] += new Vector2(10, 10);

        Assert.Equal(1f, pm.AlphaAt(4, 4));
        Assert.Equal(0f, pm.AlphaAt(15, 15));
    }
}
