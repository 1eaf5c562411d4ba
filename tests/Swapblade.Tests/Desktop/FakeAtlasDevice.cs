/*
 * Keeps each page as one byte array, four bytes a texel with the rows packed end to end, so a test
 * can read back what was written. CreatePage hands out the id that the other methods look the page
 * up by, and once DeletePage has dropped it, reads and writes with that id throw.
 */
using Swapblade.Runtime.Rendering;

namespace Swapblade.Tests.Desktop;

/// <summary>Atlas pages in memory; a new page starts full of garbage, as a device's may.</summary>
sealed class FakeAtlasDevice : IAtlasDevice
{
    public const byte Garbage = 0xAB;

    public Dictionary<uint, (int Width, int Height, byte[] Pixels)> Pages { get; } = new();
    public List<uint> Deleted { get; } = new();
    public int Writes { get; private set; }
    uint next = 100;

    public uint CreatePage(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        Array.Fill(pixels, Garbage);
        // The id is raised before use, so the first page is 101.
        Pages[++next] = (width, height, pixels);
        return next;
    }

    public void Write(uint page, int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        Writes++;
        var (pw, _, pixels) = Pages[page];
        // Rows are copied singly because the page is usually wider than the block: at (2, 1) on a
        // page 8 wide, the first row starts at byte 40.
        for (int row = 0; row < height; row++)
            rgba.Slice(row * width * 4, width * 4).CopyTo(pixels.AsSpan(((y + row) * pw + x) * 4));
    }

    public void DeletePage(uint page)
    {
        Pages.Remove(page);
        Deleted.Add(page);
    }

    /// <summary>The RGBA of one texel.</summary>
    public byte[] Texel(uint page, int x, int y)
    {
        var (pw, _, pixels) = Pages[page];
        return pixels.AsSpan((y * pw + x) * 4, 4).ToArray();
    }

    /// <summary>The texel a sprite's first UV falls on.</summary>
    public byte[] TexelAt(AtlasSprite sprite)
    {
        // UVs are fractions of the page, cut down to a whole texel: 0.25 on a page 64 wide is
        // column 16.
        var (pw, ph, _) = Pages[sprite.Texture];
        return Texel(sprite.Texture, (int)(sprite.U0 * pw), (int)(sprite.V0 * ph));
    }
}
