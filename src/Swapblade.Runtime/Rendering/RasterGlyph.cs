namespace Swapblade.Runtime.Rendering;

/// <summary>
/// One glyph as the rasteriser made it: its code point, advance and offsets in pixels, and its coverage, one byte
/// a pixel row by row (null when it has no picture, as a space has none).
/// </summary>
public readonly record struct RasterGlyph(int Codepoint, int AdvanceX, int OffsetX, int OffsetY, int Width, int Height, byte[]? Coverage);
