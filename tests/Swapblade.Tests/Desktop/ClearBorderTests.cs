/*
 * Tests ClearBorder, which measures how far a picture is fully transparent from each side, as
 * fractions of its size less a safety margin. Picture() makes small RGBA images with chosen
 * visible pixels, and the last test follows the measured border through AtlasImage into a composed
 * atlas's sprite.
 */
using Swapblade.Runtime.Rendering;
using Xunit;

namespace Swapblade.Tests.Desktop;

public class ClearBorderTests
{
    /// <summary>
    /// Four bytes per pixel, with alpha at offset 3; pixels not listed stay fully transparent.
    /// </summary>
    static byte[] Picture(int width, int height, params (int X, int Y, byte Alpha)[] shown)
    {
        var rgba = new byte[width * height * 4];
        foreach (var (x, y, a) in shown) rgba[(y * width + x) * 4 + 3] = a;
        return rgba;
    }

    [Fact]
    public void TheBorderStopsAMarginShortOfWhatShowsOnEverySide()
    {
        // Something shows at x 20..21, y 15..16 of a 40 × 30 picture, however faintly.
        var rgba = Picture(40, 30, (20, 15, 255), (21, 16, 1));

        var clear = ClearBorder.Of(40, 30, rgba);

        // Distances are divided by the last index, 39 or 29, not by the size. On the right, 39 -
        // 21 = 18 clear columns remain before the margin is taken off.
        int m = ClearBorder.Margin;
        Assert.Equal((20 - m) / 39f, clear.Left, 5);
        Assert.Equal((39 - 21 - m) / 39f, clear.Right, 5);
        Assert.Equal((15 - m) / 29f, clear.Top, 5);
        Assert.Equal((29 - 16 - m) / 29f, clear.Bottom, 5);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(39, 29)]
    [InlineData(3, 25)]
    public void APictureShowingNearAnEdgeKeepsThatEdge(int x, int y)
    {
        var clear = ClearBorder.Of(40, 30, Picture(40, 30, (x, y, 255), (20, 15, 255)));

        // An edge is checked only when the pixel lies within the margin of it, so the case (3, 25)
        // adapts to the margin's value.
        if (x - ClearBorder.Margin <= 0) Assert.Equal(0, clear.Left);
        if (x + ClearBorder.Margin >= 39) Assert.Equal(0, clear.Right);
        if (y - ClearBorder.Margin <= 0) Assert.Equal(0, clear.Top);
        if (y + ClearBorder.Margin >= 29) Assert.Equal(0, clear.Bottom);
        Assert.InRange(clear.Left + clear.Right, 0, 1);
        Assert.InRange(clear.Top + clear.Bottom, 0, 1);
    }

    [Fact]
    public void AWhollyClearOrTruncatedPictureIsLeftWhole()
    {
        Assert.True(ClearBorder.Of(40, 30, Picture(40, 30)).IsNone);
        // Ten bytes are far short of the 4800 a 40 × 30 picture needs; the result is no border
        // rather than an exception.
        Assert.True(ClearBorder.Of(40, 30, new byte[10]).IsNone);
    }

    [Fact]
    public void OnlyPicturesDrawnWholeGetABorder()
    {
        var figure = Picture(40, 30, (20, 15, 255));
        var whole = new AtlasImage("figure", 40, 30, figure).Measured();
        // The same pixels as the whole picture, so only the slicing values here, and the glyph
        // name below, can be what rules out a border.
        var frame = new AtlasImage("frame", 40, 30, figure, 0.25f, 0.25f, 10).Measured();
        var glyph = new AtlasImage(FontLoader.GlyphName(3), 40, 30, figure).Measured();

        Assert.False(whole.Clear.IsNone);
        Assert.True(frame.Clear.IsNone);
        Assert.True(glyph.Clear.IsNone);
        var atlas = ComposedAtlas.Compose([whole, frame], 256);
        var sprite = SpriteAtlas.SpriteAt(atlas.Entries["figure"], whole, 7, atlas.Pages[0]);
        Assert.Equal(whole.Clear, sprite.Clear);
    }
}
