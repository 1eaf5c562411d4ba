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

        var back = ArtCache.TryRead(dir, "key-1");

        Assert.NotNull(back);
        var panel = Assert.Single(back!.Art);
        Assert.Equal(("panel", 2, 1, 0.25f, 0.5f, 44f), (panel.Name, panel.Width, panel.Height, panel.SliceFractionX, panel.SliceFractionY, panel.SliceUnits));
        Assert.Equal(Sample().Art[0].Rgba, panel.Rgba);
        Assert.Equal(1, back.Font!.Find(0x1EA6));
        Assert.Equal(31f, back.Font.Advance(1));
        Assert.Equal(41f, back.Font.Height(1));
        Assert.Equal(FontLoader.GlyphName(0), Assert.Single(back.Glyphs).Name);
        Assert.Null(ArtCache.TryRead(dir, "key-2"));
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

        Assert.Null(ArtCache.TryRead(dir, "key"));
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
