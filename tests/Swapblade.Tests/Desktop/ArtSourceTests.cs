/*
 * Runs the two sources of art, one that paints a book and saves it and one that reads the saved
 * file, through the same sequence. TakeFirst returns the pictures a first scene shows, StartRest
 * sends the others through Rest, and TakeRest collects them. A painted source's Saved must be
 * awaited before its file is opened, and it yields null when the write succeeded. Between them the
 * two calls must deliver each picture exactly once, even when a painter throws or the cached bytes
 * are spoiled.
 */
using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;
using Swapblade.Media;
using Swapblade.Runtime.Art;
using Swapblade.Runtime.Loading;
using Swapblade.Runtime.Rendering;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Desktop;

public class ArtSourceTests
{
    readonly string cache = TestHost.NewDataFolder();

    /// <summary>A sky the opening shows, and three pieces it does not, each painted its own colour.</summary>
    static (ArtBook Book, SpriteLibrary Library) SmallBook()
    {
        var book = new ArtBook();
        // The shape is inset by 2 units on each side and the shade goes into red, so the four
        // pictures differ in colour and a mix-up is caught by comparing pixels.
        void Paint(Pixmap pm, float shade) => pm.Fill(new Swapblade.Runtime.Art.Shapes.RoundRect(2, 2, pm.DesignWidth - 4, pm.DesignHeight - 4, 2), new Color(shade, 0.5f, 0.2f, 1));
        book.Add("sky", 16, 12, pm => Paint(pm, 0.1f), shownFirst: true);
        book.Add("wall", 20, 20, pm => Paint(pm, 0.4f));
        book.Add("gate", 30, 10, pm => Paint(pm, 0.7f));
        book.Add("frame", 24, 24, pm => Paint(pm, 0.9f), slice: 6);
        var library = new SpriteLibrary();
        book.RegisterNames(library);
        return (book, library);
    }

    /// <summary>
    /// Takes exactly count pictures, in the order they arrive; callers sort by name or look up by
    /// name because that order is not promised.
    /// </summary>
    static List<AtlasImage> TakeRest(ArtSource source, int count)
    {
        var rest = new List<AtlasImage>();
        for (int i = 0; i < count; i++)
        {
            // Once written, a picture's pooled array may carry the next picture: keep a copy of its pixels.
            var next = source.Rest.Take();
            // The array can be longer than the picture, so Bytes marks where its pixels end.
            rest.Add(next with { Rgba = next.Rgba[..(int)next.Bytes] });
            // Comes after the copy, since from here on the array may be reused.
            source.Rest.Written(next);
        }
        return rest;
    }

    [Fact]
    public async Task PaintedArtComesOpeningFirstThenEveryOtherPictureOnceAndIsSavedAsMade()
    {
        var (book, library) = SmallBook();
        var source = new PaintedArtSource(book, library, null, new CacheFile(cache, ArtCache.FileName), "key", new RaylibMedia(ProgramProcess.Command));

        // No piece is called round, so the single result also shows that an unknown name is passed
        // over.
        var first = source.TakeFirst(["sky", "round"]);
        source.StartRest();
        // Four entries less the sky already taken leaves three.
        var rest = TakeRest(source, source.Layout.Entries.Count - 1);

        Assert.Equal("sky", Assert.Single(first).Name);
        Assert.Equal(["frame", "gate", "wall"], rest.Select(p => p.Name).Order());
        Assert.Equal(6f, rest.Single(p => p.Name == "frame").SliceUnits);
        // Waits for the write to end, so that the file opened next is whole.
        Assert.Null(await source.Saved);
        Assert.False(source.Rest.TryTake(out _));
        var saved = ArtCache.TryOpen(cache, "key", out _)!;
        Assert.Equal(source.Layout.Entries, saved.Layout.Entries);
        foreach (var p in first.Concat(rest)) Assert.Equal(p.Rgba, saved.Read(p.Name).Rgba);
    }

    [Fact]
    public void ThePaintedLayoutIsTheSameEveryTime()
    {
        var (book, library) = SmallBook();

        var once = new PaintedArtSource(book, library, null, new CacheFile(cache, ArtCache.FileName), "key", new RaylibMedia(ProgramProcess.Command)).Layout;
        // The second source has another folder, so it cannot lean on anything the first one wrote.
        var again = new PaintedArtSource(book, library, null, new CacheFile(TestHost.NewDataFolder(), ArtCache.FileName), "key", new RaylibMedia(ProgramProcess.Command)).Layout;

        // Compared as lists, so the order of the entries counts as well as their places.
        Assert.Equal(once.Entries.ToList(), again.Entries.ToList());
    }

    [Theory]
    [InlineData("sky")]
    [InlineData("wall")]
    public async Task CachedArtHandsEveryPictureOverOnceWhateverTheFirstSceneShows(string shown)
    {
        var (book, library) = SmallBook();
        var painted = new PaintedArtSource(book, library, null, new CacheFile(cache, ArtCache.FileName), "key", new RaylibMedia(ProgramProcess.Command));
        // TakeFirst was not called, so all four pictures come through Rest, and made holds the
        // whole book by name.
        painted.StartRest();
        var made = TakeRest(painted, painted.Layout.Entries.Count).ToDictionary(p => p.Name);
        await painted.Saved;

        // The opening's sky is read as soon as the cache is opened; a first scene that shows the wall instead
        // must still get the sky with the rest, and no picture twice.
        var cached = new CachedArtSource(ArtCache.TryOpen(cache, "key", out _)!, book, library, new CacheFile(cache, ArtCache.FileName), new RaylibMedia(ProgramProcess.Command));
        var first = cached.TakeFirst([shown]);
        cached.StartRest();
        var rest = TakeRest(cached, made.Count - 1);

        Assert.Equal(made[shown].Rgba, Assert.Single(first).Rgba);
        Assert.Equal(made.Keys.Where(n => n != shown).Order(), rest.Select(p => p.Name).Order());
        Assert.All(rest, p => Assert.Equal(made[p.Name].Rgba, p.Rgba[..(int)p.Bytes]));
        // Nothing may be left over: one more picture here would be one handed out twice.
        Assert.False(cached.Rest.TryTake(out _));
    }

    [Fact]
    public async Task APictureDamagedInTheCacheIsPaintedAgainAndTheCacheDropped()
    {
        var (book, library) = SmallBook();
        var painted = new PaintedArtSource(book, library, null, new CacheFile(cache, ArtCache.FileName), "key", new RaylibMedia(ProgramProcess.Command));
        painted.StartRest();
        var made = TakeRest(painted, painted.Layout.Entries.Count).ToDictionary(p => p.Name);
        // The file is spoiled only after the save has ended, or the write could undo the damage.
        await painted.Saved;
        // The last picture's bytes end the file: spoil them, leaving its length.
        var file = Path.Combine(cache, ArtCache.FileName);
        var bytes = File.ReadAllBytes(file);
        // XOR with a value other than zero changes each of the twelve bytes, and the file keeps
        // its length. TryOpen therefore reports no trouble, and the damage only shows when the
        // picture itself is read.
        for (int i = bytes.Length - 12; i < bytes.Length; i++) bytes[i] ^= 0x5A;
        File.WriteAllBytes(file, bytes);
        string last = painted.Layout.Entries.Keys.Last();

        var cached = new CachedArtSource(ArtCache.TryOpen(cache, "key", out var trouble)!, book, library, new CacheFile(cache, ArtCache.FileName), new RaylibMedia(ProgramProcess.Command));
        Assert.Null(trouble);
        var first = cached.TakeFirst([last]);
        cached.StartRest();
        var rest = TakeRest(cached, made.Count - 1);
        cached.Finish();

        // The stored bytes are spoiled, so pixels equal to the first painting must have been
        // painted again.
        Assert.Equal(made[last].Rgba, Assert.Single(first).Rgba);
        Assert.All(rest, p => Assert.Equal(made[p.Name].Rgba, p.Rgba[..(int)p.Bytes]));
        Assert.False(File.Exists(file), "the next start makes the art anew");
    }

    [Fact]
    public async Task APainterThatFailsLeavesItsSpriteClearAndTheRestComes()
    {
        var (book, library) = SmallBook();
        book.Add("broken", 10, 10, _ => throw new InvalidOperationException("a painter's bug"), shownFirst: true);
        // SmallBook registered its names before this piece was added, so the library has to be
        // told of it separately.
        library.RegisterDrawn("broken", 20, 20);
        var source = new PaintedArtSource(book, library, null, new CacheFile(cache, ArtCache.FileName), "key", new RaylibMedia(ProgramProcess.Command));

        var first = source.TakeFirst(["sky", "broken"]);
        source.StartRest();
        // Five entries less the two taken first leaves three.
        var rest = TakeRest(source, source.Layout.Entries.Count - 2);

        var broken = Assert.Single(first, p => p.Name == "broken");
        Assert.All(broken.Rgba, b => Assert.Equal(0, b));
        Assert.Equal(3, rest.Count);
        // The time limit turns a save that never ends into a failed test. Null means the art was
        // saved although one sprite stayed clear.
        Assert.Null(await source.Saved.WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken));
    }
}
