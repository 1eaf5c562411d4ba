using Swapblade.Engine.Assets;
using Swapblade.Runtime.Art;
using Swapblade.Runtime.Rendering;

namespace Swapblade.Runtime.Loading;

/// <summary>
/// Where the pictures of a run come from (the cache, or painting them anew), handed to the window's thread in
/// two parts: the few the first scene shows, as soon as they can be had, then every other as it comes.
/// </summary>
public abstract class ArtSource
{
    /// <summary>The font's metrics, or null when no font could be read (waits until known).</summary>
    public abstract FontFace? Font { get; }

    /// <summary>Where every picture goes (waits until known).</summary>
    public abstract ComposedAtlas Layout { get; }

    /// <summary>Whether the picture can be had soon, without waiting for the bulk of the art.</summary>
    public abstract bool CanComeFirst(string name);

    /// <summary>These pictures (those of the layout), waiting for them; they are not handed over again.</summary>
    public abstract List<AtlasImage> TakeFirst(IReadOnlyCollection<string> names);

    /// <summary>Starts handing over every other picture of the layout, each once.</summary>
    public abstract void StartRest();

    public abstract ArtArrivals Rest { get; }

    /// <summary>Done when what was made is saved for the next start: null, or why it could not be.</summary>
    public abstract Task<string?> Saved { get; }

    /// <summary>Why the cache was passed over, to log; null when it was not, or was simply missing.</summary>
    public string? Trouble { get; init; }

    /// <summary>Called once every picture is on the device.</summary>
    public virtual void Finish() { }

    /// <summary>
    /// The art painted at most <paramref name="pixelsPerUnit"/> fine, as saved by the last run for this build, font
    /// and PNGs; else painted anew, the font and the PNGs read with <paramref name="reader"/>. Runs off the window's thread.
    /// </summary>
    public static ArtSource Open(ArtBook book, SpriteLibrary library, string? fontFile, string cacheDirectory, string dataDirectory, float pixelsPerUnit, IMediaReader reader)
    {
        var capped = book.CappedAt(pixelsPerUnit);
        var file = ArtCache.FileNameFor(pixelsPerUnit);
        var key = ArtCache.Key(fontFile, library);
        var cached = ArtCache.TryOpen(cacheDirectory, key, out var trouble, file);
        ArtCache.RemoveFromSaveFolder(dataDirectory);
        return cached != null
            ? new CachedArtSource(cached, capped, library, new CacheFile(cacheDirectory, file), reader)
            : new PaintedArtSource(capped, library, fontFile, new CacheFile(cacheDirectory, file), key, reader) { Trouble = trouble };
    }
}
