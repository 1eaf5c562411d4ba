namespace Swapblade.Runtime.Rendering;

/// <summary>Glyphs rasterised at the font's base size: per glyph its code point, its metrics and its picture (none for a glyph that shows nothing).</summary>
public sealed class RasterisedGlyphs(int count)
{
    public int[] Codepoints { get; } = new int[count];
    public float[] Advance { get; } = new float[count];
    public float[] OffsetX { get; } = new float[count];
    public float[] OffsetY { get; } = new float[count];
    public float[] Width { get; } = new float[count];
    public float[] Height { get; } = new float[count];
    public AtlasImage?[] Pictures { get; } = new AtlasImage?[count];

    /// <summary>The pictures of the glyphs that show something.</summary>
    public List<AtlasImage> Shown() => Pictures.OfType<AtlasImage>().ToList();

    /// <summary>True when the font has a glyph of its own for the code point at <paramref name="i"/>: one that moves the pen.</summary>
    public bool Has(int i) => Advance[i] > 0;
}
