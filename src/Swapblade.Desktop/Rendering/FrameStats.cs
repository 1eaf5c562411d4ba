namespace Swapblade.Desktop.Rendering;

/// <summary>What the last frame drew: draw calls (texture changes), quads, and the glyphs among them.</summary>
public sealed class FrameStats
{
    public int DrawCalls { get; private set; }
    public int Quads { get; private set; }
    public int Glyphs { get; private set; }
    uint lastTexture = uint.MaxValue;

    public void Reset()
    {
        DrawCalls = Quads = Glyphs = 0;
        lastTexture = uint.MaxValue;
    }

    public void CountQuad(uint texture, bool glyph)
    {
        if (texture != lastTexture) { DrawCalls++; lastTexture = texture; }
        Quads++;
        if (glyph) Glyphs++;
    }
}
