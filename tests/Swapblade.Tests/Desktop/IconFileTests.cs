/*
 * Encodes icons as PNG, ICO and ICNS and parses the bytes again by hand, so that the file layouts
 * are checked and not just the encoders' agreement with themselves. Decode is the shared PNG
 * reader: the container tests cut each embedded picture out by its recorded offset or length and
 * pass it there, so a wrong offset fails on the signature or a CRC. The last test goes through the
 * command line and reads the files written to disk.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Swapblade.Runtime.Art;
using Swapblade.Runtime.Cli;
using Swapblade.Runtime.Icons;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Desktop;

public class IconFileTests
{
    /// <summary>Reads back a PNG this game wrote: its size and straight RGBA pixels, checking every chunk's CRC.</summary>
    static (int Width, int Height, byte[] Rgba) Decode(byte[] png)
    {
        // The eight fixed bytes that open every PNG; the chunks follow directly.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A], png[..8]);
        int at = 8, width = 0, height = 0;
        var packed = new MemoryStream();
        while (at < png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            // A chunk's CRC covers its type and data but not its length, hence the slice of 4 +
            // length bytes.
            var typed = png.AsSpan(at + 4, 4 + length);
            Assert.Equal(BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length)), PngFile.Crc(typed));
            string type = System.Text.Encoding.ASCII.GetString(typed[..4]);
            var data = typed[4..];
            if (type == "IHDR") (width, height) = (BinaryPrimitives.ReadInt32BigEndian(data), BinaryPrimitives.ReadInt32BigEndian(data[4..]));
            // Image data may be split over several IDAT chunks that form one zlib stream, so they
            // are joined before inflating.
            if (type == "IDAT") packed.Write(data);
            // Beyond its data a chunk takes 12 bytes: length, type and CRC, four each.
            at += 12 + length;
        }
        packed.Position = 0;
        var raw = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionMode.Decompress)) zlib.CopyTo(raw);
        var rows = raw.ToArray();
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            // Each row is led by a filter byte, so a row 3 pixels wide takes 13 bytes. Only filter
            // 0, where the pixels are stored as they are, is accepted, which is why a plain copy
            // is enough below.
            Assert.Equal(0, rows[y * (width * 4 + 1)]);
            Array.Copy(rows, y * (width * 4 + 1) + 1, rgba, y * width * 4, width * 4);
        }
        return (width, height, rgba);
    }

    [Fact]
    public void APngHoldsExactlyThePixelsGiven()
    {
        var rgba = new byte[3 * 2 * 4];
        // 37 is odd, so all 24 bytes differ and a swapped channel, row or pixel shows; alpha
        // varies too, so colours multiplied by it would not match.
        for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 37);

        var (w, h, back) = Decode(PngFile.Encode(3, 2, rgba));

        Assert.Equal((3, 2), (w, h));
        Assert.Equal(rgba, back);
    }

    [Fact]
    public void TheIconIsTheCrestOnAnOpaqueTileWithClearCorners()
    {
        var (_, _, rgba) = Decode(PngFile.Encode(64, 64, IconArt.StraightRgba(64)));
        byte Alpha(int x, int y) => rgba[(y * 64 + x) * 4 + 3];

        Assert.Equal(0, Alpha(0, 0));
        Assert.Equal(0, Alpha(63, 63));
        Assert.Equal(255, Alpha(32, 32));
        // The gem at the middle is blue; the tile beside the shield is the night sky's violet, not black.
        var (r, g, b) = (rgba[(32 * 64 + 32) * 4], rgba[(32 * 64 + 32) * 4 + 1], rgba[(32 * 64 + 32) * 4 + 2]);
        Assert.True(b > r && b > g, $"the gem is blue ({r}, {g}, {b})");
        // Reads the blue channel at (32, 8), near the top of the tile on its centre line.
        Assert.True(rgba[(8 * 64 + 32) * 4 + 2] > 40, "the tile is lit");
    }

    [Fact]
    public void TheWindowsIconListsEachPictureWhereItLies()
    {
        var pictures = new[] { 16, 48, 256 }.Select(s => (s, PngFile.Encode(s, s, IconArt.StraightRgba(s)))).ToList();
        var ico = IcoFile.Encode(pictures);

        // After two reserved bytes the header holds the type, 1 for an icon, and then the number
        // of pictures.
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        Assert.Equal(3, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
        for (int i = 0; i < 3; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // The size is a single byte and cannot hold 256, so the format writes that as 0.
            int size = entry[0] == 0 ? 256 : entry[0];
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]), offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal(pictures[i].s, size);
            var (w, h, _) = Decode(ico[offset..(offset + length)]);
            Assert.Equal((size, size), (w, h));
        }
    }

    [Fact]
    public void TheMacIconHoldsEveryTypeAtItsSize()
    {
        // Blank pixels are enough, as only types, lengths and sizes are checked.
        var icns = IcnsFile.Encode(s => PngFile.Encode(s, s, new byte[s * s * 4]));

        Assert.Equal("icns", System.Text.Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        int at = 8;
        foreach (var (type, size) in IcnsFile.Types)
        {
            Assert.Equal(type, System.Text.Encoding.ASCII.GetString(icns, at, 4));
            // An entry's length counts its own 8-byte header, so the PNG begins at at + 8 and the
            // next entry at at + length.
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            Assert.Equal(size, Decode(icns[(at + 8)..(at + length)]).Width);
            at += length;
        }
        // Nothing may follow the last listed type.
        Assert.Equal(icns.Length, at);
    }

    [Fact]
    public void TheReleaseFlagWritesEveryPictureTheArchivesShip()
    {
        var dir = Path.Combine(TestHost.NewDataFolder(), "icons");
        int code = Launcher.Run([Swapblade.Launch.LaunchFlags.WriteIcons.Name, dir], new StringWriter(), new StringWriter(), new NoDesktop());

        Assert.Equal(0, code);
        foreach (var size in IconExport.PngSizes)
            Assert.Equal(size, Decode(File.ReadAllBytes(Path.Combine(dir, $"swapblade-{size}.png"))).Width);
        Assert.True(new FileInfo(Path.Combine(dir, "swapblade.ico")).Length > 0);
        Assert.True(new FileInfo(Path.Combine(dir, "swapblade.icns")).Length > 0);
    }
}
