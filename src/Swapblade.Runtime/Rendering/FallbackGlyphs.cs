namespace Swapblade.Runtime.Rendering;

/// <summary>
/// Draws what the game's font lacks (a stored name in another script, above all) with the system's other fonts:
/// the characters the font met and could not draw are looked for on another core, each in the fonts that have it
/// (each font checked whole and tried on its own first, as the game's font is), rasterised at the font's base
/// size with their baseline on the game font's, and put on a page of their own behind the font's own glyphs. A
/// character no font has keeps the replacement mark. Once a character is looked for, drawing it costs a lookup.
/// </summary>
public sealed class FallbackGlyphs(FontFace font, IAtlasDevice device, string? cacheDirectory, IMediaReader reader, string? fontconfigFile = null)
{
    // Rasterised with the characters looked for, to set each font's baseline on the game font's.
    const int BaselineLetter = 'H';

    readonly List<int> wanted = new();
    readonly List<uint> pages = new();
    Task<GlyphBatch>? search;

    /// <summary>The pages the added glyphs were put on.</summary>
    public IReadOnlyList<uint> Pages => pages;

    public bool Searching => search != null;

    /// <summary>
    /// After a frame: puts in place the glyphs a finished search found, and starts looking for the characters met
    /// since that the font lacks. True when glyphs were added (the text is then laid out and drawn again).
    /// </summary>
    public bool Step()
    {
        bool added = false;
        if (search is { IsCompleted: true } done)
        {
            search = null;
            // A search that failed leaves its characters as the mark; the game goes on.
            if (done.IsCompletedSuccessfully) added = PutInPlace(done.Result);
            else Engine.Core.Log.Warn($"Looking for the glyphs the font lacks failed: {done.Exception?.GetBaseException().Message}");
        }
        if (search == null && font.TakeUnknown(wanted) > 0)
        {
            var codes = wanted.ToArray();
            wanted.Clear();
            search = StartSearch(codes, font.GlyphCount + font.AddedCount, Baseline(font));
        }
        return added;
    }

    // Its own method: the lambda's captures in the caller, which runs every frame, would cost an allocation each time.
    Task<GlyphBatch> StartSearch(int[] codes, int first, float baseline) => Task.Run(() => Search(codes, first, baseline));

    /// <summary>
    /// Waits (within <paramref name="patience"/>) until the characters met so far are looked for and in place, as a
    /// screenshot must show them; true when glyphs were added.
    /// </summary>
    public bool Settle(TimeSpan patience)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        bool added = Step();
        while (search != null && waited.Elapsed < patience)
        {
            ((IAsyncResult)search).AsyncWaitHandle.WaitOne(patience - waited.Elapsed is var left && left > TimeSpan.Zero ? left : TimeSpan.Zero);
            added |= Step();
        }
        return added;
    }

    /// <summary>Where the baseline lies below the top of the line, in the font's own glyphs; NaN when it has no letter to tell by.</summary>
    static float Baseline(FontFace face)
    {
        int h = face.Find(BaselineLetter);
        return h >= 0 ? face.OffsetY(h) + face.Height(h) : float.NaN;
    }

    bool PutInPlace(GlyphBatch found)
    {
        if (found.Codes.Count == 0) return false;
        int first = font.Add(found.Codes, found.Advance.ToArray(), found.OffsetX.ToArray(), found.OffsetY.ToArray(), found.Width.ToArray(), found.Height.ToArray());
        if (found.Pictures.Count > 0)
        {
            var upload = new AtlasUpload(ComposedAtlas.ComposeOnOnePage(found.Pictures, SpriteBaker.PageSize), device);
            foreach (var picture in found.Pictures) upload.Write(picture);
            upload.PlaceGlyphs(font, first, found.Codes.Count);
            pages.AddRange(upload.Pages);
        }
        return true;
    }

    /// <summary>Runs on another core: for each character still unfound, the first font that has it, with every other still unfound that it has too.</summary>
    GlyphBatch Search(int[] codes, int first, float baseline)
    {
        var found = new GlyphBatch();
        var left = new List<int>(codes);
        var unusable = new HashSet<string>(StringComparer.Ordinal);
        while (left.Count > 0)
        {
            int wantedNow = left[0];
            foreach (var file in FontLocator.FontsWith(wantedNow, fontconfigFile))
            {
                if (unusable.Contains(file)) continue;
                if (!TakeFrom(file, left, found, first, baseline)) unusable.Add(file);
                if (!left.Contains(wantedNow)) break;
            }
            // No font has it: the replacement mark stays.
            left.Remove(wantedNow);
        }
        return found;
    }

    /// <summary>Takes from the font the glyphs it has of <paramref name="left"/>; false when the font cannot be used.</summary>
    bool TakeFrom(string file, List<int> left, GlyphBatch found, int first, float baseline)
    {
        if (FontLoader.Read(file, reader, cacheDirectory) is not { } bytes) return false;
        var asked = new int[left.Count + 1];
        left.CopyTo(asked);
        asked[^1] = BaselineLetter;
        if (FontLoader.Rasterise(bytes, asked, 0, reader) is not { } glyphs) return false;
        int last = asked.Length - 1;
        float shift = glyphs.Has(last) && !float.IsNaN(baseline) ? baseline - (glyphs.OffsetY[last] + glyphs.Height[last]) : 0;
        for (int i = 0; i < last; i++)
        {
            if (!glyphs.Has(i)) continue;
            int index = first + found.Codes.Count;
            var picture = glyphs.Pictures[i];
            found.Codes.Add(asked[i]);
            found.Advance.Add(glyphs.Advance[i]);
            found.OffsetX.Add(glyphs.OffsetX[i]);
            found.OffsetY.Add(glyphs.OffsetY[i] + shift);
            // A glyph with no picture draws nothing, whatever its box.
            found.Width.Add(picture != null ? glyphs.Width[i] : 0);
            found.Height.Add(picture != null ? glyphs.Height[i] : 0);
            if (picture != null) found.Pictures.Add(picture with { Name = FontLoader.GlyphName(index) });
            left.Remove(asked[i]);
        }
        return true;
    }
}
