namespace Swapblade.Runtime.Rendering;

/// <summary>
/// The lines of one label's text at the font's base size: where each line starts and ends in the UTF-8 bytes
/// and how wide it is. Built again only when the text, the width or the size changes.
/// </summary>
public sealed class TextLayout
{
    int[] starts = new int[4];
    int[] ends = new int[4];
    float[] widths = new float[4];

    public int LineCount { get; private set; }
    public int Version { get; private set; } = -1;
    public float WrapWidth { get; private set; } = -1;
    public long LastDrawn { get; set; }
    public int Start(int line) => starts[line];
    public int End(int line) => ends[line];
    public float LineWidth(int line) => widths[line];

    public bool IsCurrent(int version, float wrapWidth) => version == Version && wrapWidth == WrapWidth;

    /// <summary>The font's glyphs changed: the lines are built again when next drawn.</summary>
    public void Forget() => Version = -1;

    /// <summary>Breaks the text into lines; with a wrap width (base-size units) lines break at spaces, or inside a word too long for a line.</summary>
    public void Build(ReadOnlySpan<byte> utf8, FontFace font, int version, float wrapWidth)
    {
        Version = version;
        WrapWidth = wrapWidth;
        LineCount = 0;
        int n = utf8.Length;
        while (n > 0 && utf8[n - 1] == 0) n--;
        utf8 = utf8[..n];

        int lineStart = 0, lastSpace = -1;
        float width = 0, widthAtSpace = 0;
        int i = 0;
        while (i < n)
        {
            int cp = Utf8Reader.Next(utf8, i, out int len);
            if (cp == '\n')
            {
                Add(lineStart, i, width);
                i += len;
                lineStart = i; lastSpace = -1; width = 0;
                continue;
            }
            float adv = font.Advance(font.GlyphFor(cp));
            if (wrapWidth > 0 && width + adv > wrapWidth && i > lineStart && cp != ' ')
            {
                if (lastSpace > lineStart)
                {
                    Add(lineStart, lastSpace, widthAtSpace);
                    i = lastSpace + 1;
                }
                else
                {
                    Add(lineStart, i, width);
                }
                lineStart = i; lastSpace = -1; width = 0;
                continue;
            }
            if (cp == ' ') { lastSpace = i; widthAtSpace = width; }
            width += adv;
            i += len;
        }
        Add(lineStart, n, width);
    }

    void Add(int start, int end, float width)
    {
        if (LineCount == starts.Length)
        {
            Array.Resize(ref starts, LineCount * 2);
            Array.Resize(ref ends, LineCount * 2);
            Array.Resize(ref widths, LineCount * 2);
        }
        starts[LineCount] = start;
        ends[LineCount] = end;
        widths[LineCount] = width;
        LineCount++;
    }
}
