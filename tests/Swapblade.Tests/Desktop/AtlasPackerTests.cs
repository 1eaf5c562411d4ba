/*
 * Checks AtlasPacker on chosen sizes, and ComposedAtlas, which gives the packed places names. The
 * cases cover overlap, how much of a page is wasted, page height, and the single page made for a
 * few pictures. Results are matched to their input by index in the packer and by name in the
 * atlas.
 */
using Swapblade.Runtime.Rendering;
using Xunit;

namespace Swapblade.Tests.Desktop;

public class AtlasPackerTests
{
    [Fact]
    public void PicturesNeverOverlapAndStayOnTheirPage()
    {
        var sizes = new List<(int, int)>();
        // Widths run from 20 to 109 and heights from 10 to 79; i = 13 gives 20 + 91 % 90 = 21 by
        // 10 + 169 % 70 = 39.
        for (int i = 0; i < 60; i++) sizes.Add((20 + i * 7 % 90, 10 + i * 13 % 70));
        // Larger than the 256 page, so it must come back alone on a page of exactly 300 by 300.
        sizes.Add((300, 300));

        var result = AtlasPacker.Pack(sizes, 256);

        var rects = result.Placements.Select((p, i) => (p.Page, p.X, p.Y, W: sizes[i].Item1, H: sizes[i].Item2)).ToList();
        foreach (var r in rects)
        {
            var (pw, ph) = result.Pages[r.Page];
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.W <= pw && r.Y + r.H <= ph);
        }
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
            {
                var (a, b) = (rects[i], rects[j]);
                if (a.Page != b.Page) continue;
                // Two pictures are apart if they clear each other on any one of the four sides,
                // here by at least half the gap.
                bool apart = a.X + a.W + AtlasPacker.Gap / 2 <= b.X || b.X + b.W + AtlasPacker.Gap / 2 <= a.X || a.Y + a.H + AtlasPacker.Gap / 2 <= b.Y || b.Y + b.H + AtlasPacker.Gap / 2 <= a.Y;
                Assert.True(apart, $"{i} and {j} overlap");
            }
        Assert.Contains(result.Pages, p => p == (300, 300));
        Assert.All(result.Pages, p => Assert.True(p == (300, 300) || (p.Width == 256 && p.Height <= 256 && p.Height % AtlasPacker.HeightStep == 0)));
    }

    [Fact]
    public void ManyPicturesOfMixedSizesLeaveLittleOfThePageEmpty()
    {
        // Like the game's art: a few large pictures, many middling ones, and hundreds of glyphs.
        var random = new Random(7);
        var sizes = new List<(int Width, int Height)>();
        for (int i = 0; i < 12; i++) sizes.Add((random.Next(200, 500), random.Next(150, 500)));
        for (int i = 0; i < 120; i++) sizes.Add((random.Next(40, 260), random.Next(40, 260)));
        for (int i = 0; i < 800; i++) sizes.Add((random.Next(8, 48), random.Next(30, 60)));

        var result = AtlasPacker.Pack(sizes, 4096);

        // Counts each picture with its gap, since that space is needed even by a perfect packing.
        // What the pages hold beyond it is waste.
        long reserved = sizes.Sum(s => (long)(s.Width + AtlasPacker.Gap) * (s.Height + AtlasPacker.Gap));
        long pages = result.Pages.Sum(p => (long)p.Width * p.Height);
        Assert.Single(result.Pages);
        Assert.True(pages < reserved * 1.15, $"{pages} pixels of page for {reserved} reserved");
    }

    [Fact]
    public void APageIsOnlyAsTallAsItsRows()
    {
        // All three fit side by side in the 1024 width, so there is one row, and its height of 30
        // plus the gap is rounded up to 64.
        var result = AtlasPacker.Pack(new[] { (100, 30), (100, 30), (100, 30) }, 1024);

        Assert.Equal((1024, 64), result.Pages.Single());
    }

    [Fact]
    public void ComposingPlacesEachPictureInsideItsPageClearOfTheOthers()
    {
        // Widths 3 to 14 are all different, so two entries are never equal and a != b below skips
        // only a picture compared with itself.
        var pictures = Enumerable.Range(0, 12).Select(i => new AtlasImage($"p{i}", 3 + i, 2 + i % 4, new byte[(3 + i) * (2 + i % 4) * 4])).ToArray();
        var atlas = ComposedAtlas.Compose(pictures, 32);

        var entries = pictures.Select(p => atlas.Entries[p.Name]).ToList();
        Assert.All(pictures, p => Assert.Equal((p.Width, p.Height), (atlas.Entries[p.Name].Width, atlas.Entries[p.Name].Height)));
        Assert.All(entries, e => Assert.True(e.X >= 0 && e.Y >= 0 && e.X + e.Width <= atlas.Pages[e.Page].Width && e.Y + e.Height <= atlas.Pages[e.Page].Height));
        foreach (var a in entries)
            foreach (var b in entries)
                if (a != b && a.Page == b.Page)
                    Assert.True(a.X + a.Width <= b.X || b.X + b.Width <= a.X || a.Y + a.Height <= b.Y || b.Y + b.Height <= a.Y, $"{a} overlaps {b}");
    }

    [Fact]
    public void AFewPicturesGoOnOneNarrowPage()
    {
        // The pixel arrays are empty because composing a layout here needs only names and sizes.
        var pictures = new[] { new AtlasImage("sky", 360, 640, []), new AtlasImage("crest", 400, 400, []), new AtlasImage("dot", 20, 20, []) };

        var atlas = ComposedAtlas.ComposeOnOnePage(pictures, 4096);

        var page = Assert.Single(atlas.Pages);
        // Side by side the three are 780 wide, far less than the 4096 allowed, so a full-width
        // page would be mostly empty.
        Assert.True(page.Width < 4096, $"a page {page.Width} wide");
        Assert.Equal(3, atlas.Entries.Count);
    }
}
