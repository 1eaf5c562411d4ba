namespace Swapblade.Languages;

/// <summary>The "{n}" marks of a text, so that a translation can be checked against its English before it is used.</summary>
static class Placeholders
{
    /// <summary>One more than the highest "{n}" in the text; 0 when it has none. −1 when a brace is not a mark ("{x}", a lone "{").</summary>
    public static int Count(string text)
    {
        int count = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '}')
            {
                if (i + 1 < text.Length && text[i + 1] == '}') { i++; continue; }
                return -1;
            }
            if (c != '{') continue;
            if (i + 1 < text.Length && text[i + 1] == '{') { i++; continue; }
            int close = text.IndexOf('}', i + 1);
            if (close < 0) return -1;
            var inside = text.AsSpan(i + 1, close - i - 1);
            int colon = inside.IndexOfAny(',', ':');
            if (colon >= 0) inside = inside[..colon];
            if (!int.TryParse(inside, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) || n > 9) return -1;
            count = Math.Max(count, n + 1);
            i = close;
        }
        return count;
    }

    /// <summary>True when a translation puts in no value its English does not, and every brace in it is a mark.</summary>
    public static bool Fit(string translation, string english)
    {
        int t = Count(translation);
        return t >= 0 && t <= Math.Max(0, Count(english));
    }
}
