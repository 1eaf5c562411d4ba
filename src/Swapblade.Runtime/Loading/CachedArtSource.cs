using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;
using Swapblade.Runtime.Art;
using Swapblade.Runtime.Rendering;

namespace Swapblade.Runtime.Loading;

/// <summary>
/// The art of the last run, unpacked from the cache on a few cores: the opening screen's pictures from the
/// moment it is opened (while the window opens), the first scene's others when asked for, and the rest within a
/// memory limit, into arrays that are used again once their picture is on the device. A picture whose part of
/// the file is damaged is made anew (painted, or read from its PNG), and the cache is dropped so the next start
/// saves a whole one.
/// </summary>
public sealed class CachedArtSource : ArtSource
{
    const long InFlightLimit = 2L << 20;
    const int Decoders = 4;

    /// <summary>Pictures larger than this are unpacked into arrays of their own.</summary>
    const int MaxPooledBytes = 4 << 20;

    readonly HashSet<string> takenFirst = new(StringComparer.Ordinal);
    readonly System.Buffers.ArrayPool<byte> buffers = System.Buffers.ArrayPool<byte>.Create(MaxPooledBytes, Decoders * 4);
    readonly System.Collections.Concurrent.ConcurrentDictionary<byte[], bool> rented = new(ReferenceEqualityComparer.Instance);
    readonly CachedArt cached;
    readonly ArtBook book;
    readonly SpriteLibrary library;
    readonly CacheFile file;
    readonly IMediaReader reader;
    readonly Task<Dictionary<string, AtlasImage>> opening;
    int damaged;

    public CachedArtSource(CachedArt cached, ArtBook book, SpriteLibrary library, CacheFile file, IMediaReader reader)
    {
        this.cached = cached;
        this.book = book;
        this.library = library;
        this.file = file;
        this.reader = reader;
        Rest = new ArtArrivals(InFlightLimit, GiveBack);
        opening = Task.Run(ReadOpening);
    }

    /// <summary>The pieces the opening screen shows, unpacked before anyone asks.</summary>
    Dictionary<string, AtlasImage> ReadOpening()
    {
        var names = new List<string>();
        foreach (var piece in book.Pieces)
            if (piece.ShownFirst && cached.Layout.Entries.ContainsKey(piece.Name)) names.Add(piece.Name);
        var read = new Dictionary<string, AtlasImage>(StringComparer.Ordinal);
        foreach (var image in ReadEach(names, name => ReadOrRemake(name, null))) read[image.Name] = image;
        return read;
    }

    /// <summary>The pictures of these names, read side by side.</summary>
    static AtlasImage[] ReadEach(List<string> names, Func<string, AtlasImage> read)
    {
        var images = new AtlasImage[names.Count];
        Parallel.For(0, names.Count, i => images[i] = read(names[i]));
        return images;
    }

    /// <summary>The picture as read ahead with the opening's, or read now (into a pooled array when asked).</summary>
    AtlasImage EarlyOrRead(Dictionary<string, AtlasImage> early, string name, bool pooled) =>
        early.TryGetValue(name, out var image) ? image : ReadOrRemake(name, pooled ? Buffer(name) : null);

    public override FontFace? Font => cached.Font;
    public override ComposedAtlas Layout => cached.Layout;
    public override ArtArrivals Rest { get; }
    public override Task<string?> Saved { get; } = Task.FromResult<string?>(null);

    public override bool CanComeFirst(string name) => true;

    public override List<AtlasImage> TakeFirst(IReadOnlyCollection<string> names)
    {
        var wanted = new List<string>();
        foreach (var name in names)
            if (Layout.Entries.ContainsKey(name) && takenFirst.Add(name)) wanted.Add(name);
        var early = opening.Result;
        return new List<AtlasImage>(ReadEach(wanted, name => EarlyOrRead(early, name, pooled: false)));
    }

    public override void StartRest()
    {
        var rest = new List<string>();
        foreach (var name in Layout.Entries.Keys)
            if (!takenFirst.Contains(name)) rest.Add(name);
        Task.Run(() =>
        {
            var early = opening.Result;
            Parallel.ForEach(rest, new ParallelOptions { MaxDegreeOfParallelism = Decoders }, name => Rest.Add(EarlyOrRead(early, name, pooled: true), bounded: true));
            early.Clear();
        });
    }

    byte[] Buffer(string name)
    {
        long bytes = cached.Describe(name).Bytes;
        if (bytes > MaxPooledBytes) return new byte[bytes];
        var buffer = buffers.Rent((int)bytes);
        rented[buffer] = true;
        return buffer;
    }

    /// <summary>A picture is on the device: its array serves the next picture (a picture made anew had its own).</summary>
    void GiveBack(AtlasImage image)
    {
        if (rented.TryRemove(image.Rgba, out _)) buffers.Return(image.Rgba);
    }

    AtlasImage ReadOrRemake(string name, byte[]? buffer)
    {
        try
        {
            return cached.Read(name, buffer);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Interlocked.Increment(ref damaged);
            return Remake(name);
        }
    }

    /// <summary>The picture made without the cache; a clear one of its size when it cannot be (a glyph: text misses a letter until the next start).</summary>
    AtlasImage Remake(string name)
    {
        var saved = cached.Describe(name);
        var file = library.Get(name)?.File;
        if (file == null && book.Get(name) is { } piece && piece.PixelWidth == saved.Width && piece.PixelHeight == saved.Height) return SpriteBaker.PaintedOrClear(piece);
        if (file != null && SpriteBaker.ReadPremultiplied(file, reader) is var (w, h, rgba) && w == saved.Width && h == saved.Height) return saved with { Rgba = rgba };
        return saved with { Rgba = new byte[saved.Bytes] };
    }

    public override void Finish()
    {
        if (damaged == 0) return;
        Log.Write($"{damaged} pictures of the saved art could not be read; it will be made anew next time");
        ArtCache.Discard(file.Directory, file.Name);
    }
}
