namespace Swapblade.Desktop.Rendering;

/// <summary>
/// Where each picture goes on the atlas pages, before they go to the graphics device. The pages themselves are
/// never put together in memory: the device is given each picture at its place (see <see cref="SpriteBaker.Upload"/>),
/// so start-up holds no second copy of the art the size of a page.
/// </summary>
public sealed class ComposedAtlas
{
    /// <summary>A picture's place, and the clear border of one drawn whole (a sliced one has none).</summary>
    public readonly record struct Entry(int Page, int X, int Y, int Width, int Height, AtlasImage Image, ClearBorder Clear);

    public List<(int Width, int Height)> Pages { get; } = new();
    public Dictionary<string, Entry> Entries { get; } = new(StringComparer.Ordinal);

    public static ComposedAtlas Compose(IReadOnlyList<AtlasImage> images, int pageSize)
    {
        var sizes = new (int, int)[images.Count];
        for (int i = 0; i < images.Count; i++) sizes[i] = (images[i].Width, images[i].Height);
        var packed = AtlasPacker.Pack(sizes, pageSize);
        var atlas = new ComposedAtlas();
        atlas.Pages.AddRange(packed.Pages);
        var clear = new ClearBorder[images.Count];
        Parallel.For(0, images.Count, i =>
        {
            var image = images[i];
            if (image.SliceUnits <= 0 && !FontLoader.IsGlyphName(image.Name)) clear[i] = ClearBorder.Of(image.Width, image.Height, image.Rgba);
        });
        for (int i = 0; i < images.Count; i++)
        {
            var at = packed.Placements[i];
            atlas.Entries[images[i].Name] = new Entry(at.Page, at.X, at.Y, images[i].Width, images[i].Height, images[i], clear[i]);
        }
        return atlas;
    }
}
