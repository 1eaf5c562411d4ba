namespace Swapblade.Runtime.Rendering;

/// <summary>Glyphs gathered from other fonts to add to the game's font together: per glyph its code point, its metrics at the base size, and the pictures of those that show.</summary>
public sealed class GlyphBatch
{
    public List<int> Codes { get; } = new();
    public List<float> Advance { get; } = new();
    public List<float> OffsetX { get; } = new();
    public List<float> OffsetY { get; } = new();
    public List<float> Width { get; } = new();
    public List<float> Height { get; } = new();
    public List<AtlasImage> Pictures { get; } = new();
}
