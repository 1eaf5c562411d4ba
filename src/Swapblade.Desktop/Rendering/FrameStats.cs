namespace Swapblade.Desktop.Rendering;

/// <summary>What the last frame drew: draw calls (texture changes), quads, the glyphs among them, and the pixels they cover.</summary>
public sealed class FrameStats
{
    public int DrawCalls { get; private set; }
    public int Quads { get; private set; }
    public int Glyphs { get; private set; }

    /// <summary>Screen pixels covered by the quads, overlaps counted as often as they are drawn.</summary>
    public double FilledPixels { get; private set; }

    uint lastTexture = uint.MaxValue;

    public void Reset()
    {
        DrawCalls = Quads = Glyphs = 0;
        FilledPixels = 0;
        lastTexture = uint.MaxValue;
    }

    /// <summary>Counts what another frame's stats counted as drawn in this one too.</summary>
    public void Add(FrameStats other)
    {
        if (other.Quads == 0) return;
        DrawCalls += other.DrawCalls;
        Quads += other.Quads;
        Glyphs += other.Glyphs;
        FilledPixels += other.FilledPixels;
        lastTexture = uint.MaxValue;
    }

    public void CountQuad(uint texture, bool glyph, in Quad q)
    {
        if (texture != lastTexture) { DrawCalls++; lastTexture = texture; }
        Quads++;
        if (glyph) Glyphs++;
        // The quad's area from its corners in order (two triangles when two corners meet).
        float twice = (q.P0.X * q.P1.Y - q.P1.X * q.P0.Y) + (q.P1.X * q.P2.Y - q.P2.X * q.P1.Y)
            + (q.P2.X * q.P3.Y - q.P3.X * q.P2.Y) + (q.P3.X * q.P0.Y - q.P0.X * q.P3.Y);
        FilledPixels += MathF.Abs(twice) * 0.5f;
    }
}
