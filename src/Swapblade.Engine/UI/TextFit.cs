using System.Text;

namespace Swapblade.Engine.UI;

/// <summary>
/// Fits a label's text into its box: the text shrinks until it fits, down to the smallest size allowed,
/// and what still does not fit is cut and ends in "…". Lines break as the renderer breaks them: at spaces,
/// or inside a word too long for a line.
/// </summary>
public static class TextFit
{
    public const string Ellipsis = "…";

    /// <summary>The space between the tops of two lines, per unit of font size.</summary>
    public const float LineSpacing = 1.18f;

    const float ShrinkStep = 0.95f;

    public static (float Size, string Text) Fit(string text, float width, float height, float size, float minSize, bool wrap, ITextMeasure measure)
    {
        if (width <= 0 || size <= 0 || text.Length == 0) return (size, text);
        minSize = Math.Clamp(minSize, 0.01f, size);
        for (float s = size; ; s = Math.Max(minSize, s * ShrinkStep))
        {
            if (Fits(text, width, height, s, wrap, measure)) return (s, text);
            if (s <= minSize) break;
        }
        return (minSize, Cut(text, width, height, minSize, wrap, measure));
    }

    /// <summary>
    /// The text with its line breaks written in, where a wrapped label <paramref name="width"/> wide at
    /// <paramref name="size"/> breaks it: a space at a break becomes the line break, a word too long for a line
    /// gets one inside it. Text typed out a letter at a time into that label then never jumps between lines.
    /// </summary>
    public static string BreakLines(string text, float width, float size, ITextMeasure measure)
    {
        if (width <= 0 || size <= 0 || text.Length == 0) return text;
        var broken = new StringBuilder(text.Length + 4);
        Lines(text, width / size, measure, int.MaxValue, out _, broken);
        return broken.ToString();
    }

    static bool Fits(string text, float width, float height, float size, bool wrap, ITextMeasure measure)
    {
        int lines = wrap ? Lines(text, width / size, measure, int.MaxValue, out _) : Widest(text, measure, out int count) * size <= width ? count : -1;
        return lines > 0 && (height <= 0 || Height(lines, size) <= height);
    }

    static float Height(int lines, float size) => size * (1 + (lines - 1) * LineSpacing);

    /// <summary>The longest start of the text that fits with "…" after it, on the lines there is room for.</summary>
    static string Cut(string text, float width, float height, float size, bool wrap, ITextMeasure measure)
    {
        int room = height <= 0 ? int.MaxValue : Math.Max(1, (int)((height / size - 1) / LineSpacing + 1.0001f));
        int end = text.Length;
        if (wrap) Lines(text, width / size, measure, room, out end);
        else if (text.IndexOf('\n') is int newline and >= 0) end = newline;
        for (; end > 0; end--)
        {
            var candidate = text[..end].TrimEnd() + Ellipsis;
            if (Fits(candidate, width, height, size, wrap, measure)) return candidate;
        }
        return Ellipsis;
    }

    /// <summary>The width of the widest line, in units of font size, and the number of lines.</summary>
    static float Widest(string text, ITextMeasure measure, out int lines)
    {
        float widest = 0, line = 0;
        lines = 1;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                lines++;
                line = 0;
                continue;
            }
            line += measure.Advance(c);
            widest = MathF.Max(widest, line);
        }
        return widest;
    }

    /// <summary>
    /// The number of lines the text takes when lines are <paramref name="limit"/> units of font size wide,
    /// and where the text stands at the end of line <paramref name="maxLines"/> (its length when it ends sooner).
    /// </summary>
    static int Lines(string text, float limit, ITextMeasure measure, int maxLines, out int endOfMaxLines, StringBuilder? broken = null)
    {
        int lines = 1, lineStart = 0, lastSpace = -1, i = 0;
        float width = 0;
        endOfMaxLines = text.Length;
        while (i < text.Length)
        {
            char c = text[i];
            bool breakHere = c == '\n';
            int next = i + 1, end = i;
            if (!breakHere)
            {
                float advance = measure.Advance(c);
                if (width + advance > limit && i > lineStart && c != ' ')
                {
                    breakHere = true;
                    if (lastSpace > lineStart) (end, next) = (lastSpace, lastSpace + 1);
                    else next = i;
                }
                else
                {
                    if (c == ' ') lastSpace = i;
                    width += advance;
                    i++;
                    continue;
                }
            }
            if (lines == maxLines) endOfMaxLines = end;
            broken?.Append(text, lineStart, end - lineStart).Append('\n');
            lines++;
            i = lineStart = next;
            lastSpace = -1;
            width = 0;
        }
        broken?.Append(text, lineStart, text.Length - lineStart);
        return lines;
    }
}
