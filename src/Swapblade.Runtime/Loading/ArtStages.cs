using Swapblade.Runtime.Rendering;

namespace Swapblade.Runtime.Loading;

/// <summary>
/// Brings the art to the device in two stages when the first scene needs little of it: a small atlas of just
/// the pictures that scene shows, for its first frame, then the whole atlas, built a little in each frame
/// while the game runs and put in place of the small one when done. Otherwise the whole atlas is made before
/// the first frame. The same second stage puts finer art in place of the art in use (a window grown larger).
/// The sprites and the font are the same objects throughout; only where they point changes.
/// </summary>
public sealed class ArtStages
{
    /// <summary>The largest share of the art that is worth showing first.</summary>
    public const double FirstShare = 1.0 / 3;

    readonly ArtSource source;
    readonly IAtlasDevice device;
    readonly FontFace? font;
    readonly IReadOnlyList<uint> replaced;
    List<AtlasImage>? firstPictures;
    int firstWritten;
    bool restStarted;
    AtlasUpload? whole;

    ArtStages(ArtSource source, IAtlasDevice device, SpriteAtlas atlas, FontFace? font, IReadOnlyList<uint> replaced, List<AtlasImage> firstPictures, bool restStarted)
    {
        this.source = source;
        this.device = device;
        Atlas = atlas;
        this.font = font;
        this.replaced = replaced;
        this.firstPictures = firstPictures;
        this.restStarted = restStarted;
    }

    public SpriteAtlas Atlas { get; }
    public FontFace? Font => font;
    public bool IsComplete => whole?.IsComplete == true && firstPictures == null;

    /// <summary>True while frames are drawn from art that the whole atlas will replace.</summary>
    public bool InTwoStages => replaced.Count > 0;

    /// <summary>Puts on the device what the first frame needs: the pictures in <paramref name="shown"/>, or everything.</summary>
    public static ArtStages Begin(ArtSource source, IReadOnlyCollection<string> shown, IAtlasDevice device)
    {
        var layout = source.Layout;
        long shownBytes = 0;
        bool early = true;
        foreach (var name in shown)
        {
            if (!layout.Entries.TryGetValue(name, out var at)) continue;
            shownBytes += (long)at.Width * at.Height * 4;
            early &= source.CanComeFirst(name);
        }
        if (early && shownBytes <= layout.Bytes * FirstShare)
        {
            // The rest starts coming with the first step, once the first frame is shown.
            var pictures = source.TakeFirst(shown);
            var first = new AtlasUpload(ComposedAtlas.ComposeOnOnePage(pictures, SpriteBaker.PageSize), device);
            foreach (var p in pictures) first.Write(p);
            if (source.Font is { } firstFont) first.PlaceGlyphs(firstFont);
            return new ArtStages(source, device, first.Sprites(layout.Entries.Keys), source.Font, first.Pages, pictures, restStarted: false);
        }
        source.StartRest();
        var stages = new ArtStages(source, device, new SpriteAtlas([]), source.Font, [], [], restStarted: true);
        stages.Step(() => true, wait: true);
        return stages;
    }

    /// <summary>
    /// Starts building the source's atlas to replace the one in use (its sprites, the font drawn with, and its
    /// pages, deleted once the new one is in place).
    /// </summary>
    public static ArtStages Replacing(ArtSource source, IAtlasDevice device, SpriteAtlas inUse, FontFace? fontInUse, IReadOnlyList<uint> pagesInUse) =>
        new(source, device, inUse, fontInUse, pagesInUse, [], restStarted: false);

    /// <summary>The run ends before the whole atlas is in: what is still to be made is made all the same, so it can be saved.</summary>
    public void Abandon() => StartRest();

    void StartRest()
    {
        if (restStarted) return;
        restStarted = true;
        source.StartRest();
    }

    /// <summary>
    /// Does some of the whole atlas's work while <paramref name="hasTime"/> says there is time; true in the frame
    /// it is done and put in place.
    /// </summary>
    public bool Step(Func<bool> hasTime) => Step(hasTime, wait: false);

    bool Step(Func<bool> hasTime, bool wait)
    {
        if (IsComplete) return false;
        StartRest();
        whole ??= new AtlasUpload(source.Layout, device);
        while (!whole.IsComplete && hasTime())
        {
            if (whole.ClearStep()) continue;
            if (firstWritten < firstPictures!.Count)
            {
                whole.Write(firstPictures[firstWritten++]);
                continue;
            }
            AtlasImage next;
            if (wait) next = source.Rest.Take();
            else if (!source.Rest.TryTake(out next)) break;
            whole.Write(next);
            source.Rest.Written(next);
        }
        if (!whole.IsComplete) return false;
        Atlas.Replace(whole.Sprites(source.Layout.Entries.Keys));
        if (font != null) whole.PlaceGlyphs(font);
        foreach (var page in replaced) device.DeletePage(page);
        firstPictures = null;
        source.Finish();
        return true;
    }
}
