namespace Swapblade.Engine.Assets;

/// <summary>A sprite the game knows of: drawn by code (no file) or read from a PNG file.</summary>
public sealed record SpriteInfo(string Name, int Width, int Height, string? File);
