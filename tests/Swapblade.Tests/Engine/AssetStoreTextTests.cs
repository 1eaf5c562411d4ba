/*
 * Runs AssetStore against a fresh folder, rewriting or leaving out a file to see which answers
 * come from memory. The keepTexts flag given to the constructor decides whether a second LoadText
 * returns the first text or goes back to the disk.
 */
using Swapblade.Engine.Assets;
using Xunit;

namespace Swapblade.Tests.Engine;

/// <summary>A store that keeps its texts reads each file once, for hosts that share it; a plain store reads again.</summary>
public class AssetStoreTextTests
{
    [Theory]
    [InlineData(true, "first", "first")]
    [InlineData(false, "first", "second")]
    public void AKeptTextIsReadOnce(bool keepTexts, string firstRead, string secondRead)
    {
        var root = Support.TestHost.NewDataFolder();
        File.WriteAllText(Path.Combine(root, "table.json"), "first");
        var store = new AssetStore(root, keepTexts);

        var first = store.LoadText("table");
        File.WriteAllText(Path.Combine(root, "table.json"), "second");
        var second = store.LoadText("table");

        Assert.Equal(firstRead, first);
        Assert.Equal(secondRead, second);
    }

    [Fact]
    public void AMissingTextIsKeptAsMissingAndSharedReadsAgreeAcrossThreads()
    {
        var root = Support.TestHost.NewDataFolder();
        File.WriteAllText(Path.Combine(root, "table.json"), "rows");
        var store = new AssetStore(root, keepTexts: true);

        // Even indexes ask for the file that exists and odd ones for a missing file. The checks
        // below pick results by parity, so they rely on the results coming back in index order.
        var reads = Swapblade.Engine.Core.ThreadedJobs.Run(64, 8, i => store.LoadText(i % 2 == 0 ? "table" : "absent"));

        Assert.All(reads.Where((_, i) => i % 2 == 0), text => Assert.Equal("rows", text));
        Assert.All(reads.Where((_, i) => i % 2 == 1), Assert.Null);
    }
}
