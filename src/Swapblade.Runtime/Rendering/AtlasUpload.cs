namespace Swapblade.Runtime.Rendering;

/// <summary>
/// Puts one atlas on the device a piece at a time, so the work can be spread over frames: its pages are made
/// and wiped clear a strip at a time, then each picture is written at its place as it arrives. Knows every
/// sprite of the layout from the start; one whose picture has not arrived yet is drawn from a clear texel.
/// </summary>
public sealed class AtlasUpload
{
    /// <summary>Rows of clear pixels wiped in one step.</summary>
    public const int ClearRows = 64;

    readonly ComposedAtlas layout;
    readonly IAtlasDevice device;
    readonly uint[] pages;
    readonly HashSet<string> arrived = new(StringComparer.Ordinal);
    readonly Dictionary<string, AtlasSprite> sprites = new(StringComparer.Ordinal);
    byte[]? clearStrip;
    int clearPage, clearRow;

    public AtlasUpload(ComposedAtlas layout, IAtlasDevice device)
    {
        this.layout = layout;
        this.device = device;
        pages = new uint[layout.Pages.Count];
        for (int p = 0; p < pages.Length; p++) pages[p] = device.CreatePage(layout.Pages[p].Width, layout.Pages[p].Height);
    }

    public IReadOnlyList<uint> Pages => pages;
    public ComposedAtlas Layout => layout;
    public bool Cleared => clearPage >= pages.Length;
    public bool IsComplete => Cleared && arrived.Count == layout.Entries.Count;
    public int Arrived => arrived.Count;

    /// <summary>Wipes the next strip of the pages; false when they were all clear already.</summary>
    public bool ClearStep()
    {
        if (Cleared) return false;
        var (w, h) = layout.Pages[clearPage];
        int rows = Math.Min(ClearRows, h - clearRow);
        clearStrip ??= new byte[MaxWidth() * ClearRows * 4];
        device.Write(pages[clearPage], 0, clearRow, w, rows, clearStrip.AsSpan(0, w * rows * 4));
        clearRow += rows;
        if (clearRow >= h)
        {
            clearPage++;
            clearRow = 0;
        }
        if (Cleared) clearStrip = null;
        return true;
    }

    int MaxWidth()
    {
        int widest = 1;
        foreach (var (w, _) in layout.Pages) widest = Math.Max(widest, w);
        return widest;
    }

    /// <summary>
    /// Writes a picture at its place (the pages are wiped first if they are not yet). A picture that does not fit
    /// its place is left out (its place stays clear, and counts as done); false then.
    /// </summary>
    public bool Write(AtlasImage image)
    {
        if (!layout.Entries.TryGetValue(image.Name, out var at)) return false;
        while (ClearStep()) { }
        if (at.Width != image.Width || at.Height != image.Height || image.Rgba.Length < image.Bytes)
        {
            arrived.Add(image.Name);
            return false;
        }
        device.Write(pages[at.Page], at.X, at.Y, at.Width, at.Height, image.Rgba.AsSpan(0, (int)image.Bytes));
        if (arrived.Add(image.Name) && !FontLoader.IsGlyphName(image.Name)) sprites[image.Name] = SpriteAtlas.SpriteAt(at, image, pages[at.Page], layout.Pages[at.Page]);
        return true;
    }

    /// <summary>
    /// The sprites as they stand: those written, and every other of <paramref name="allNames"/> as a clear texel
    /// of the first page, so it draws nothing until its picture comes.
    /// </summary>
    public SpriteAtlas Sprites(IEnumerable<string> allNames)
    {
        var map = new Dictionary<string, AtlasSprite>(sprites, StringComparer.Ordinal);
        var nothing = ClearTexel();
        foreach (var name in allNames)
            if (!FontLoader.IsGlyphName(name)) map.TryAdd(name, nothing);
        return new SpriteAtlas(map);
    }

    /// <summary>Points the font's own glyphs at their pictures; those not on these pages at a clear texel.</summary>
    public void PlaceGlyphs(FontFace font) => PlaceGlyphs(font, 0, font.GlyphCount);

    /// <summary>Points <paramref name="count"/> of the font's glyphs from <paramref name="first"/> on at their pictures; those not on these pages at a clear texel.</summary>
    public void PlaceGlyphs(FontFace font, int first, int count)
    {
        var nothing = ClearTexel();
        for (int g = first; g < first + count; g++)
        {
            if (arrived.Contains(FontLoader.GlyphName(g)) && layout.Entries.TryGetValue(FontLoader.GlyphName(g), out var at))
            {
                var (pw, ph) = layout.Pages[at.Page];
                font.Place(g, pages[at.Page], at.X / (float)pw, at.Y / (float)ph, (at.X + at.Width) / (float)pw, (at.Y + at.Height) / (float)ph);
            }
            else
            {
                font.Place(g, nothing.Texture, nothing.U0, nothing.V0, nothing.U1, nothing.V1);
            }
        }
    }

    /// <summary>The first page's corner texel: every picture sits at least half the packing gap in from the edges, so it stays clear.</summary>
    AtlasSprite ClearTexel()
    {
        if (pages.Length == 0) return default;
        var (pw, ph) = layout.Pages[0];
        float u = 0.5f / pw, v = 0.5f / ph;
        return new AtlasSprite(pages[0], u, v, u, v, 0, 0, 0);
    }

    public void Delete()
    {
        foreach (var p in pages) device.DeletePage(p);
    }
}
