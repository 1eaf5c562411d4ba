namespace Swapblade.Runtime.Rendering;

/// <summary>
/// Where each picture goes on the atlas pages, by name, worked out from the pictures' sizes alone: the
/// pixels can follow later, each written to the device at its place (see <see cref="AtlasUpload"/>), so
/// start-up never holds the pages, nor all the pictures, in memory.
/// </summary>
public sealed class ComposedAtlas
{
    public readonly record struct Entry(int Page, int X, int Y, int Width, int Height);

    public List<(int Width, int Height)> Pages { get; } = new();

    /// <summary>The places, in the order the pictures were given.</summary>
    public Dictionary<string, Entry> Entries { get; } = new(StringComparer.Ordinal);

    public long Bytes
    {
        get
        {
            long sum = 0;
            foreach (var e in Entries.Values) sum += (long)e.Width * e.Height * 4;
            return sum;
        }
    }

    public static ComposedAtlas Compose(IReadOnlyList<(string Name, int Width, int Height)> pictures, int pageSize)
    {
        var sizes = new (int, int)[pictures.Count];
        for (int i = 0; i < pictures.Count; i++) sizes[i] = (pictures[i].Width, pictures[i].Height);
        var packed = AtlasPacker.Pack(sizes, pageSize);
        var atlas = new ComposedAtlas();
        atlas.Pages.AddRange(packed.Pages);
        for (int i = 0; i < pictures.Count; i++)
        {
            var at = packed.Placements[i];
            atlas.Entries[pictures[i].Name] = new Entry(at.Page, at.X, at.Y, pictures[i].Width, pictures[i].Height);
        }
        return atlas;
    }

    /// <summary>
    /// The pictures on one page as narrow as will hold them (a power of two up to <paramref name="pageSize"/>), for a
    /// few pictures that should cost the device little; wider pages only when they do not fit.
    /// </summary>
    public static ComposedAtlas ComposeOnOnePage(IReadOnlyList<AtlasImage> images, int pageSize)
    {
        for (int width = 256; width < pageSize; width *= 2)
        {
            var narrow = Compose(images, width);
            if (narrow.Pages.Count == 1) return narrow;
        }
        return Compose(images, pageSize);
    }

    public static ComposedAtlas Compose(IReadOnlyList<AtlasImage> images, int pageSize)
    {
        var sizes = new (string, int, int)[images.Count];
        for (int i = 0; i < images.Count; i++) sizes[i] = (images[i].Name, images[i].Width, images[i].Height);
        return Compose(sizes, pageSize);
    }
}
