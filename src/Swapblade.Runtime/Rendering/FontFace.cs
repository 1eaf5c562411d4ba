namespace Swapblade.Runtime.Rendering;

/// <summary>
/// The glyphs of the text font: metrics at the base size and, once packed, where each glyph lies in the
/// atlas. Looking up a glyph is an array index by code point, so laying out text allocates nothing. A
/// character the font lacks is drawn as the replacement mark and noted, so that its glyph can be looked for
/// in the system's other fonts and added behind the font's own.
/// </summary>
public sealed class FontFace
{
    public const int MaxCodepoint = 0x2700;

    /// <summary>How many characters the font ever looks for elsewhere: a name's worth many times over, never without end.</summary>
    public const int MaxLookedFor = 512;

    readonly int[] indexOf = new int[MaxCodepoint];
    float[] advance, offsetX, offsetY, width, height;
    float[] u0, v0, u1, v1;
    uint[] texture;
    readonly int[] codepoints;
    readonly int fallback;
    // Glyphs added from other fonts, by code point; the characters still to look for, and those looked for already.
    readonly Dictionary<int, int> added = new();
    readonly HashSet<int> unknown = new(), lookedFor = new();

    /// <summary>Metrics per glyph at the base size; <paramref name="padding"/> is the clear margin around each glyph's picture.</summary>
    public FontFace(int baseSize, int padding, int[] codepoints, float[] advance, float[] offsetX, float[] offsetY, float[] width, float[] height)
    {
        BaseSize = baseSize;
        Padding = padding;
        this.advance = advance;
        this.offsetX = offsetX;
        this.offsetY = offsetY;
        this.width = width;
        this.height = height;
        int n = advance.Length;
        GlyphCount = n;
        u0 = new float[n]; v0 = new float[n]; u1 = new float[n]; v1 = new float[n];
        texture = new uint[n];
        this.codepoints = codepoints;
        Array.Fill(indexOf, -1);
        for (int i = 0; i < codepoints.Length; i++)
            if (codepoints[i] >= 0 && codepoints[i] < MaxCodepoint) indexOf[codepoints[i]] = i;
        // One mark for every character the font lacks: the white square, or a question mark in a font without it.
        fallback = Find(Engine.UI.GameLetters.ReplacementMark) is >= 0 and var square ? square : Math.Max(0, Find('?'));
    }

    public int BaseSize { get; }
    public int Padding { get; }

    /// <summary>The font's own glyphs, those packed in the atlas; glyphs added from other fonts come after them.</summary>
    public int GlyphCount { get; }

    public int AddedCount => added.Count;

    /// <summary>The glyph index of a code point in the font's own glyphs, or -1 when the font lacks it.</summary>
    public int Find(int codepoint) => codepoint >= 0 && codepoint < MaxCodepoint ? indexOf[codepoint] : -1;

    /// <summary>
    /// The glyph drawn for a code point: its own, one added from another font, or else the one replacement mark
    /// (and the character is noted to be looked for).
    /// </summary>
    public int GlyphFor(int codepoint)
    {
        int i = Find(codepoint);
        if (i >= 0) return i;
        if (added.TryGetValue(codepoint, out i)) return i;
        if (WorthLookingFor(codepoint) && !lookedFor.Contains(codepoint) && lookedFor.Count + unknown.Count < MaxLookedFor) unknown.Add(codepoint);
        return fallback;
    }

    /// <summary>
    /// A character some other font may draw as itself: not a control, half of a pair, private-use character,
    /// noncharacter or the mark for malformed text, all of which only the replacement mark stands for.
    /// </summary>
    public static bool WorthLookingFor(int codepoint) =>
        codepoint > 0x9F && codepoint <= 0x10FFFF && codepoint != 0xFFFD
        && codepoint is not (>= 0xD800 and <= 0xDFFF) and not (>= 0xE000 and <= 0xF8FF) and not (>= 0xFDD0 and <= 0xFDEF) and not (>= 0xF0000)
        && (codepoint & 0xFFFE) != 0xFFFE;

    /// <summary>Moves the characters met since the last call that the font lacks into <paramref name="into"/>; how many.</summary>
    public int TakeUnknown(List<int> into)
    {
        if (unknown.Count == 0) return 0;
        foreach (var c in unknown)
        {
            into.Add(c);
            lookedFor.Add(c);
        }
        int n = unknown.Count;
        unknown.Clear();
        return n;
    }

    /// <summary>
    /// Adds glyphs from another font behind the font's own (metrics at the same base size, index k of each array
    /// for <paramref name="codes"/>[k]); the index of the first. Each is then placed with <see cref="Place"/>.
    /// </summary>
    public int Add(IReadOnlyList<int> codes, float[] advance, float[] offsetX, float[] offsetY, float[] width, float[] height)
    {
        int first = this.advance.Length, n = first + codes.Count;
        Grow(ref this.advance, n); Grow(ref this.offsetX, n); Grow(ref this.offsetY, n); Grow(ref this.width, n); Grow(ref this.height, n);
        Grow(ref u0, n); Grow(ref v0, n); Grow(ref u1, n); Grow(ref v1, n); Grow(ref texture, n);
        for (int k = 0; k < codes.Count; k++)
        {
            int g = first + k;
            (this.advance[g], this.offsetX[g], this.offsetY[g], this.width[g], this.height[g]) = (advance[k], offsetX[k], offsetY[k], width[k], height[k]);
            added[codes[k]] = g;
        }
        return first;
    }

    static void Grow<T>(ref T[] array, int length) => Array.Resize(ref array, length);

    public float Advance(int glyph) => advance[glyph];
    public float OffsetX(int glyph) => offsetX[glyph];
    public float OffsetY(int glyph) => offsetY[glyph];
    public float Width(int glyph) => width[glyph];
    public float Height(int glyph) => height[glyph];
    public (float U0, float V0, float U1, float V1) Uv(int glyph) => (u0[glyph], v0[glyph], u1[glyph], v1[glyph]);
    public uint Texture(int glyph) => texture[glyph];

    /// <summary>Records where a glyph's picture (with its margin) was packed, so it can be drawn from the atlas.</summary>
    public void Place(int glyph, uint atlasTexture, float left, float top, float right, float bottom)
    {
        texture[glyph] = atlasTexture;
        u0[glyph] = left;
        v0[glyph] = top;
        u1[glyph] = right;
        v1[glyph] = bottom;
    }

    /// <summary>Writes the metrics (not the placement), so a later start can skip rasterising the font.</summary>
    public void WriteTo(BinaryWriter w)
    {
        w.Write(BaseSize);
        w.Write(Padding);
        // The font's own glyphs only: those from other fonts are looked for again at each start.
        w.Write(codepoints.Length);
        for (int i = 0; i < codepoints.Length; i++)
        {
            w.Write(codepoints[i]);
            w.Write(advance[i]);
            w.Write(offsetX[i]);
            w.Write(offsetY[i]);
            w.Write(width[i]);
            w.Write(height[i]);
        }
    }

    public static FontFace ReadFrom(BinaryReader r)
    {
        int baseSize = r.ReadInt32(), padding = r.ReadInt32(), n = r.ReadInt32();
        if (n < 0 || n > MaxCodepoint) throw new InvalidDataException("bad glyph count");
        var cps = new int[n];
        var adv = new float[n];
        var ox = new float[n];
        var oy = new float[n];
        var w = new float[n];
        var h = new float[n];
        for (int i = 0; i < n; i++)
        {
            cps[i] = r.ReadInt32();
            adv[i] = r.ReadSingle();
            ox[i] = r.ReadSingle();
            oy[i] = r.ReadSingle();
            w[i] = r.ReadSingle();
            h[i] = r.ReadSingle();
        }
        return new FontFace(baseSize, padding, cps, adv, ox, oy, w, h);
    }

    /// <summary>The code points the game's text needs: ASCII, Latin-1, Latin Extended-A and -B, Vietnamese, and common punctuation.</summary>
    public static int[] GameCodepoints() => Engine.UI.GameLetters.All();
}
