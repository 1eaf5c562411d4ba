namespace Swapblade.Desktop.Rendering;

/// <summary>Atlas pages laid out in memory, before they go to the graphics device.</summary>
public sealed class ComposedAtlas
{
    public readonly record struct Entry(int Page, int X, int Y, int Width, int Height, AtlasImage Image);

    public List<(int Width, int Height, byte[] Rgba)> Pages { get; } = new();
    public Dictionary<string, Entry> Entries { get; } = new(StringComparer.Ordinal);

    public static ComposedAtlas Compose(IReadOnlyList<AtlasImage> images, int pageSize)
    {
        var sizes = new (int, int)[images.Count];
        for (int i = 0; i < images.Count; i++) sizes[i] = (images[i].Width, images[i].Height);
        var packed = AtlasPacker.Pack(sizes, pageSize);
        var atlas = new ComposedAtlas();
        foreach (var (w, h) in packed.Pages) atlas.Pages.Add((w, h, new byte[w * h * 4]));
        for (int i = 0; i < images.Count; i++)
        {
            var img = images[i];
            var at = packed.Placements[i];
            var page = atlas.Pages[at.Page];
            for (int row = 0; row < img.Height; row++)
                Buffer.BlockCopy(img.Rgba, row * img.Width * 4, page.Rgba, ((at.Y + row) * page.Width + at.X) * 4, img.Width * 4);
            atlas.Entries[img.Name] = new Entry(at.Page, at.X, at.Y, img.Width, img.Height, img);
        }
        return atlas;
    }
}
