namespace Swapblade.Runtime.Rendering;

/// <summary>
/// The glyphs of the text font: metrics at the base size and, once packed, where each glyph lies in the
/// atlas. Looking up a glyph is an array index by code point, so laying out text allocates nothing.
/// </summary>
public sealed class FontFace
{
    public const int MaxCodepoint = 0x2700;

    readonly int[] indexOf = new int[MaxCodepoint];
    readonly float[] advance, offsetX, offsetY, width, height;
    readonly float[] u0, v0, u1, v1;
    readonly uint[] texture;
    readonly int[] codepoints;
    readonly int fallback;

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
    public int GlyphCount => advance.Length;

    /// <summary>The glyph index of a code point, or -1 when the font lacks it.</summary>
    public int Find(int codepoint) => codepoint >= 0 && codepoint < MaxCodepoint ? indexOf[codepoint] : -1;

    /// <summary>The glyph drawn for a code point: its own, or the one replacement mark.</summary>
    public int GlyphFor(int codepoint)
    {
        int i = Find(codepoint);
        return i >= 0 ? i : fallback;
    }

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
