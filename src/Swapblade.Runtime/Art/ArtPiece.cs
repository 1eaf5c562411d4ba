namespace Swapblade.Runtime.Art;

/// <summary>
/// One sprite the game draws by code: its name, its size in design units (which are canvas units for sliced
/// sprites), its resolution, and the painter that paints it. A non-zero <see cref="Slice"/> marks a frame
/// drawn in nine parts: corners of that many design units keep their size however the sprite is stretched.
/// <see cref="ShownFirst"/> marks what the opening screen shows, painted before everything else.
/// </summary>
public sealed record ArtPiece(string Name, float Width, float Height, float PixelsPerUnit, float Slice, Action<Pixmap> Paint, bool ShownFirst = false)
{
    public int PixelWidth => Math.Max(1, (int)MathF.Round(Width * PixelsPerUnit));
    public int PixelHeight => Math.Max(1, (int)MathF.Round(Height * PixelsPerUnit));

    /// <summary>The same piece painted with no more than this many pixels per design unit.</summary>
    public ArtPiece AtMost(float pixelsPerUnit) => PixelsPerUnit <= pixelsPerUnit ? this : this with { PixelsPerUnit = pixelsPerUnit };

    public Pixmap PaintNew()
    {
        var pm = new Pixmap(PixelWidth, PixelHeight, PixelsPerUnit);
        Paint(pm);
        return pm;
    }
}
