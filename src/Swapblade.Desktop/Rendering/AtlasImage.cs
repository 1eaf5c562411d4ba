namespace Swapblade.Desktop.Rendering;

/// <summary>A picture waiting to be packed: premultiplied RGBA bytes, and how it is sliced.</summary>
public sealed record AtlasImage(string Name, int Width, int Height, byte[] Rgba, float SliceFractionX = 0, float SliceFractionY = 0, float SliceUnits = 0);
