/*
 * Checks how fine the art is made for a window, and that capping a book's detail changes only its
 * pixels per unit. Fullscreen counts as well as size: 540 by 960 is Standard in a window and Fine
 * in fullscreen.
 */
using Swapblade.Engine.Assets;
using Swapblade.Runtime.Art;
using Swapblade.Runtime.Hosting;
using Xunit;

namespace Swapblade.Tests.Desktop;

public class ArtDetailTests
{
    [Theory]
    [InlineData(720, 1280, false, ArtDetail.Standard)]
    [InlineData(540, 960, false, ArtDetail.Standard)]
    [InlineData(1440, 2560, false, ArtDetail.Fine)]
    [InlineData(1280, 1400, false, ArtDetail.Fine)]
    [InlineData(540, 960, true, ArtDetail.Fine)]
    public void TheArtIsAsFineAsTheWindowShowsTheCanvas(int width, int height, bool fullscreen, float detail) =>
        Assert.Equal(detail, ArtDetail.ForWindow(width, height, fullscreen));

    [Fact]
    public void CappedArtKeepsTheSizesTheGameLaysSpritesOutBy()
    {
        var book = ArtBook.CreateDefault();
        var capped = book.CappedAt(ArtDetail.Standard);
        var sizes = new SpriteLibrary();
        book.RegisterNames(sizes);
        var cappedSizes = new SpriteLibrary();
        capped.RegisterNames(cappedSizes);

        Assert.All(capped.Pieces, p => Assert.True(p.PixelsPerUnit <= ArtDetail.Standard));
        // Without a piece above the cap, the check before it would pass even if CappedAt did
        // nothing.
        Assert.Contains(book.Pieces, p => p.PixelsPerUnit > ArtDetail.Standard);
        // Layout reads these sizes, so a capped piece must keep them exactly.
        Assert.All(book.Pieces, p => Assert.Equal((p.Width, p.Height, p.Slice), (capped.Get(p.Name)!.Width, capped.Get(p.Name)!.Height, capped.Get(p.Name)!.Slice)));
    }
}
