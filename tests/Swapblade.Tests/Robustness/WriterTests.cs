/*
 * Blocks the files the game writes and checks that it neither harms what stands in the way nor
 * repeats its complaint. Writers ties a writer's name to the file name to block and a function
 * that writes and reports whether the game went on, with the lines it wrote; Cases pairs those
 * names with the things in InTheWay. The theory sets the obstacle up, runs the write under a time
 * limit and then inspects both the obstacle and a file in another folder. Separate tests cover the
 * data folder's write test, a save replaced by a folder, a recording refused before the run, and a
 * full disk.
 */
using Swapblade.Engine.Core;
using Swapblade.Engine.Files;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;
using Swapblade.Runtime.Cli;
using Swapblade.Runtime.Hosting;
using Swapblade.Runtime.Rendering;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Robustness;

/// <summary>
/// Every file the game writes, with a link, a folder or a pipe standing at its name, or on a full disk: nothing is
/// written through a link or put in place of what the game did not make, and each failure is one clear line.
/// </summary>
public class WriterTests(ITestOutputHelper output)
{
    /// <summary>
    /// The test makes this kind itself instead of asking BadFile, because the link must point at a
    /// file whose text is checked afterwards.
    /// </summary>
    const string Link = "link to a file elsewhere";
    static readonly string[] InTheWay = [Link, BadFile.Folder, BadFile.Pipe];

    // Each writer: the name in the data folder where the bad thing stands, and the write, which gives whether the
    // game went on as it should and the lines it wrote.
    static readonly Dictionary<string, (string Name, Func<string, (bool WentOn, IReadOnlyList<string> Lines)> Write)> Writers = new()
    {
        ["save's temporary file"] = (FilePreferenceStore.FileName + ".tmp", SaveGoesOn),
        ["synced copy's temporary file"] = (FilePreferenceStore.SyncedFileName + ".tmp", SaveGoesOn),
        ["lock"] = (DataDirectoryLock.FileName, LockSaysWhatIsInTheWay),
        ["log"] = (LogFile.FileName, LogGivesUpInOneLine),
        ["art cache's temporary file"] = (ArtCache.FileName + ".tmp", ArtCacheIsNotSaved),
    };

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var writer in Writers.Keys)
            foreach (var kind in InTheWay) cases.Add(writer, kind);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AThingInTheWayIsNeverWrittenThroughAndIsReportedOnce(string writer, string kind)
    {
        var (name, write) = Writers[writer];
        var dir = TestHost.NewDataFolder();
        var path = Path.Combine(dir, name);
        // The link's target lies in a second folder, so a write through the link would change a
        // file outside the data folder.
        var elsewhere = Path.Combine(TestHost.NewDataFolder(), "someone-elses.txt");
        File.WriteAllText(elsewhere, "keep me");
        if (kind == Link) File.CreateSymbolicLink(path, elsewhere);
        else BadFile.Make(kind, path);

        var (wentOn, lines) = BadFile.Within(20, () => write(dir));

        Assert.True(wentOn, $"the {writer} did not go on as it should: {string.Join(" | ", lines)}");
        Assert.Single(lines);
        Assert.Equal("keep me", File.ReadAllText(elsewhere));
        // Links are not followed, so this looks at the obstacle itself: a writer that deleted it
        // to make room would fail here.
        Assert.NotEqual(FileKind.Missing, FileCheck.Inspect(path, followLinks: false).Kind);
        // Blaming another running copy would mislead the player, since what blocks the name is a
        // link, folder or pipe.
        Assert.DoesNotContain("another copy", lines[0], StringComparison.Ordinal);
    }

    /// <summary>
    /// Saves three times against the same obstacle. The caller allows a single line in all, so the
    /// complaint may come once and not with each save.
    /// </summary>
    static (bool, IReadOnlyList<string>) SaveGoesOn(string dir)
    {
        var log = new LogSink();
        using (var store = FilePreferenceStore.Open(dir, new ManualClock(), log))
        {
            for (int coins = 1; coins <= 3; coins++)
            {
                store.SetInt("PLAYER_COIN", coins);
                store.Flush();
                // The synced copy has to be finished in each round, so that its blocked temporary
                // file is met and its complaint is in the log before the lines are returned.
                store.WaitForSync();
            }
            if (store.SaveFailing) return (false, log.Lines);
        }
        // A fresh store reads the coins back from disk, which proves that the last of the three
        // saves arrived. It has its own log, so its lines are not counted.
        using var again = FilePreferenceStore.Open(dir, new ManualClock(), new LogSink());
        return (again.GetInt("PLAYER_COIN") == 3, log.Lines);
    }

    /// <summary>
    /// Take gives a lock or a problem. A lock taken despite the obstacle is released at once and
    /// the case then fails, as success here means being refused.
    /// </summary>
    static (bool, IReadOnlyList<string>) LockSaysWhatIsInTheWay(string dir)
    {
        var (taken, problem) = DataDirectoryLock.Take(dir);
        taken?.Dispose();
        return (taken == null && problem!.StartsWith("cannot lock the data folder", StringComparison.Ordinal), problem == null ? [] : [problem]);
    }

    static (bool, IReadOnlyList<string>) LogGivesUpInOneLine(string dir)
    {
        var problems = new StringWriter();
        // The log is closed before the problems are read, so a complaint made on closing counts
        // too. Five lines written must still give one notice.
        using (var log = LogFile.Open(dir, new ManualClock(), problems: problems))
            for (int i = 0; i < 5; i++) log.WriteLine("a line");
        var lines = problems.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return (lines.Length > 0 && lines[0].Contains("going on without it", StringComparison.Ordinal), lines);
    }

    /// <summary>
    /// An empty layout is enough, because the obstacle at the temporary name has to stop the write
    /// whatever the content. The final file must not appear either.
    /// </summary>
    static (bool, IReadOnlyList<string>) ArtCacheIsNotSaved(string dir)
    {
        var layout = new ComposedAtlas();
        var trouble = ArtCache.Write(dir, "key", layout, new Dictionary<string, AtlasImage>(), null);
        return (trouble != null && !File.Exists(Path.Combine(dir, ArtCache.FileName)), trouble == null ? [] : [trouble]);
    }

    [Fact]
    public void TheDataFoldersWriteTestNeverWritesThroughALinkLeftThere()
    {
        var dir = TestHost.NewDataFolder();
        var elsewhere = Path.Combine(TestHost.NewDataFolder(), "someone-elses.txt");
        File.WriteAllText(elsewhere, "keep me");
        File.CreateSymbolicLink(Path.Combine(dir, ".write-test"), elsewhere);

        // Null means that the folder is usable: a link left at the write test's name must neither
        // spoil the folder nor be followed.
        Assert.Null(DataDirectory.Prepare(dir));
        Assert.Equal("keep me", File.ReadAllText(elsewhere));
    }

    [Fact]
    public void AFolderAtTheSaveItselfStopsSavingWithOneNoticeAndTheLastGoodStateStays()
    {
        var dir = TestHost.NewDataFolder();
        var log = new LogSink();
        using var store = FilePreferenceStore.Open(dir, new ManualClock(), log);
        store.SetInt("PLAYER_COIN", 7);
        store.Flush();
        // Waits for the synced copy so that no work from the good save is still going on when its
        // file is swapped for a folder.
        store.WaitForSync();
        File.Delete(Path.Combine(dir, FilePreferenceStore.FileName));
        Directory.CreateDirectory(Path.Combine(dir, FilePreferenceStore.FileName));

        for (int i = 0; i < 3; i++)
        {
            // The coins go through 8, 9 and 10, so each flush has a change to save and meets the
            // folder again, yet one notice is allowed.
            store.SetInt("PLAYER_COIN", 8 + i);
            store.Flush();
        }

        Assert.True(store.SaveFailing);
        Assert.Single(log.Lines, l => l.Contains("could not be saved", StringComparison.Ordinal));
        Assert.True(Directory.Exists(Path.Combine(dir, FilePreferenceStore.FileName)), "the folder was replaced");
    }

    [Theory]
    [InlineData(BadFile.Folder, "is a folder")]
    [InlineData(BadFile.Pipe, "is a device or pipe")]
    [InlineData("no folder", "there is no folder")]
    public void ARecordingThatCannotBeWrittenIsRefusedBeforeTheRun(string kind, string expected)
    {
        var dir = TestHost.NewDataFolder();
        // In the "no folder" case the parent is absent, and nothing is created for it.
        var path = Path.Combine(dir, kind == "no folder" ? "missing/run.json" : "run.json");
        if (kind != "no folder") BadFile.Make(kind, path);

        var stderr = new StringWriter();
        var stopwatch = System.Diagnostics.Stopwatch.StartNew();
        // The huge frame count makes the order visible: if the run came before the check of the
        // target, it would go far past the ten seconds allowed below.
        int code = Launcher.Run(["--headless", "--frames", "100000000", "--record", path, "--data-dir", dir], new StringWriter(), stderr, new NoDesktop());

        Assert.Equal(2, code);
        Assert.Contains(expected, Assert.Single(stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        // An ordinary path gives no problem, so the check is not simply refusing whatever it is
        // given.
        Assert.Null(RecordTarget.Problem(Path.Combine(dir, "fine.json")));
        Assert.True(stopwatch.Elapsed < TimeSpan.FromSeconds(10), "the run went ahead before the recording was refused");
    }

    [Fact]
    public void OnAFullDiskEveryWriterSaysOneClearLineAndNothingCrashes()
    {
        using var disk = SmallDisk.Make(output);
        var lockDir = Path.Combine(disk.Path, "locking");
        // The folder is made before the disk is filled, since making it takes space as well.
        Directory.CreateDirectory(lockDir);
        disk.Fill();

        var (taken, problem) = DataDirectoryLock.Take(lockDir);
        // A using on null does nothing, so this serves both outcomes. The lock may be had or not
        // on a full disk; what matters is that a failure is not blamed on another copy.
        using (taken)
            if (problem != null) Assert.DoesNotContain("another copy", problem, StringComparison.Ordinal);

        var problems = new StringWriter();
        // Fifty lines of 200 characters are 10,000 in all, and the whole loss has to be told in
        // one notice.
        using (var log = LogFile.Open(disk.Path, new ManualClock(), problems: problems))
            for (int i = 0; i < 50; i++) log.WriteLine(new string('x', 200));
        Assert.Single(problems.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));

        var layout = new ComposedAtlas();
        layout.Pages.Add((64, 64));
        Assert.NotNull(ArtCache.Write(disk.Path, "key", layout, new Dictionary<string, AtlasImage>(), null));
        // The pattern also matches names that go on after "art-cache", so a half-written temporary
        // file left behind would be found.
        Assert.Empty(Directory.GetFiles(disk.Path, "art-cache*"));

        var stderr = new StringWriter();
        // The data folder is on the ordinary disk, so the error line is about the recording and
        // not about the save or the log.
        int code = Launcher.Run(["--headless", "--frames", "2", "--record", Path.Combine(disk.Path, "run.json"), "--data-dir", TestHost.NewDataFolder()], new StringWriter(), stderr, new NoDesktop());
        Assert.Equal(2, code);
        Assert.Contains("cannot write", Assert.Single(stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        disk.Free();
    }
}
