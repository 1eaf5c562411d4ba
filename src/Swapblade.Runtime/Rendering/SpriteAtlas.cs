namespace Swapblade.Runtime.Rendering;

/// <summary>
/// The sprites on the graphics device, by name, and the white disc that plain rectangles are drawn with. The
/// run can put a whole new set in place (the full atlas replacing the one the first frames were drawn from).
/// </summary>
public sealed class SpriteAtlas
{
    public const string RoundSprite = "round";

    Dictionary<string, AtlasSprite> sprites;

    public SpriteAtlas(Dictionary<string, AtlasSprite> sprites)
    {
        this.sprites = sprites;
        Round = RoundOf(sprites);
    }

    public AtlasSprite Round { get; private set; }
    public int Count => sprites.Count;

    public bool TryGet(string name, out AtlasSprite sprite) => sprites.TryGetValue(name, out sprite);

    /// <summary>Takes over the other atlas's sprites.</summary>
    public void Replace(SpriteAtlas other)
    {
        sprites = other.sprites;
        Round = other.Round;
    }

    static AtlasSprite RoundOf(Dictionary<string, AtlasSprite> sprites)
    {
        sprites.TryGetValue(RoundSprite, out var round);
        return round;
    }

    /// <summary>The sprite of a picture at its place on a page of this size.</summary>
    public static AtlasSprite SpriteAt(ComposedAtlas.Entry e, AtlasImage image, uint texture, (int Width, int Height) page)
    {
        var (pw, ph) = page;
        // Half a texel in from the edge, so bilinear filtering stays inside the sprite.
        float u0 = (e.X + 0.5f) / pw, v0 = (e.Y + 0.5f) / ph;
        float u1 = (e.X + e.Width - 0.5f) / pw, v1 = (e.Y + e.Height - 0.5f) / ph;
        return new AtlasSprite(texture, u0, v0, u1, v1, image.SliceFractionX * (u1 - u0), image.SliceFractionY * (v1 - v0), image.SliceUnits, image.Clear);
    }
}
