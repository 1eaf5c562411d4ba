namespace Swapblade.Engine.UI;

/// <summary>
/// The characters the game's text font is made with: Latin with every accent Vietnamese needs, punctuation, the
/// euro and a few signs, and the box drawn in place of any other character. What a name may hold.
/// </summary>
public static class GameLetters
{
    /// <summary>The mark drawn for a character the font has no glyph of: a white square.</summary>
    public const int ReplacementMark = 0x25A1;

    static readonly (int From, int To)[] Ranges =
    {
        (0x20, 0x7E), (0xA0, 0xFF), (0x100, 0x17F), (0x180, 0x24F), (0x1E00, 0x1EFF), (0x2010, 0x2027),
        (0x20AC, 0x20AC), (0x2122, 0x2122), (0x2190, 0x2193), (ReplacementMark, ReplacementMark), (0x2605, 0x2605), (0x2665, 0x2665),
    };

    public static bool Contains(int codepoint)
    {
        foreach (var (from, to) in Ranges)
            if (codepoint >= from && codepoint <= to) return true;
        return false;
    }

    /// <summary>Every code point, in order.</summary>
    public static int[] All()
    {
        var list = new List<int>();
        foreach (var (from, to) in Ranges)
            for (int c = from; c <= to; c++) list.Add(c);
        return list.ToArray();
    }
}
