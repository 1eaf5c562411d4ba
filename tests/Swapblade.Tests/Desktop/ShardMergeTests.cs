/*
 * Checks that a sweep or campaign split with --shard and joined with --merge prints what one
 * unsplit run prints, and that bad splits end with exit code 2. The tests go through Run, which
 * calls the command line inside the test process and hands back the exit code and both streams.
 * PlayParts stores each part's output in a file, and the merge tests feed those files back in.
 * WholeRun keeps the unsplit output in a static dictionary that the theory's cases share.
 */
using System.Globalization;
using Swapblade.Runtime.Cli;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Desktop;

public class ShardMergeTests
{
    static (int Code, string Out, string Err) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        try
        {
            // The data folder is appended last, so the file list after --merge is followed by
            // another flag.
            int code = Launcher.Run([.. args, "--data-dir", TestHost.NewDataFolder()], output, errors, new NoDesktop());
            return (code, output.ToString(), errors.ToString());
        }
        finally
        {
            // Current is static and would outlive this run, so the defaults are put back even when
            // the run throws.
            LaunchOptions.Current = new LaunchOptions();
        }
    }

    static readonly Dictionary<string, string> WholeRuns = new();

    /// <summary>What one run of the tool prints (each tool run once for all the cases).</summary>
    static string WholeRun(string tool, string size)
    {
        lock (WholeRuns)
        {
            // The key is the tool alone, so all cases of one tool must pass the same size, as the
            // rows do (1 for --sweep, 7 for --campaign). A second size would get the first one's
            // text.
            if (!WholeRuns.TryGetValue(tool, out var output))
            {
                var (code, text, _) = Run(tool, size);
                Assert.Equal(0, code);
                WholeRuns[tool] = output = text;
            }
            return output;
        }
    }

    /// <summary>Plays the N parts, each into a file of its own; the files, last part first.</summary>
    static List<string> PlayParts(string tool, string size, int parts)
    {
        var folder = TestHost.NewDataFolder();
        var files = new List<string>();
        // Counting down makes files[0] the last part (3/3 of three) and files[2] part 1/3, so the
        // merge is handed its parts out of order.
        for (int i = parts; i >= 1; i--)
        {
            var (code, text, _) = Run(tool, size, "--shard", string.Create(CultureInfo.InvariantCulture, $"{i}/{parts}"));
            Assert.Equal(0, code);
            var file = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"part{i}.txt"));
            File.WriteAllText(file, text);
            files.Add(file);
        }
        return files;
    }

    [Theory]
    [InlineData("--sweep", "1", 1)]
    [InlineData("--sweep", "1", 3)]
    [InlineData("--sweep", "1", 7)]
    [InlineData("--campaign", "7", 1)]
    [InlineData("--campaign", "7", 3)]
    [InlineData("--campaign", "7", 7)]
    public void MergedPartsPrintTheTableOfOneRunByteForByte(string tool, string size, int parts)
    {
        var whole = WholeRun(tool, size);
        var files = PlayParts(tool, size, parts);

        var (code, merged, errors) = Run([tool, size, "--merge", .. files]);

        Assert.Equal("", errors);
        Assert.Equal(0, code);
        Assert.Equal(whole, merged);
    }

    [Fact]
    public void PartsThatAreNotOneWholeRunAreRefusedWithOneLine()
    {
        var files = PlayParts("--sweep", "1", 3);
        var other = PlayParts("--sweep", "2", 3);
        var cut = Path.Combine(TestHost.NewDataFolder(), "cut.txt");
        // Dropping the last line of part 3/3 leaves a file that still begins like a real part but
        // has lost its end.
        File.WriteAllLines(cut, File.ReadAllLines(files[0])[..^1]);
        // Each case spoils one thing about a valid merge. The first leaves out files[2], which is
        // part 1/3, hence the number in the message.
        var cases = new (string[] Args, string Says)[]
        {
            (["--sweep", "1", "--merge", files[0], files[1]], "parts missing: 1/3"),
            (["--sweep", "1", "--merge", files[0], files[0], files[1], files[2]], "given twice"),
            (["--sweep", "1", "--merge", other[0], files[1], files[2]], "of 2, not 1"),
            (["--campaign", "1", "--merge", .. files], "not of a campaign"),
            (["--sweep", "1", "--merge", cut, files[1], files[2]], "cut short"),
        };
        foreach (var (args, says) in cases)
        {
            var (code, output, errors) = Run(args);

            Assert.Equal(2, code);
            Assert.Equal("", output);
            Assert.Contains(says, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        }
    }

    /// <summary>
    /// Parts count from 1, so 0/3 and 4/3 lie just outside the range on either side; the third
    /// value is no fraction at all.
    /// </summary>
    [Theory]
    [InlineData("--shard", "0/3")]
    [InlineData("--shard", "4/3")]
    [InlineData("--shard", "three")]
    public void ABadPartIsRefused(string flag, string value)
    {
        var (code, _, errors) = Run("--sweep", "1", flag, value);

        Assert.Equal(2, code);
        Assert.Contains("--shard", errors);
    }

    [Fact]
    public void AShardWithoutASweepOrCampaignIsRefused()
    {
        var (code, _, errors) = Run("--shard", "1/2");

        Assert.Equal(2, code);
        Assert.Contains("--sweep or --campaign", errors);
    }
}
