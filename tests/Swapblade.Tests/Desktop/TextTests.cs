/*
 * Checks the text path from bytes to lines: decoding UTF-8, the characters the game font must
 * cover, line breaking, and the test a font file has to pass. Lines lays text out with the made-up
 * font from Font, whose glyphs are all 10 wide, so the expected breaks can be worked out by hand.
 */
using System.Text;
using Swapblade.Runtime.Rendering;
using Xunit;

namespace Swapblade.Tests.Desktop;

public class TextTests
{
    [Fact]
    public void Utf8ReaderDecodesVietnameseAndSurvivesBrokenBytes()
    {
        // The characters take 3, 3 and 1 bytes, so the loop reads at 0, 3 and 6.
        var bytes = Encoding.UTF8.GetBytes("Ầ€a");
        var cps = new List<int>();
        for (int i = 0; i < bytes.Length;)
        {
            cps.Add(Utf8Reader.Next(bytes, i, out int len));
            i += len;
        }
        Assert.Equal(new[] { 0x1EA6, 0x20AC, 'a' }, cps);

        // 0xE1 announces three bytes, but 0x41 cannot continue it. One byte is consumed, so the
        // 'A' is still read next.
        Assert.Equal(0xFFFD, Utf8Reader.Next(new byte[] { 0xE1, 0x41 }, 0, out int l1));
        Assert.Equal(1, l1);
        Assert.Equal(0xFFFD, Utf8Reader.Next(new byte[] { 0x80 }, 0, out _));
        // Here the text ends inside a character, and the two bytes present are consumed together.
        Assert.Equal(0xFFFD, Utf8Reader.Next(new byte[] { 0xE1, 0xBA }, 0, out int l2));
        Assert.Equal(2, l2);
    }

    [Fact]
    public void TheGameFontCoversVietnamese()
    {
        var cps = FontFace.GameCodepoints();
        foreach (char c in "QUẢ CẦU LỬA ĐƯỜNG ỹ") Assert.Contains((int)c, cps);
    }

    static FontFace Font()
    {
        var cps = Enumerable.Range(32, 95).ToArray();
        int n = cps.Length;
        return new FontFace(10, 0, cps, Enumerable.Repeat(10f, n).ToArray(), new float[n], new float[n], new float[n], new float[n]);
    }

    static string[] Lines(string text, float wrap)
    {
        // The added zero byte ends the text for the layout; the expected lines do not contain it.
        var bytes = Encoding.UTF8.GetBytes(text + "\0");
        var layout = new TextLayout();
        layout.Build(bytes, Font(), 1, wrap);
        return Enumerable.Range(0, layout.LineCount).Select(i => Encoding.UTF8.GetString(bytes, layout.Start(i), layout.End(i) - layout.Start(i))).ToArray();
    }

    /// <summary>
    /// At 75, "one two" (70) fits but "three" does not. At 30, "abc" fits exactly, so a line may
    /// fill the whole width. A wrap of 0 turns wrapping off, and empty text still gives one line.
    /// </summary>
    [Theory]
    [InlineData("one two three", 0, new[] { "one two three" })]
    [InlineData("one two three", 75, new[] { "one two", "three" })]
    [InlineData("one two three", 55, new[] { "one", "two", "three" })]
    [InlineData("abcdefgh", 30, new[] { "abc", "def", "gh" })]
    [InlineData("top\nbottom", 0, new[] { "top", "bottom" })]
    [InlineData("", 50, new[] { "" })]
    public void LinesBreakAtSpacesNewlinesAndInsideOverlongWords(string text, float wrap, string[] expected)
    {
        Assert.Equal(expected, Lines(text, wrap));
    }

    [Fact]
    public void OnlyWholeFontFilesAreHandedToTheRasteriser()
    {
        var font = Swapblade.Runtime.Rendering.FontLocator.Find();
        if (font != null) Assert.True(FontFileCheck.IsFontFile(font), font);

        // A 12-byte header announcing one table, then its 16-byte record: "head" at offset 28, 8
        // bytes long. The file must therefore have 36 bytes, which the eight added below provide;
        // the header alone has 28.
        var header = new byte[] { 0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, (byte)'h', (byte)'e', (byte)'a', (byte)'d', 0, 0, 0, 0, 0, 0, 0, 28, 0, 0, 0, 8 };
        var whole = header.Concat(new byte[8]).ToArray();
        Assert.True(FontFileCheck.LooksLikeFont(whole));
        Assert.False(FontFileCheck.LooksLikeFont(header), "a table runs past the end");
        Assert.False(FontFileCheck.LooksLikeFont("hello world\n"u8), "not a font at all");
        Assert.False(FontFileCheck.LooksLikeFont(ReadOnlySpan<byte>.Empty));
    }
}
