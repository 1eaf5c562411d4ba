using System.Reflection;

namespace Swapblade.Runtime.Hosting;

/// <summary>How to start a program as a child process: the file to run, and the arguments that come before its own.</summary>
public sealed record ProgramStart(string Program, string[] Leading)
{
    /// <summary>
    /// The program this process runs, whose entry assembly is <paramref name="assembly"/>: the one file holding
    /// everything (the release archives), the executable beside the assembly, or the dotnet host with the assembly.
    /// </summary>
    public static ProgramStart Of(Assembly assembly)
    {
        var self = Environment.ProcessPath ?? "dotnet";
        // Empty in a one-file build (the release archives), which the next line handles.
#pragma warning disable IL3000
        var file = assembly.Location;
#pragma warning restore IL3000
        if (file.Length == 0) return new(self, []); // one file holding everything: the executable is the program
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") return new(self, [file]);
        var beside = Path.Combine(Path.GetDirectoryName(file)!, Path.GetFileNameWithoutExtension(file) + (OperatingSystem.IsWindows() ? ".exe" : ""));
        if (File.Exists(beside)) return new(beside, []);
        return new(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", [file]);
    }
}
