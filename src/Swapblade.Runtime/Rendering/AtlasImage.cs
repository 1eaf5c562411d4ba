namespace Swapblade.Runtime.Rendering;

/// <summary>
/// A picture for the atlas: premultiplied RGBA bytes, how it is sliced, and (once measured) the clear border its
/// quad leaves out.
/// </summary>
public sealed record AtlasImage(string Name, int Width, int Height, byte[] Rgba, float SliceFractionX = 0, float SliceFractionY = 0, float SliceUnits = 0, ClearBorder Clear = default)
{
    public long Bytes => (long)Width * Height * 4;

    /// <summary>The picture with its clear border measured: none for a sliced frame or a glyph, which are drawn whole.</summary>
    public AtlasImage Measured() => SliceUnits > 0 || FontLoader.IsGlyphName(Name) ? this : this with { Clear = ClearBorder.Of(Width, Height, Rgba) };
}
