/*
 * Checks that a composed atlas, its pictures and its font survive a trip through one cache file in
 * a folder. Sample builds a small set of art, Saved.WriteTo hands it to ArtCache.Write under a
 * key, and ArtCache.TryOpen reads it back. Two outcomes are told apart throughout: a null result
 * without trouble is a plain miss, while a null result with trouble means the file could not be
 * read. The last tests work on the key itself, which has to change when a registered picture file
 * does.
 */
using Swapblade.Engine.Assets;
using Swapblade.Runtime.Art;
using Swapblade.Runtime.Rendering;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Desktop;

public class ArtCacheTests
{
    /// <summary>
    /// xUnit builds the class anew for each test, so this asks for a folder per test and no test
    /// sees another's cache file.
    /// </summary>
    readonly string dir = TestHost.NewDataFolder();

    /// <summary>A small saved atlas: a sliced panel, a figure with a clear border, and one glyph.</summary>
    sealed record Saved(ComposedAtlas Layout, Dictionary<string, AtlasImage> Pictures, FontFace Font)
    {
        /// <summary>
        /// Returns what Write returns: null once the file is saved, otherwise the text of the
        /// trouble. A test passes create to put its own stream under the write.
        /// </summary>
        public string? WriteTo(string dir, string key, Func<string, Stream>? create = null) =>
            create == null ? ArtCache.Write(dir, key, Layout, Pictures, Font) : ArtCache.Write(dir, key, Layout, Pictures, Font, create);
    }

    /// <summary>
    /// The names in more must differ from the three built here and from each other, because
    /// ToDictionary throws on a repeated name.
    /// </summary>
    static Saved Sample(params AtlasImage[] more)
    {
        var figure = new byte[40 * 30 * 4];
        // Sets only the alpha of the pixel at x 20, y 15: (15 * 40 + 20) * 4 + 3 is byte 2483.
        // Everything around it stays clear, which gives Measured a border to find.
        figure[(15 * 40 + 20) * 4 + 3] = 255;
        var pictures = new List<AtlasImage>
        {
            new("panel", 2, 1, new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }, 0.25f, 0.5f, 44),
            new AtlasImage("figure", 40, 30, figure).Measured(),
            new(FontLoader.GlyphName(0), 1, 1, new byte[] { 9, 9, 9, 9 }),
        };
        pictures.AddRange(more);
        // Glyph 0 is code point 65 and glyph 1 is 0x1EA6. Every pair holds two different values,
        // so an array read back shifted or swapped shows up in the asserts on glyph 1.
        var font = new FontFace(60, 1, new[] { 65, 0x1EA6 }, new[] { 30f, 31f }, new[] { 1f, 2f }, new[] { 3f, 4f }, new[] { 20f, 21f }, new[] { 40f, 41f });
        return new Saved(ComposedAtlas.Compose(pictures, 64), pictures.ToDictionary(p => p.Name), font);
    }

    [Fact]
    public void WhatIsSavedComesBackUnderTheSameKeyOnly()
    {
        var saved = Sample();
        Assert.Null(saved.WriteTo(dir, "key-1"));

        var back = ArtCache.TryOpen(dir, "key-1", out var trouble);

        Assert.NotNull(back);
        Assert.Null(trouble);
        Assert.Equal(saved.Layout.Pages, back!.Layout.Pages);
        Assert.Equal(saved.Layout.Entries, back.Layout.Entries);
        foreach (var picture in saved.Pictures.Values)
        {
            var read = back.Read(picture.Name);
            Assert.Equal(picture.Rgba, read.Rgba);
            // Record equality compares arrays by reference, so the pixels are compared on their
            // own above and both sides get the shared empty array here. What is left to compare is
            // size, slice, scale and clear border.
            Assert.Equal(picture with { Rgba = [] }, read with { Rgba = [] });
        }
        Assert.False(back.Read("figure").Clear.IsNone);
        Assert.Equal(1, back.Font!.Find(0x1EA6));
        Assert.Equal(31f, back.Font.Advance(1));
        Assert.Equal(41f, back.Font.Height(1));
        // Another key is a miss and not a fault, hence no trouble.
        Assert.Null(ArtCache.TryOpen(dir, "key-2", out trouble));
        Assert.Null(trouble);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(-1)]
    public void ACutOrGarbledFileIsRefusedWhole(int keep)
    {
        TestHost.Create();
        Sample().WriteTo(dir, "key");
        var file = Path.Combine(dir, ArtCache.FileName);
        // The cut is capped at one byte less than the whole, so a row still shortens the file if
        // the sample ever packs into fewer than 60 bytes.
        var bytes = File.ReadAllBytes(file);
        // 0: garbage; -1: all but the last byte, so only the last picture is cut short.
        File.WriteAllBytes(file, keep == 0 ? new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0x0F } : bytes[..(keep < 0 ? bytes.Length - 1 : Math.Min(keep, bytes.Length - 1))]);

        Assert.Null(ArtCache.TryOpen(dir, "key", out var trouble));
        Assert.NotNull(trouble);
    }

    [Fact]
    public void AFileOfAnEarlierVersionIsPassedOverQuietly()
    {
        // The using block closes the file before TryOpen needs it. The key matches the one asked
        // for, so the quiet null cannot be put down to a key mismatch.
        using (var w = new BinaryWriter(File.Create(Path.Combine(dir, ArtCache.FileName))))
        {
            w.Write("swapblade-art-2");
            w.Write("key");
            w.Write(0);
        }

        Assert.Null(ArtCache.TryOpen(dir, "key", out var trouble));
        Assert.Null(trouble);
    }

    [Fact]
    public void PicturesAreStoredCompressed()
    {
        // 256 * 256 * 4 is 262144 clear bytes, so the bound of a twentieth below allows a file of
        // at most 13107 bytes.
        var clear = new AtlasImage("glow", 256, 256, new byte[256 * 256 * 4]);
        var layout = ComposedAtlas.Compose([clear], 512);
        ArtCache.Write(dir, "key", layout, new Dictionary<string, AtlasImage> { ["glow"] = clear }, null);

        Assert.InRange(new FileInfo(Path.Combine(dir, ArtCache.FileName)).Length, 1, clear.Rgba.Length / 20);
        Assert.Equal(clear.Rgba, ArtCache.TryOpen(dir, "key", out _)!.Read("glow").Rgba);
    }

    /// <summary>A file that takes so many bytes and then reports the disk full.</summary>
    sealed class FillingFile(string path, long room) : FileStream(path, FileMode.Create)
    {
        /// <summary>
        /// Both Write overloads are overridden so that the limit holds whichever one the writer
        /// calls. The check comes before the write, so a refused block leaves no part of itself in
        /// the file.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count)
        {
            if (Length + count > room) throw new IOException("No space left on device");
            base.Write(buffer, offset, count);
        }

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (Length + buffer.Length > room) throw new IOException("No space left on device");
            base.Write(buffer);
        }
    }

    /// <summary>
    /// With no room the first write of any bytes fails; with 40, a beginning may already be on disk
    /// when the failure comes, and that has to be cleaned up too.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void AWriteThatFailsLeavesNothingOfItBehind(long room)
    {
        Sample().WriteTo(dir, "old");

        // Noise hardly compresses, so its 4096 bytes overrun the room however well the rest packs.
        var trouble = Sample(new AtlasImage("noise", 32, 32, RandomBytes(32 * 32 * 4))).WriteTo(dir, "new", path => new FillingFile(path, room));

        Assert.Contains("No space left", trouble);
        Assert.Equal([ArtCache.FileName], Directory.GetFiles(dir).Select(Path.GetFileName));
        // FillingFile opens with FileMode.Create, which empties an existing file. That the old art
        // still opens shows the failed write did not go over it.
        Assert.NotNull(ArtCache.TryOpen(dir, "old", out _));
    }

    /// <summary>
    /// The fixed seed gives the same bytes on each call, so a failure can be repeated.
    /// </summary>
    static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        new Random(5).NextBytes(bytes);
        return bytes;
    }

    [Fact]
    public void AMissingCacheFolderIsMadeOnTheFirstWrite()
    {
        var nested = Path.Combine(dir, "cache", "deeper");

        Assert.Null(Sample().WriteTo(nested, "key"));
        Assert.NotNull(ArtCache.TryOpen(nested, "key", out _));
    }

    [Fact]
    public void TheKeyChangesWhenAPictureFileReplacesASpriteOrChanges()
    {
        var library = new SpriteLibrary();
        // Registering the drawn names first makes the later RegisterFile replace an existing coin
        // and not merely add one.
        ArtBook.CreateDefault().RegisterNames(library);
        var before = ArtCache.Key(null, library);

        var png = Path.Combine(dir, "coin.png");
        File.WriteAllBytes(png, [1, 2, 3]);
        library.RegisterFile("coin", png);
        var replaced = ArtCache.Key(null, library);
        // The file grows from 3 bytes to 4 under the same path, so the path alone would not change
        // the key.
        File.WriteAllBytes(png, [1, 2, 3, 4]);

        Assert.NotEqual(before, replaced);
        Assert.NotEqual(replaced, ArtCache.Key(null, library));
    }

    [Fact]
    public void APictureFileEditedToTheSameLengthIsPaintedAgain()
    {
        var library = new SpriteLibrary();
        ArtBook.CreateDefault().RegisterNames(library);
        var png = Path.Combine(dir, "coin.png");
        File.WriteAllBytes(png, [1, 2, 3, 4]);
        // The times are set by hand because two writes this close together could carry the same
        // timestamp, and the length is 4 both times.
        File.SetLastWriteTimeUtc(png, new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc));
        library.RegisterFile("coin", png);
        Assert.Null(Sample().WriteTo(dir, ArtCache.Key(null, library)));

        // An edit an hour later that happens to keep the file's length: the next start must not use the old art.
        File.WriteAllBytes(png, [4, 3, 2, 1]);
        File.SetLastWriteTimeUtc(png, new DateTime(2026, 5, 1, 13, 0, 0, DateTimeKind.Utc));

        // The key is worked out again from the edited file, so the art saved under the earlier key
        // is a plain miss.
        Assert.Null(ArtCache.TryOpen(dir, ArtCache.Key(null, library), out var trouble));
        Assert.Null(trouble);
    }
}
