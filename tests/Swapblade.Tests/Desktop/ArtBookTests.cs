/*
 * Checks the default ArtBook: that it registers its sprite names without painting, and that its
 * pieces paint repeatable, visible pictures. The tests share one static book and paint afresh from
 * it with PaintNew, then judge the pixels by their alpha, so outlines and edges are compared and
 * colours are not.
 */
using Swapblade.Engine.Assets;
using Swapblade.Runtime.Art;
using Xunit;

namespace Swapblade.Tests.Desktop;

public class ArtBookTests
{
    static readonly string[] Tiles = { "sword1", "sword2", "mana", "exp", "health", "coin", "food" };

    static readonly ArtBook Book = ArtBook.CreateDefault();

    public static IEnumerable<object[]> PieceNames() => Book.Pieces.Select(p => new object[] { p.Name });

    [Fact]
    public void TheBookNamesEverySpriteTheGameUsesWithoutPainting()
    {
        var library = new SpriteLibrary();
        var painted = 0;
        var book = new ArtBook();
        // The default book cannot report whether it painted, so a second book with a counting
        // painter shows that RegisterNames leaves the painters alone.
        book.Add("probe", 10, 10, _ => painted++);

        Book.RegisterNames(library);
        book.RegisterNames(library);

        Assert.Equal(0, painted);
        foreach (var name in Tiles.Concat(new[] { "slider_track", "slider_fill", "slider_handle", "toggle_box", "toggle_check", "input_field", "panel", "popup_frame", "button_green", "background", "bar_frame", "bar_health", "bar_stamina", "bar_mana" }))
            Assert.True(library.Has(name), name);
    }

    [Theory]
    [MemberData(nameof(PieceNames))]
    public void EverySpritePaintsTheSamePictureEveryTimeAndShowsSomething(string name)
    {
        var piece = Book.Get(name)!;

        var first = piece.PaintNew().ToPremultipliedRgba();
        var second = piece.PaintNew().ToPremultipliedRgba();

        Assert.Equal(first, second);
        int visible = 0;
        // Alpha is each fourth byte, starting at 3. Pixels above 25 of 255, about a tenth, count
        // as visible, and they must fill more than a twentieth of the box.
        for (int i = 3; i < first.Length; i += 4) if (first[i] > 25) visible++;
        Assert.True(visible > first.Length / 4 / 20, $"{name} covers a fair part of its box");
    }

    [Fact]
    public void EachTileKindHasItsOwnOutline()
    {
        var masks = Tiles.ToDictionary(t => t, t => Silhouette(Book.Get(t)!.PaintNew()));

        foreach (var a in Tiles)
            foreach (var b in Tiles)
            {
                // Takes each pair once and skips a tile against itself.
                if (string.CompareOrdinal(a, b) >= 0) continue;
                // The share is of the whole box, so at 64 × 64 more than 327 of the 4096 pixels
                // must differ.
                float differing = masks[a].Zip(masks[b]).Count(p => p.First != p.Second) / (float)masks[a].Length;
                Assert.True(differing > 0.08f, $"{a} and {b} differ in {differing:P0} of their outline");
            }
    }

    static bool[] Silhouette(Pixmap pm)
    {
        var mask = new bool[pm.Width * pm.Height];
        for (int y = 0; y < pm.Height; y++)
            for (int x = 0; x < pm.Width; x++)
                mask[y * pm.Width + x] = pm.AlphaAt(x, y) > 0.6f;
        return mask;
    }

    [Fact]
    public void EdgesAreSmoothNotStepped()
    {
        var coin = Book.Get("coin")!.PaintNew();
        int partial = 0;
        // A hard-edged disc would have only alphas near 0 or 1 and count nothing here.
        for (int y = 0; y < coin.Height; y++)
            for (int x = 0; x < coin.Width; x++)
                if (coin.AlphaAt(x, y) is > 0.1f and < 0.9f) partial++;

        Assert.True(partial > coin.Width, "the rim has in-between pixels");
    }
}
