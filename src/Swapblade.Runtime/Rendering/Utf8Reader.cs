namespace Swapblade.Runtime.Rendering;

/// <summary>Reads code points out of UTF-8 bytes without allocating; malformed bytes read as U+FFFD.</summary>
public static class Utf8Reader
{
    /// <summary>The code point starting at <paramref name="i"/> and how many bytes it takes.</summary>
    public static int Next(ReadOnlySpan<byte> s, int i, out int length)
    {
        byte b = s[i];
        if (b < 0x80) { length = 1; return b; }
        int need = b >= 0xF0 ? 3 : b >= 0xE0 ? 2 : b >= 0xC0 ? 1 : -1;
        if (need < 0) { length = 1; return 0xFFFD; }
        int cp = b & (0x3F >> need);
        for (int k = 1; k <= need; k++)
        {
            if (i + k >= s.Length || (s[i + k] & 0xC0) != 0x80) { length = k; return 0xFFFD; }
            cp = (cp << 6) | (s[i + k] & 0x3F);
        }
        length = need + 1;
        return cp;
    }
}
