using System.Diagnostics;
using System.Reflection;
using System.Text;
using Swapblade.Runtime.Hosting;

namespace Swapblade.Tests.Support;

/// <summary>The built game program started as its own process, with what it prints collected as it goes.</summary>
public sealed class ProgramProcess : IDisposable
{
    readonly StringBuilder stdout = new();
    readonly StringBuilder stderr = new();

    ProgramProcess(Process process)
    {
        Process = process;
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (stdout) stdout.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (stderr) stderr.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public Process Process { get; }

    public string Stdout { get { lock (stdout) return stdout.ToString(); } }
    public string Stderr { get { lock (stderr) return stderr.ToString(); } }

    /// <summary>
    /// Starts the program with the arguments; <paramref name="environment"/> sets (or, with null, removes) variables.
    /// With <paramref name="defaultSignals"/> the program gets the default handling of SIGINT and SIGTERM even where
    /// the tests were started ignoring them (a background job, <c>nohup</c>), as a program started in a terminal has it;
    /// otherwise it inherits what the tests ignore, as any child does.
    /// </summary>
    public static ProgramProcess Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, bool defaultSignals = false, string? workingDirectory = null)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            WorkingDirectory = workingDirectory ?? "",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (defaultSignals && OperatingSystem.IsLinux())
        {
            // The runtime starts children with the dispositions it was given, so the reset is made by env in between.
            start.FileName = "env";
            start.ArgumentList.Add("--default-signal=INT,TERM");
            start.ArgumentList.Add(DotnetHost());
        }
        start.ArgumentList.Add(DesktopProgram);
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        return new ProgramProcess(Process.Start(start)!);
    }

    /// <summary>Waits for the program to end by itself; false when it is still running after the seconds.</summary>
    public bool WaitForExit(double seconds)
    {
        if (!Process.WaitForExit(TimeSpan.FromSeconds(seconds))) return false;
        Process.WaitForExit(); // drains what it printed
        return true;
    }

    /// <summary>Sends a signal by number, the way the system or a terminal does (15 SIGTERM, 2 SIGINT, 9 SIGKILL).</summary>
    public void Signal(int signal)
    {
        if (kill(Process.Id, signal) != 0) throw new InvalidOperationException($"signal {signal} could not be sent to {Process.Id}");
    }

    /// <summary>The signals the running program ignores, as the bit mask Linux shows for it (bit n−1 for signal n); 0 elsewhere.</summary>
    public ulong IgnoredSignals()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        foreach (var line in File.ReadLines($"/proc/{Process.Id}/status"))
            if (line.StartsWith("SigIgn:", StringComparison.Ordinal))
                return Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16);
        return 0;
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);

    public void Dispose()
    {
        if (!Process.HasExited) Process.Kill(entireProcessTree: true);
        Process.Dispose();
    }

    /// <summary>
    /// The built desktop program, in its own build folder beside its libraries and art: the test project builds it
    /// (a reference without its assembly) and names the file in its own assembly's metadata. A project that
    /// compiles these tests without naming it (the mutation tool's) has the program copied beside the tests.
    /// </summary>
    public static string DesktopProgram { get; } =
        typeof(ProgramProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == "DesktopProgram")?.Value
        ?? Path.Combine(AppContext.BaseDirectory, "Swapblade.Desktop.dll");

    /// <summary>How to start the built program, for the pieces that start it again themselves (the font probe).</summary>
    public static ProgramStart Command => new(DotnetHost(), [DesktopProgram]);

    /// <summary>The dotnet host running the tests, to start the program's dll with.</summary>
    internal static string DotnetHost()
    {
        var self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
    }
}
