using Swapblade.Engine.Core;
using Swapblade.Launch;
using Swapblade.Runtime.Hosting;
using Swapblade.Runtime.Shards;
using Swapblade.Screens;

namespace Swapblade.Runtime.Cli;

/// <summary>
/// The program's command line: checks the arguments, prepares and takes the data folder, opens the log, and
/// hands over to the mode asked for. The modes that need the window go to the desktop handed in.
/// </summary>
public static class Launcher
{
    /// <summary>
    /// Runs the program; faults in the arguments print one line on <paramref name="stderr"/> and give exit code 2,
    /// a missing display or a data folder in use by another copy one line and exit code 1.
    /// </summary>
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr, IDesktop desktop)
    {
        var parsed = CommandLine.Parse(args, LaunchFlags.All);
        if (parsed.Options is not { } options) return Fail(stderr, parsed.Error!);
        if (LaunchFlags.Help.IsIn(options))
        {
            stdout.Write(CommandLine.Usage(LaunchFlags.All));
            return 0;
        }
        if (LaunchFlags.FontProbe.TextIn(options) is { } probed) return desktop.ProbeFont(probed);
        if (LaunchFlags.Version.IsIn(options))
        {
            stdout.WriteLine($"Swapblade {GameVersion.Text}");
            return 0;
        }
        if (LaunchFlags.WriteIcons.TextIn(options) is { } iconFolder) return Icons.IconExport.Run(iconFolder, stdout, stderr);
        if (LaunchFlags.Record.TextIn(options) is { } recording && RecordTarget.Problem(recording) is { } unwritable) return Fail(stderr, unwritable);
        var scene = options.Scene ?? SceneCatalog.StartScene;
        if (!SceneCatalog.Names.Contains(scene))
            return Fail(stderr, $"unknown scene '{scene}' (scenes: {string.Join(", ", SceneCatalog.Names)})");

        if (DataDirectory.ResolveForThisMachine(options.DataDir) is not { } dataDirectory)
            return Fail(stderr, DataDirectory.NoPlaceMessage(Environment.GetEnvironmentVariable("HOME") ?? ""), ExitCodes.CannotRun);
        if (DataDirectory.Prepare(dataDirectory) is { } fault) return Fail(stderr, fault);

        // The start-up probes are children of a benchmark that already owns the data folder; a sweep and a campaign
        // keep their profiles in memory. Every other run needs the folder to itself, and a window unless it is headless.
        bool ownsFolder = !LaunchFlags.BenchStartup.IsIn(options) && LaunchFlags.Sweep.ValueIn(options) == null && LaunchFlags.Campaign.ValueIn(options) == null;
        if (ownsFolder && !options.Headless && DisplayCheck.ProblemOnThisMachine() is { } noDisplay) return Fail(stderr, noDisplay, ExitCodes.CannotRun);
        DataDirectoryLock? owned = null;
        if (ownsFolder)
        {
            (owned, var taken) = DataDirectoryLock.Take(dataDirectory);
            if (owned == null) return Fail(stderr, taken!, ExitCodes.CannotRun);
        }
        using (owned)
        {
            // Log lines go to the data folder's log; the console shows only problems, unless asked for everything.
            // The file is the record: none is kept in memory, where a long run's lines would pile up.
            using var logFile = LogFile.Open(dataDirectory, new Engine.Services.SystemClock(), problems: stderr);
            Log.ProgramSink = new LogSink(options.Verbose ? stdout : null, keep: 0) { File = logFile, Problems = stderr };
            Log.Write($"Swapblade {GameVersion.Text} ({System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier}, .NET {Environment.Version})");
            LaunchOptions.Current = options;
            try
            {
                return RunMode(options, dataDirectory, scene, stdout, stderr, desktop);
            }
            finally
            {
                // A run inside a longer process (a test's) leaves its options to no host made after it.
                LaunchOptions.Current = new LaunchOptions();
                Log.ProgramSink = null;
            }
        }
    }

    static int RunMode(LaunchOptions options, string dataDirectory, string scene, TextWriter stdout, TextWriter stderr, IDesktop desktop)
    {
        if (LaunchFlags.BenchStartup.TextIn(options) is { } mode) return desktop.ProbeStartup(mode, options, dataDirectory, scene);
        if (LaunchFlags.BenchLoad.TextIn(options) is { } load) return desktop.ProbeLoad(load, options, dataDirectory);
        int jobs = LaunchFlags.Jobs.ValueIn(options) ?? Environment.ProcessorCount;
        var shard = LaunchFlags.Shard.TextIn(options) is { } part ? Shard.Parse(part) : null;
        var merge = LaunchFlags.Merge.TextIn(options)?.Split(LaunchFlag.ListSeparator);
        if (LaunchFlags.Campaign.ValueIn(options) is int profiles)
            return merge != null ? CampaignRunner.Merge(profiles, merge, stdout, stderr) : CampaignRunner.Run(profiles, jobs, stdout, shard);
        if (LaunchFlags.Sweep.ValueIn(options) is int seeds)
            return merge != null ? SweepRunner.Merge(seeds, merge, stdout, stderr) : SweepRunner.Run(seeds, jobs, stdout, shard);
        if (options.Bench) return desktop.Bench(options, dataDirectory, scene, stdout);
        if (LaunchFlags.Monkey.ValueIn(options) is int events) return MonkeyRunner.Run(events, options, scene, stdout, desktop.Window);
        if (LaunchFlags.Replay.IsIn(options)) return ReplayRunner.Run(options, dataDirectory, stderr, desktop.Window);
        if (options.Headless) return HeadlessRunner.Run(options, dataDirectory, scene);
        return desktop.Play(options, dataDirectory, scene, stderr);
    }

    static int Fail(TextWriter stderr, string message, int code = ExitCodes.BadArguments)
    {
        stderr.WriteLine($"swapblade: {message}");
        return code;
    }
}
