namespace Swapblade.Desktop.Rendering;

/// <summary>The sprites on the graphics device, by name, and the white disc that plain rectangles are drawn with.</summary>
public sealed class SpriteAtlas
{
    public const string RoundSprite = "round";

    readonly Dictionary<string, AtlasSprite> sprites;

    public SpriteAtlas(Dictionary<string, AtlasSprite> sprites)
    {
        this.sprites = sprites;
        sprites.TryGetValue(RoundSprite, out var round);
        Round = round;
    }

    public AtlasSprite Round { get; }
    public int Count => sprites.Count;

    public bool TryGet(string name, out AtlasSprite sprite) => sprites.TryGetValue(name, out sprite);

    /// <summary>Turns packed pages into atlas sprites once each page has its texture.</summary>
    public static SpriteAtlas FromComposed(ComposedAtlas composed, IReadOnlyList<uint> pageTextures)
    {
        var map = new Dictionary<string, AtlasSprite>(StringComparer.Ordinal);
        foreach (var (name, e) in composed.Entries)
        {
            if (FontLoader.IsGlyphName(name)) continue;
            var (pw, ph) = composed.Pages[e.Page];
            // Half a texel in from the edge, so bilinear filtering stays inside the sprite.
            float u0 = (e.X + 0.5f) / pw, v0 = (e.Y + 0.5f) / ph;
            float u1 = (e.X + e.Width - 0.5f) / pw, v1 = (e.Y + e.Height - 0.5f) / ph;
            var img = e.Image;
            map[name] = new AtlasSprite(pageTextures[e.Page], u0, v0, u1, v1,
                img.SliceFractionX * (u1 - u0), img.SliceFractionY * (v1 - v0), img.SliceUnits, e.Clear);
        }
        return new SpriteAtlas(map);
    }
}
