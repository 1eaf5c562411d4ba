/*
 * Checks how ArtStages brings art to the screen: a small page with the first scene's pictures,
 * then the full atlas over several steps, or the full atlas at once. FakeSource serves pictures
 * from memory and records what it was asked, and a fake device keeps pages and texels where the
 * tests can read them. Begin picks between the two ways, Step does the later work within a budget,
 * and Abandon ends it early. Replacing runs the same steps to put new art into an atlas already in
 * use.
 */
using Swapblade.Runtime.Loading;
using Swapblade.Runtime.Rendering;
using Xunit;
using static Swapblade.Tests.Desktop.AtlasUploadTests;

namespace Swapblade.Tests.Desktop;

public class ArtStagesTests
{
    /// <summary>Pictures in memory; the ones <paramref name="early"/> names can come first.</summary>
    sealed class FakeSource(List<AtlasImage> pictures, Func<string, bool> early) : ArtSource
    {
        public List<string> TakenFirst { get; } = new();
        public int RestStarts { get; private set; }
        public bool Finished { get; private set; }

        public override FontFace? Font => null;
        public override ComposedAtlas Layout { get; } = ComposedAtlas.Compose(pictures, 256);
        /// <summary>
        /// StartRest adds everything on the calling thread before anything is taken, so the
        /// arrivals are given the largest limit there is.
        /// </summary>
        public override ArtArrivals Rest { get; } = new(long.MaxValue);
        public override Task<string?> Saved => Task.FromResult<string?>(null);
        public override bool CanComeFirst(string name) => early(name);

        public override List<AtlasImage> TakeFirst(IReadOnlyCollection<string> names)
        {
            // Records each name asked for, even one with no picture such as round, while only
            // pictures that exist are returned. StartRest reads this list to leave out what has
            // already been handed over.
            TakenFirst.AddRange(names);
            return pictures.FindAll(p => names.Contains(p.Name));
        }

        public override void StartRest()
        {
            RestStarts++;
            foreach (var p in pictures)
                if (!TakenFirst.Contains(p.Name)) Rest.Add(p, bounded: false);
        }

        public override void Finish() => Finished = true;
    }

    /// <summary>A small sky the opening shows, and eight big pictures it does not.</summary>
    static List<AtlasImage> Art()
    {
        var art = new List<AtlasImage> { Solid("sky", 8, 8, 1) };
        // Every byte of a picture is its own value, 1 for the sky and 10 + i for big i, so one
        // texel tells which picture was drawn: big3 reads 13.
        for (int i = 0; i < 8; i++) art.Add(Solid($"big{i}", 40, 40, (byte)(10 + i)));
        return art;
    }

    [Fact]
    public void TheOpeningsFewPicturesComeFirstAndTheRestFollowAFewAStep()
    {
        var source = new FakeSource(Art(), _ => true);
        var device = new FakeAtlasDevice();

        var stages = ArtStages.Begin(source, ["sky", "round"], device);

        Assert.True(stages.InTwoStages);
        // The rest is not started by Begin, only by a later step.
        Assert.Equal(0, source.RestStarts);
        var firstPage = Assert.Single(device.Pages.Keys);
        Assert.True(stages.Atlas.TryGet("sky", out var sky));
        Assert.Equal(1, device.TexelAt(sky)[0]);
        // The name can already be looked up but points at a clear texel, so a sprite drawn too
        // early is invisible and not wrong.
        Assert.True(stages.Atlas.TryGet("big3", out var notYet));
        Assert.Equal(new byte[4], device.TexelAt(notYet));

        int steps = 0, doneAt = -1;
        while (!stages.IsComplete && steps < 1000)
        {
            // The budget answers true three times and then false, so a step has to stop early. The
            // limit of 1000 steps ends the loop if the work never completes.
            int budget = 3;
            if (stages.Step(() => budget-- > 0)) doneAt = steps;
            steps++;
        }

        Assert.True(steps > 2, "the work is spread over several steps");
        // doneAt keeps the last step that returned true, so the step that completes the atlas must
        // be the one that reports it.
        Assert.Equal(steps - 1, doneAt);
        Assert.Equal(1, source.RestStarts);
        Assert.True(source.Finished);
        Assert.Equal([firstPage], device.Deleted);
        Assert.True(stages.Atlas.TryGet("big3", out var big));
        Assert.Equal(13, device.TexelAt(big)[0]);
        // Looked up again because the sky has moved to the full atlas and its first page is
        // deleted.
        Assert.True(stages.Atlas.TryGet("sky", out sky));
        Assert.NotEqual(firstPage, sky.Texture);
        Assert.Equal(1, device.TexelAt(sky)[0]);
        Assert.False(stages.Step(() => true));
    }

    [Theory]
    [InlineData("big0 big1 big2 big3", true)]
    [InlineData("sky", false)]
    public void OtherwiseTheWholeAtlasIsMadeBeforeTheFirstFrame(string shown, bool earlyForAll)
    {
        // Either the scene shows much of the art, or a picture it shows cannot be had early.
        var source = new FakeSource(Art(), name => earlyForAll);
        var device = new FakeAtlasDevice();

        var stages = ArtStages.Begin(source, shown.Split(' '), device);

        Assert.False(stages.InTwoStages);
        Assert.True(stages.IsComplete);
        // When all is made at once, nothing is taken early, so each picture comes through the
        // rest.
        Assert.Empty(source.TakenFirst);
        Assert.Single(device.Pages);
        foreach (var p in Art())
        {
            Assert.True(stages.Atlas.TryGet(p.Name, out var sprite));
            Assert.Equal(p.Rgba[0], device.TexelAt(sprite)[0]);
        }
    }

    [Fact]
    public void ARunThatEndsEarlyStillHasTheRestMade()
    {
        var source = new FakeSource(Art(), _ => true);
        var stages = ArtStages.Begin(source, ["sky"], new FakeAtlasDevice());

        // No step has run, so the start of the rest can only come from Abandon.
        stages.Abandon();

        Assert.Equal(1, source.RestStarts);
    }

    [Fact]
    public void FinerArtTakesThePlaceOfTheArtInUse()
    {
        var device = new FakeAtlasDevice();
        // Nothing can come early here, so Begin completes this atlas before it returns.
        var inUse = ArtStages.Begin(new FakeSource(Art(), _ => false), ["sky"], device);
        // Copied to a list, because the device's pages change while the finer art is put in.
        var oldPages = device.Pages.Keys.ToList();
        // Same names and sizes with 100 added to each byte, so big3 goes from 13 to 113.
        var finer = new FakeSource(Art().ConvertAll(p => Solid(p.Name, p.Width, p.Height, (byte)(p.Rgba[0] + 100))), _ => true);

        var stages = ArtStages.Replacing(finer, device, inUse.Atlas, null, oldPages);
        while (!stages.Step(() => true)) { }

        // Code that already holds the atlas must see the new art, so the object stays and only its
        // sprites change.
        Assert.Same(inUse.Atlas, stages.Atlas);
        Assert.Equal(oldPages, device.Deleted);
        Assert.True(inUse.Atlas.TryGet("big3", out var big));
        Assert.Equal(113, device.TexelAt(big)[0]);
    }
}
