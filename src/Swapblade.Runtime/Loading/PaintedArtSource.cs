using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;
using Swapblade.Runtime.Art;
using Swapblade.Runtime.Rendering;

namespace Swapblade.Runtime.Loading;

/// <summary>
/// The art made anew, on every core but one: the PNG files read and the font rasterised beside painting the
/// pieces the opening screen shows; the rest, largest first so no core is left with a big one at the end,
/// only once the first frame is shown (or the first scene wants them), so the window's thread has the
/// machine to itself until then. Once all is made it is saved to the cache for the next start.
/// </summary>
public sealed class PaintedArtSource : ArtSource
{
    readonly object gate = new();
    readonly Dictionary<string, AtlasImage> made = new(StringComparer.Ordinal);
    readonly HashSet<string> takenFirst = new(StringComparer.Ordinal);
    readonly HashSet<string> firstPieces = new(StringComparer.Ordinal);
    readonly Task<(FontFace Face, List<AtlasImage> Glyphs)?> font;
    readonly Task<List<AtlasImage>> files;
    readonly Task<ComposedAtlas> layout;
    readonly List<ArtPiece> rest;
    readonly TaskCompletionSource restPainted = new(TaskCreationOptions.RunContinuationsAsynchronously);
    bool restStarted;

    public PaintedArtSource(ArtBook book, SpriteLibrary library, string? fontFile, CacheFile file, string key, IMediaReader reader)
    {
        font = Task.Run(() => LoadFont(fontFile, file.Directory, reader));
        files = Task.Run(() => SpriteBaker.LoadFiles(library, book, reader));
        var pieces = new List<ArtPiece>();
        foreach (var p in book.Pieces)
            if (library.Get(p.Name)?.File == null) pieces.Add(p);
        foreach (var p in pieces)
            if (p.ShownFirst) firstPieces.Add(p.Name);
        layout = Task.WhenAll(font, files).ContinueWith(_ => Compose(pieces, files.Result, font.Result?.Glyphs ?? []), TaskScheduler.Default);
        var glyphsAdded = font.ContinueWith(t => AddAll(t.Result?.Glyphs ?? []), TaskScheduler.Default);
        var filesAdded = files.ContinueWith(t => AddAll(t.Result), TaskScheduler.Default);
        var firstPainted = Task.Run(() => Paint(pieces.FindAll(p => p.ShownFirst)));
        Saved = Task.WhenAll(firstPainted, restPainted.Task, layout, glyphsAdded, filesAdded).ContinueWith(_ => Save(file, key), TaskScheduler.Default);
        rest = pieces.FindAll(p => !p.ShownFirst);
    }

    public override FontFace? Font => font.Result?.Face;
    public override ComposedAtlas Layout => layout.Result;
    public override ArtArrivals Rest { get; } = new(long.MaxValue);
    public override Task<string?> Saved { get; }

    public override bool CanComeFirst(string name) => firstPieces.Contains(name) || FontLoader.IsGlyphName(name) || !IsPainted(name);

    bool IsPainted(string name) => !files.Result.Exists(f => f.Name == name) && !FontLoader.IsGlyphName(name);

    public override List<AtlasImage> TakeFirst(IReadOnlyCollection<string> names)
    {
        var entries = Layout.Entries;
        var first = new List<AtlasImage>();
        lock (gate)
        {
            foreach (var name in names)
            {
                if (!entries.ContainsKey(name) || !takenFirst.Add(name)) continue;
                AtlasImage? image;
                while (!made.TryGetValue(name, out image)) Monitor.Wait(gate);
                first.Add(image);
            }
        }
        return first;
    }

    /// <summary>Hands over what is made and not taken, and starts painting everything the opening screen does not show.</summary>
    public override void StartRest()
    {
        lock (gate)
        {
            if (restStarted) return;
            restStarted = true;
            foreach (var (name, image) in made)
                if (!takenFirst.Contains(name)) Rest.Add(image, bounded: false);
        }
        Task.Run(() =>
        {
            Paint(rest);
            restPainted.SetResult();
        });
    }

    void Add(AtlasImage image)
    {
        lock (gate)
        {
            made[image.Name] = image;
            if (restStarted && !takenFirst.Contains(image.Name)) Rest.Add(image, bounded: false);
            Monitor.PulseAll(gate);
        }
    }

    void AddAll(List<AtlasImage> images)
    {
        foreach (var image in images) Add(image);
    }

    void Paint(List<ArtPiece> pieces)
    {
        var order = new List<ArtPiece>(pieces);
        order.Sort((a, b) => ((long)b.PixelWidth * b.PixelHeight).CompareTo((long)a.PixelWidth * a.PixelHeight));
        int next = -1;
        // One core is left to the window's thread, which opens the window and builds the first scene meanwhile.
        int painters = Math.Max(1, Environment.ProcessorCount - 1);
        Parallel.For(0, painters, new ParallelOptions { MaxDegreeOfParallelism = painters }, _ =>
        {
            for (int n; (n = Interlocked.Increment(ref next)) < order.Count;) Add(SpriteBaker.PaintedOrClear(order[n]));
        });
    }

    /// <summary>Every picture in a fixed order (the book's, then the files', then the glyphs'), so the same art always packs the same.</summary>
    static ComposedAtlas Compose(List<ArtPiece> pieces, List<AtlasImage> files, List<AtlasImage> glyphs)
    {
        var sizes = new List<(string, int, int)>();
        foreach (var p in pieces) sizes.Add((p.Name, p.PixelWidth, p.PixelHeight));
        foreach (var f in files) sizes.Add((f.Name, f.Width, f.Height));
        foreach (var g in glyphs) sizes.Add((g.Name, g.Width, g.Height));
        return ComposedAtlas.Compose(sizes, SpriteBaker.PageSize);
    }

    string? Save(CacheFile file, string key)
    {
        Dictionary<string, AtlasImage> all;
        lock (gate) all = new Dictionary<string, AtlasImage>(made, StringComparer.Ordinal);
        return ArtCache.Write(file.Directory, key, Layout, all, Font, file.Name);
    }

    /// <summary>The chosen font, or the system's when that one cannot be read.</summary>
    static (FontFace Face, List<AtlasImage> Glyphs)? LoadFont(string? file, string cacheDirectory, IMediaReader reader)
    {
        var font = file == null ? null : FontLoader.Load(file, reader, cacheDirectory);
        if (font == null && file != null && FontLocator.Find() is { } system && system != file) font = FontLoader.Load(system, reader, cacheDirectory);
        if (font == null) Log.Warn("No font with Vietnamese letters could be loaded; text will not show (use --font FILE)");
        return font;
    }
}
