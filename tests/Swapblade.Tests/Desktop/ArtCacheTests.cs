using Swapblade.Desktop.Art;
using Swapblade.Desktop.Rendering;
using Swapblade.Engine.Assets;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Desktop;

public class ArtCacheTests
{
    readonly string dir = TestHost.NewDataFolder();

    static ArtCache.Contents Sample()
    {
        var art = new List<AtlasImage> { new("panel", 2, 1, new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }, 0.25f, 0.5f, 44) };
        var font = new FontFace(60, 1, new[] { 65, 0x1EA6 }, new[] { 30f, 31f }, new[] { 1f, 2f }, new[] { 3f, 4f }, new[] { 20f, 21f }, new[] { 40f, 41f });
        var glyphs = new List<AtlasImage> { new(FontLoader.GlyphName(0), 1, 1, new byte[] { 9, 9, 9, 9 }) };
        return new ArtCache.Contents(art, font, glyphs);
    }

    [Fact]
    public void WhatIsSavedComesBackUnderTheSameKeyOnly()
    {
        ArtCache.Write(dir, "key-1", Sample());

        var back = ArtCache.TryRead(dir, "key-1", out var trouble);

        Assert.NotNull(back);
        var panel = Assert.Single(back!.Art);
        Assert.Equal(("panel", 2, 1, 0.25f, 0.5f, 44f), (panel.Name, panel.Width, panel.Height, panel.SliceFractionX, panel.SliceFractionY, panel.SliceUnits));
        Assert.Equal(Sample().Art[0].Rgba, panel.Rgba);
        Assert.Equal(1, back.Font!.Find(0x1EA6));
        Assert.Equal(31f, back.Font.Advance(1));
        Assert.Equal(41f, back.Font.Height(1));
        Assert.Equal(FontLoader.GlyphName(0), Assert.Single(back.Glyphs).Name);
        Assert.Null(trouble);
        Assert.Null(ArtCache.TryRead(dir, "key-2", out trouble));
        Assert.Null(trouble);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(60)]
    public void ACutOrGarbledFileIsIgnored(int keep)
    {
        TestHost.Create();
        ArtCache.Write(dir, "key", Sample());
        var file = Path.Combine(dir, ArtCache.FileName);
        var bytes = File.ReadAllBytes(file);
        File.WriteAllBytes(file, keep == 0 ? new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0x0F } : bytes[..Math.Min(keep, bytes.Length - 1)]);

        Assert.Null(ArtCache.TryRead(dir, "key", out var trouble));
        Assert.NotNull(trouble);
    }

    [Fact]
    public void AFileOfAnEarlierVersionIsPassedOverQuietly()
    {
        using (var w = new BinaryWriter(File.Create(Path.Combine(dir, ArtCache.FileName))))
        {
            w.Write("swapblade-art-1");
            w.Write("key");
            w.Write(0);
        }

        Assert.Null(ArtCache.TryRead(dir, "key", out var trouble));
        Assert.Null(trouble);
    }

    [Fact]
    public void PicturesAreStoredCompressed()
    {
        var clear = new AtlasImage("glow", 256, 256, new byte[256 * 256 * 4]);
        ArtCache.Write(dir, "key", new ArtCache.Contents([clear], null, []));

        Assert.InRange(new FileInfo(Path.Combine(dir, ArtCache.FileName)).Length, 1, clear.Rgba.Length / 20);
        Assert.Equal(clear.Rgba.Length, Assert.Single(ArtCache.TryRead(dir, "key", out _)!.Art).Rgba.Length);
    }

    /// <summary>A file that takes so many bytes and then reports the disk full.</summary>
    sealed class FillingFile(string path, long room) : FileStream(path, FileMode.Create)
    {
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

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void AWriteThatFailsLeavesNothingOfItBehind(long room)
    {
        ArtCache.Write(dir, "old", Sample());

        var trouble = ArtCache.Write(dir, "new", Sample() with { Art = [new AtlasImage("noise", 64, 64, RandomBytes(64 * 64 * 4))] }, path => new FillingFile(path, room));

        Assert.Contains("No space left", trouble);
        Assert.Equal([ArtCache.FileName], Directory.GetFiles(dir).Select(Path.GetFileName));
        Assert.NotNull(ArtCache.TryRead(dir, "old", out _));
    }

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

        Assert.Null(ArtCache.Write(nested, "key", Sample()));
        Assert.NotNull(ArtCache.TryRead(nested, "key", out _));
    }

    [Fact]
    public void TheKeyChangesWhenAPictureFileReplacesASprite()
    {
        var library = new SpriteLibrary();
        ArtBook.CreateDefault().RegisterNames(library);
        var before = ArtCache.Key(null, library);

        library.RegisterFile("coin", "/somewhere/coin.png");

        Assert.NotEqual(before, ArtCache.Key(null, library));
    }
}
