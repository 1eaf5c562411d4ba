/*
 * Puts a bad file where a reader looks for it, runs that reader and checks that it refuses the
 * file with a single line. Readers ties a name to the file's place, its size limit and a function
 * that drives the reader and boils the outcome down to a flag and the lines written. Cases pairs
 * those names with the kinds of bad file, and the theory looks the function up again by name.
 * Readers reached from the command line go through Run and judge the exit code and the error
 * output; those that log to a host go through InHost.
 */
using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;
using Swapblade.Engine.Files;
using Swapblade.Engine.Replays;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;
using Swapblade.Media;
using Swapblade.Runtime.Cli;
using Swapblade.Runtime.Hosting;
using Swapblade.Runtime.Rendering;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Robustness;

/// <summary>
/// Every file the game reads, when it is a device, a pipe, a folder, a link to one, or larger than any such file
/// can be: refused in one line and handled as a broken file of its kind, never read into memory or waited on.
/// </summary>
public class SpecialFileReadTests
{
    // Each reader: where its file lives in a folder, the most it reads, and what it does with a bad one (true when it
    // handled it as broken), with the log lines it wrote.
    static readonly Dictionary<string, (string File, long Limit, Func<string, string, (bool Handled, IReadOnlyList<string> Lines)> Read)> Readers = new()
    {
        ["save"] = (FilePreferenceStore.FileName, FilePreferenceStore.MaxFileBytes, ReadSave),
        ["synced save"] = (FilePreferenceStore.SyncedFileName, FilePreferenceStore.MaxFileBytes, ReadSave),
        ["replay"] = ("run.json", ReplayFile.MaxFileBytes, ReadReplay),
        ["font"] = ("font.ttf", FontFileCheck.MaxFileBytes, ReadFont),
        ["content table"] = ("assets/Datas/mapData.json", AssetStore.MaxTextBytes, ReadContent),
        ["sound override"] = ("assets/Sounds/click.wav", AssetStore.MaxMediaBytes, ReadSound),
        ["picture override"] = ("assets/Textures/tile.png", PictureCheck.MaxFileBytes, ReadPicture),
        ["art cache"] = (ArtCache.FileName, ArtCache.MaxFileBytes, ReadArtCache),
        ["window state"] = (WindowState.FileName, 64 * FileCheck.Kilobyte, ReadWindow),
        ["sweep part"] = ("part-1.jsonl", Swapblade.Runtime.Shards.ShardFile.MaxPartBytes, ReadPart),
    };

    /// <summary>
    /// Passes names instead of the functions themselves, so a case is two plain strings that show
    /// up readably in the test's name.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var reader in Readers.Keys)
        {
            foreach (var kind in BadFile.Kinds) cases.Add(reader, kind);
            cases.Add(reader, "too large");
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AFileThatIsNotAPlainFileOfASaneSizeIsRefusedInOneLine(string reader, string kind)
    {
        var (file, limit, read) = Readers[reader];
        var dir = TestHost.NewDataFolder();
        var path = Path.Combine(dir, file);
        // One byte over the limit is the smallest size that must be refused, which also catches a
        // limit that is off by one.
        if (kind == "too large") BadFile.Huge(path, limit + 1);
        else BadFile.Make(kind, path);

        // Opening a pipe that nobody writes to can block for good, so the read runs under a time
        // limit and a reader that waits fails instead of hanging the tests.
        var (handled, lines) = BadFile.Within(20, () => read(dir, path));

        Assert.True(handled, $"the {reader} did not handle the bad file as broken");
        Assert.Single(lines);
    }

    [Fact]
    public void APlainFileWithinItsLimitIsReadWhole()
    {
        var path = Path.Combine(TestHost.NewDataFolder(), "plain.txt");
        File.WriteAllText(path, "hello");
        // The limit is inclusive: "hello" is 5 bytes, so a limit of 5 reads it and a limit of 4
        // refuses it. A file that is not there is reported as missing, apart from these.
        Assert.Equal("hello", FileCheck.ReadText(path, 5).Text);
        Assert.Contains("more than the 4 bytes", FileCheck.ReadText(path, 4).Problem);
        Assert.True(FileCheck.Read(path + ".none", 5).IsMissing);
    }

    /// <summary>
    /// Opens the store on the folder, so the same steps serve the save and its synced copy. The
    /// lines are returned after a further save, so a second complaint from that save would break
    /// the caller's demand for a single line.
    /// </summary>
    static (bool, IReadOnlyList<string>) ReadSave(string dir, string path)
    {
        var log = new LogSink();
        using var store = FilePreferenceStore.Open(dir, new ManualClock(), log);
        // The fallback of 10 coming back shows that no coins were taken from the bad file.
        Assert.Equal(10, store.GetInt("PLAYER_COIN", 10));
        // The bad thing was moved aside, so the next save has a place.
        store.SetInt("PLAYER_COIN", 40);
        store.Flush();
        Assert.False(store.SaveFailing);
        // Links are not followed here, since a link to a regular file would otherwise pass for a
        // save written in place.
        Assert.Equal(FileKind.Regular, FileCheck.Inspect(Path.Combine(dir, FilePreferenceStore.FileName), followLinks: false).Kind);
        return (log.Lines.Count > 0 && log.Lines[0].Contains("could not be read", StringComparison.Ordinal), log.Lines);
    }

    static (bool, IReadOnlyList<string>) ReadReplay(string dir, string path) =>
        Run(["--headless", "--replay", path, "--data-dir", dir], "cannot read the replay");

    static (bool, IReadOnlyList<string>) ReadFont(string dir, string path) =>
        Run(["--headless", "--font", path, "--data-dir", dir], "is not a TrueType or OpenType font");

    /// <summary>
    /// A folder is refused in words of its own, so the expected text depends on what stands at the
    /// path.
    /// </summary>
    static (bool, IReadOnlyList<string>) ReadPart(string dir, string path) =>
        Run(["--sweep", "1", "--merge", path, "--data-dir", dir], FileCheck.Inspect(path).Kind == FileKind.Directory ? "is a folder, not a file" : "cannot read the part");

    /// <summary>
    /// Counts as handled when the exit code is BadArguments and the first error line holds the
    /// expected text. Dropping empty entries keeps the final line break from counting as a line.
    /// </summary>
    static (bool, IReadOnlyList<string>) Run(string[] args, string expected)
    {
        var stderr = new StringWriter();
        int code = Launcher.Run(args, new StringWriter(), stderr, new NoDesktop());
        var lines = stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return (code == ExitCodes.BadArguments && lines.Length > 0 && lines[0].Contains(expected, StringComparison.Ordinal), lines);
    }

    /// <summary>
    /// The asset root matches the "assets/" prefix of the paths in Readers. The log is cleared
    /// after the host is made, so its start-up lines do not count against the step.
    /// </summary>
    static (bool, IReadOnlyList<string>) InHost(string dir, Func<AssetStore, bool> step)
    {
        var host = TestHost.Create(assetRoot: Path.Combine(dir, "assets"));
        host.LogSink.Clear();
        bool handled = step(host.Assets);
        return (handled, host.LogSink.Lines);
    }

    static (bool, IReadOnlyList<string>) ReadContent(string dir, string path) =>
        InHost(dir, assets => assets.LoadText("Datas/mapData") == null);

    /// <summary>
    /// The bad thing stands at click.wav and there is no click.ogg, so null means that the .wav was
    /// turned down, not that another file was chosen.
    /// </summary>
    static (bool, IReadOnlyList<string>) ReadSound(string dir, string path) =>
        InHost(dir, assets => assets.FindFile("Sounds/click", ".ogg", ".wav") == null);

    static (bool, IReadOnlyList<string>) ReadPicture(string dir, string path) =>
        InHost(dir, _ => SpriteBaker.ReadPremultiplied(path, new RaylibMedia(ProgramProcess.Command)) == null);

    /// <summary>
    /// The trouble comes back through the out parameter instead of a log, so it is wrapped as the
    /// one line the theory expects.
    /// </summary>
    static (bool, IReadOnlyList<string>) ReadArtCache(string dir, string path)
    {
        bool handled = ArtCache.TryOpen(dir, "key", out var trouble) == null && trouble != null;
        return (handled, trouble == null ? [] : [trouble]);
    }

    /// <summary>
    /// The default width is the sign that nothing was taken from the bad file.
    /// </summary>
    static (bool, IReadOnlyList<string>) ReadWindow(string dir, string path) =>
        InHost(dir, _ => WindowState.Load(dir).Width == new WindowState().Width);
}
