/*
 * Checks how AtlasUpload fills a device's pages from a layout: pages are wiped clear, pictures are
 * written at their places, and sprites and glyphs are pointed at them. The upload is complete once
 * the wiping is done and each entry has been written or given up. Until a picture has landed, its
 * sprite or glyph points at a clear texel, so lookups work at any time. The tests read texels back
 * from a fake device.
 */
using Swapblade.Runtime.Rendering;
using Xunit;

namespace Swapblade.Tests.Desktop;

public class AtlasUploadTests
{
    /// <summary>
    /// All four channels hold the same value, so the tests need to compare only the first byte.
    /// Values other than zero keep a picture distinct from the clear page.
    /// </summary>
    internal static AtlasImage Solid(string name, int width, int height, byte value) => new(name, width, height, Enumerable.Repeat(value, width * height * 4).ToArray());

    [Fact]
    public void EveryPictureLandsAtItsPlaceOnAPageWipedClear()
    {
        var pictures = new[] { Solid("a", 10, 6, 1), Solid("b", 4, 12, 2), Solid(FontLoader.GlyphName(0), 3, 3, 3) };
        var layout = ComposedAtlas.Compose(pictures, 64);
        var device = new FakeAtlasDevice();
        var upload = new AtlasUpload(layout, device);

        foreach (var p in pictures) Assert.True(upload.Write(p));

        Assert.True(upload.IsComplete);
        var page = device.Pages[upload.Pages[0]];
        for (int y = 0; y < page.Height; y++)
            for (int x = 0; x < page.Width; x++)
            {
                // Stays 0 outside all pictures, so the loop also proves that the gaps and the
                // empty part of the page were wiped.
                byte expected = 0;
                foreach (var p in pictures)
                {
                    var at = layout.Entries[p.Name];
                    if (x >= at.X && x < at.X + at.Width && y >= at.Y && y < at.Y + at.Height) expected = p.Rgba[0];
                }
                Assert.Equal(expected, device.Texel(upload.Pages[0], x, y)[0]);
            }
    }

    [Fact]
    public void WipingIsDoneAStripAtATime()
    {
        var layout = ComposedAtlas.Compose([Solid("tall", 8, 150, 9)], 256);
        var device = new FakeAtlasDevice();
        var upload = new AtlasUpload(layout, device);
        int strips = 0;

        while (upload.ClearStep()) strips++;

        // Rounds up, so a last strip of fewer rows counts as one. The call that finds nothing left
        // returns false and is not counted.
        Assert.Equal((layout.Pages[0].Height + AtlasUpload.ClearRows - 1) / AtlasUpload.ClearRows, strips);
        Assert.True(upload.Cleared);
        // Wiping alone does not complete the upload, as the picture has not been written.
        Assert.False(upload.IsComplete);
    }

    [Fact]
    public void ASpriteWhosePictureHasNotComeDrawsFromAClearTexel()
    {
        var layout = ComposedAtlas.Compose([Solid("here", 6, 6, 7), Solid("later", 6, 6, 8)], 64);
        var device = new FakeAtlasDevice();
        var upload = new AtlasUpload(layout, device);
        upload.Write(Solid("here", 6, 6, 7));

        // Three cases in one call: a picture written, one that has a place but has not come, and
        // one the layout does not know.
        var sprites = upload.Sprites(["here", "later", "elsewhere"]);

        Assert.True(sprites.TryGet("here", out var here));
        Assert.Equal(7, device.TexelAt(here)[0]);
        foreach (var name in new[] { "later", "elsewhere" })
        {
            Assert.True(sprites.TryGet(name, out var missing));
            Assert.Equal(new byte[4], device.TexelAt(missing));
            // Equal left and right edges make the sprite sample a single column, so it cannot pick
            // up its neighbours.
            Assert.Equal(missing.U0, missing.U1);
        }
    }

    [Fact]
    public void APictureThatDoesNotFitItsPlaceLeavesItClearAndCountsAsDone()
    {
        var layout = ComposedAtlas.Compose([Solid("a", 6, 6, 7)], 64);
        var device = new FakeAtlasDevice();
        var upload = new AtlasUpload(layout, device);

        // One pixel narrower than its place, so it is refused, yet the entry counts as done;
        // otherwise a bad picture would keep the upload waiting for ever.
        Assert.False(upload.Write(Solid("a", 5, 6, 7)));
        Assert.False(upload.Write(Solid("unknown", 6, 6, 7)));

        Assert.True(upload.IsComplete);
        var at = layout.Entries["a"];
        Assert.Equal(new byte[4], device.Texel(upload.Pages[0], at.X, at.Y));
        Assert.True(upload.Sprites(["a"]).TryGet("a", out var a));
        // The refused picture has a place in the layout, but its sprite still collapses to a clear
        // texel.
        Assert.Equal(a.U0, a.U1);
    }

    [Fact]
    public void GlyphsPointAtTheirPicturesOrAtNothing()
    {
        var font = new FontFace(60, 1, new[] { 65, 66 }, new[] { 30f, 31f }, new[] { 1f, 2f }, new[] { 3f, 4f }, new[] { 3f, 3f }, new[] { 3f, 3f });
        var layout = ComposedAtlas.Compose([Solid(FontLoader.GlyphName(0), 5, 5, 4), Solid(FontLoader.GlyphName(1), 5, 5, 5)], 64);
        var device = new FakeAtlasDevice();
        var upload = new AtlasUpload(layout, device);
        // Only the first glyph's picture is written, so the second must end up pointing at
        // nothing.
        upload.Write(Solid(FontLoader.GlyphName(0), 5, 5, 4));

        upload.PlaceGlyphs(font);

        var at = layout.Entries[FontLoader.GlyphName(0)];
        var (pw, ph) = layout.Pages[0];
        Assert.Equal(upload.Pages[0], font.Texture(0));
        // Texture coordinates are the picture's pixel edges divided by the page size.
        Assert.Equal((at.X / (float)pw, at.Y / (float)ph, (at.X + at.Width) / (float)pw, (at.Y + at.Height) / (float)ph), font.Uv(0));
        var (u0, v0, u1, v1) = font.Uv(1);
        Assert.Equal((u0, v0), (u1, v1));
        // Multiplying by the page size turns the coordinate back into a texel, which must be
        // clear.
        Assert.Equal(new byte[4], device.Texel(font.Texture(1), (int)(u0 * pw), (int)(v0 * ph)));
    }
}
