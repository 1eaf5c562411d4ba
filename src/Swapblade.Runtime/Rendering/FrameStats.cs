namespace Swapblade.Runtime.Rendering;

/// <summary>
/// What the last frame drew: draw calls (texture changes), quads, the glyphs among them, and pixels two ways:
/// those its quads cover, as recorded, and those actually filled on the device when it was drawn.
/// </summary>
public sealed class FrameStats
{
    public int DrawCalls { get; private set; }
    public int Quads { get; private set; }
    public int Glyphs { get; private set; }

    /// <summary>Screen pixels covered by the frame's quads, overlaps counted as often as they are drawn, whatever was drawn of them.</summary>
    public double RecordedPixels { get; private set; }

    /// <summary>
    /// Pixels filled on the device for this frame: the quads drawn (the changed part of the picture only, when
    /// that is all that is drawn), the baked picture when it is drawn again, and the copy of the kept picture to
    /// the window; none for a frame shown again.
    /// </summary>
    public double FilledPixels { get; private set; }

    uint lastTexture = uint.MaxValue;

    public void Reset()
    {
        DrawCalls = Quads = Glyphs = 0;
        RecordedPixels = FilledPixels = 0;
        lastTexture = uint.MaxValue;
    }

    /// <summary>Counts what another frame's stats recorded as drawn in this one too.</summary>
    public void Add(FrameStats other)
    {
        if (other.Quads == 0) return;
        DrawCalls += other.DrawCalls;
        Quads += other.Quads;
        Glyphs += other.Glyphs;
        RecordedPixels += other.RecordedPixels;
        lastTexture = uint.MaxValue;
    }

    public void CountQuad(uint texture, bool glyph, in Quad q)
    {
        if (texture != lastTexture) { DrawCalls++; lastTexture = texture; }
        Quads++;
        if (glyph) Glyphs++;
        RecordedPixels += Area(q);
    }

    /// <summary>Counts a quad drawn where only a part of its bounds shows: its area in that share.</summary>
    public void CountFill(in Quad q, in ScreenRect bounds, in ScreenRect shown)
    {
        float whole = bounds.Area;
        if (whole > 0) FilledPixels += Area(q) * Math.Min(1, shown.Area / whole);
    }

    /// <summary>Counts pixels filled in one piece, such as a copy of a whole picture.</summary>
    public void CountFill(double pixels) => FilledPixels += pixels;

    /// <summary>The quad's area from its corners in order (two triangles when two corners meet).</summary>
    static float Area(in Quad q)
    {
        float twice = (q.P0.X * q.P1.Y - q.P1.X * q.P0.Y) + (q.P1.X * q.P2.Y - q.P2.X * q.P1.Y)
            + (q.P2.X * q.P3.Y - q.P3.X * q.P2.Y) + (q.P3.X * q.P0.Y - q.P0.X * q.P3.Y);
        return MathF.Abs(twice) * 0.5f;
    }
}
