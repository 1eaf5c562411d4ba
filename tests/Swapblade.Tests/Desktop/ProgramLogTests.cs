/*
 * Checks where the program's log lines end up: the log file, standard output and standard error.
 * The first three tests run the whole launcher headless through Run, with a fresh data folder and
 * string writers in place of the console, then compare the three texts. The last two open a
 * LogFile directly with a manual clock, to pin down the line format, the memory a line costs and
 * the change to a new file at the cap.
 */
using Swapblade.Engine.Services;
using Swapblade.Runtime.Cli;
using Swapblade.Runtime.Hosting;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Desktop;

public class ProgramLogTests
{
    static (int Code, string Out, string Err, string Log) Run(string dataDir, params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = Launcher.Run([.. args, "--data-dir", dataDir], stdout, stderr, new NoDesktop());
        // The options are static and outlive the run, so they are put back to defaults here lest a
        // later test see this one's arguments.
        LaunchOptions.Current = new LaunchOptions();
        var log = Path.Combine(dataDir, LogFile.FileName);
        return (code, stdout.ToString(), stderr.ToString(), File.Exists(log) ? File.ReadAllText(log) : "");
    }

    [Fact]
    public void APlainRunPrintsNothingWhileTheLogFileHoldsItsLines()
    {
        var (code, output, errors, log) = Run(TestHost.NewDataFolder(), "--headless", "--scene", "Game", "--seed", "3", "--frames", "120");

        Assert.Equal(0, code);
        Assert.Equal("", output);
        Assert.Equal("", errors);
        Assert.Contains("Hero moves first: speed", log);
    }

    [Fact]
    public void VerboseCopiesEveryLineToStandardOutput()
    {
        var (code, output, _, log) = Run(TestHost.NewDataFolder(), "--headless", "--scene", "Game", "--seed", "3", "--frames", "120", "--verbose");

        Assert.Equal(0, code);
        Assert.Contains("Hero moves first: speed", output);
        // Empty entries are dropped so that a closing newline does not count as a line; only the
        // number of lines is compared, not their text.
        Assert.Equal(log.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length, output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    [Fact]
    public void AWarningAlsoGoesToStandardError()
    {
        var dataDir = TestHost.NewDataFolder();
        // Broken JSON in the preferences file is what provokes the one warning.
        File.WriteAllText(Path.Combine(dataDir, "prefs.json"), "{ not json");

        var (code, output, errors, log) = Run(dataDir, "--headless", "--frames", "5");

        Assert.Equal(0, code);
        Assert.Equal("", output);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("could not be read", line);
        // Splitting on '\n' leaves a '\r' behind where the platform's newline has two characters,
        // so it is trimmed before the search.
        Assert.Contains("Warning: " + line.TrimEnd('\r'), log);
    }

    [Fact]
    public void EachLineIsWrittenWithItsTimeWhateverItsLengthAndALogLineMakesNothing()
    {
        var dir = TestHost.NewDataFolder();
        var clock = new ManualClock(new DateTime(2027, 3, 4, 5, 6, 7));
        // 840 characters, many of them taking more than one byte in UTF-8.
        string longLine = string.Concat(Enumerable.Repeat("épée 剣 ", 120));
        long made;
        using (var file = LogFile.Open(dir, clock))
        {
            file.WriteLine("first");
            file.WriteLine(longLine);
            clock.Advance(61);
            // Measured only around the third line, after two lines have been written, so what
            // opening the file and first use allocate is not counted.
            long before = GC.GetAllocatedBytesForCurrentThread();
            file.WriteLine("Admob: load ads done");
            made = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal($"2027-03-04 05:06:07 first\n2027-03-04 05:06:07 {longLine}\n2027-03-04 05:07:08 Admob: load ads done\n",
            File.ReadAllText(Path.Combine(dir, LogFile.FileName)));
        Assert.Equal(0, made);
    }

    [Fact]
    public void AFullLogBecomesTheOlderFileAndANewOneBegins()
    {
        var dir = TestHost.NewDataFolder();
        using (var file = LogFile.Open(dir, new ManualClock(), cap: 400))
            for (int i = 1; i <= 30; i++) file.WriteLine($"line {i:00}");

        var current = File.ReadAllText(Path.Combine(dir, LogFile.FileName));
        var older = File.ReadAllText(Path.Combine(dir, LogFile.OlderFileName));
        Assert.InRange(current.Length, 1, 400);
        Assert.InRange(older.Length, 1, 400);
        Assert.EndsWith("line 30\n", current);
        Assert.DoesNotContain("line 01", current + older);
        Assert.False(File.Exists(Path.Combine(dir, LogFile.OlderFileName + ".1")));
    }
}
