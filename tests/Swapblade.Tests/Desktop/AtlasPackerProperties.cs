/*
 * Feeds random sets of sizes to AtlasPacker.Pack and checks rules that must hold for any of them.
 * Pictures too large for a shared page are checked at once and left out; the others become boxes
 * widened by half the gap, which are then compared pair by pair. Shared pages are checked last for
 * width and height.
 */
using CsCheck;
using Swapblade.Runtime.Rendering;
using Xunit;

namespace Swapblade.Tests.Desktop;

/// <summary>The atlas packer on any set of picture sizes: every picture fits its page, and none comes near another.</summary>
public class AtlasPackerProperties
{
    /// <summary>
    /// Six sizes in seven stay within 200 a side, so that pages fill up; the seventh can reach
    /// 1100, beyond even the largest page of 1024.
    /// </summary>
    static readonly Gen<(int Width, int Height)> Size = Gen.Frequency<(int, int)>(
        (6, Gen.Select(Gen.Int[1, 200], Gen.Int[1, 200])),
        (1, Gen.Select(Gen.Int[1, 1100], Gen.Int[1, 1100])));

    /// <summary>
    /// A set may be empty, which must give no placements and no failure.
    /// </summary>
    static readonly Gen<((int Width, int Height)[] Sizes, int PageSize)> Sets =
        Gen.Select(Size.Array[0, 80], Gen.OneOf(128, 256, 512, 1024));

    [Fact]
    public void EveryPictureFitsItsPageWithItsGapAndNoneOverlap()
    {
        Sets.Sample(set =>
        {
            var (sizes, pageSize) = set;
            var result = AtlasPacker.Pack(sizes, pageSize);
            Assert.Equal(sizes.Length, result.Placements.Length);
            // With half a gap added on each side, two boxes that just touch stand for pictures a
            // whole gap apart.
            const int half = AtlasPacker.Gap / 2;
            var boxes = new List<(int Page, int Left, int Top, int Right, int Bottom)>();
            for (int i = 0; i < sizes.Length; i++)
            {
                var (w, h) = sizes[i];
                var at = result.Placements[i];
                Assert.InRange(at.Page, 0, result.Pages.Count - 1);
                var page = result.Pages[at.Page];
                // The gap counts towards the size, so a picture exactly as wide as the page also
                // gets a page of its own.
                bool ownPage = w + AtlasPacker.Gap > pageSize || h + AtlasPacker.Gap > pageSize;
                if (ownPage)
                {
                    // Too large for a shared page: a page of its own, exactly its size.
                    Assert.Equal((0, 0), (at.X, at.Y));
                    Assert.Equal((w, h), page);
                    Assert.DoesNotContain(result.Placements.Where((p, j) => j != i), p => p.Page == at.Page);
                    continue;
                }
                Assert.True(at.X - half >= 0 && at.Y - half >= 0, $"picture {i} starts before its page's corner");
                // Half a gap must fit on the right, but below only the picture itself has to.
                Assert.True(at.X + w + half <= page.Width && at.Y + h <= page.Height && page.Height <= pageSize, $"picture {i} ({w} × {h} at {at.X}, {at.Y}) leaves its {page.Width} × {page.Height} page");
                boxes.Add((at.Page, at.X - half, at.Y - half, at.X + w + half, at.Y + h + half));
            }
            for (int a = 0; a < boxes.Count; a++)
                for (int b = a + 1; b < boxes.Count; b++)
                {
                    var (p, l, t, r, btm) = boxes[a];
                    var (q, l2, t2, r2, b2) = boxes[b];
                    // The comparisons are strict, so boxes that share an edge pass.
                    Assert.False(p == q && l < r2 && l2 < r && t < b2 && t2 < btm, $"two pictures on page {p} come closer than the gap");
                }
            foreach (int shared in boxes.Select(b => b.Page).Distinct())
            {
                var (width, height) = result.Pages[shared];
                Assert.Equal(pageSize, width);
                // Height grows in whole steps, except where the page size cuts the last one off.
                Assert.True(height % AtlasPacker.HeightStep == 0 || height == pageSize, $"shared page {shared} is {height} high, not a whole number of height steps");
            }
        }, iter: 1000, print: s => $"page {s.PageSize}: " + string.Join(" ", s.Sizes.Select(z => $"{z.Width}×{z.Height}")));
    }
}
