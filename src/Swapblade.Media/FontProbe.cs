using System.Diagnostics;
using System.Globalization;
using Swapblade.Launch;
using Swapblade.Runtime.Hosting;
using Swapblade.Runtime.Rendering;

namespace Swapblade.Media;

/// <summary>
/// Tries a font in a process of its own before the game rasterises it: the native rasteriser trusts the tables
/// inside a font, and a file with a few bytes changed can crash it, which would take the game down before its
/// first frame. The child rasterises every glyph the game draws; a crash or a hang there only marks the font
/// unusable. The verdict is kept in the cache folder by the file's path, size and time, so a font is tried once.
/// </summary>
public static class FontProbe
{
    /// <summary>The file in the cache folder that keeps the verdicts.</summary>
    public const string VerdictFile = "font-checks.txt";

    const int ExitUsable = 0;
    const int ExitUnusable = 3;
    // Rasterising the game's letters takes a fraction of a second; a font that takes longer is as good as hung.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>
    /// False when trying the font crashed, hung or failed in a child started from <paramref name="program"/>; true
    /// when it rasterised, or when no child could be started to try it in (the checks of
    /// <see cref="FontFileCheck"/> then stand alone).
    /// </summary>
    public static bool IsUsable(string file, string cacheDirectory, ProgramStart program)
    {
        string stamp;
        try
        {
            var info = new FileInfo(file);
            stamp = string.Create(CultureInfo.InvariantCulture, $"{info.FullName}|{info.Length}|{info.LastWriteTimeUtc.Ticks}|{FontLoader.BaseSize}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
        var verdicts = Path.Combine(cacheDirectory, VerdictFile);
        if (Remembered(verdicts, stamp) is bool known) return known;
        if (TryInChild(file, program) is not bool usable) return true;
        Remember(verdicts, stamp, usable);
        return usable;
    }

    /// <summary>What the child does: rasterise the font with <paramref name="media"/> and say by its exit code whether that worked.</summary>
    public static int RunChild(string file, RaylibMedia media) => FontLoader.Load(file, media, tried: true) != null ? ExitUsable : ExitUnusable;

    static bool? TryInChild(string file, ProgramStart program)
    {
        try
        {
            var start = new ProcessStartInfo(program.Program)
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            foreach (var a in program.Leading) start.ArgumentList.Add(a);
            start.ArgumentList.Add(LaunchFlags.FontProbe.Name);
            start.ArgumentList.Add(file);
            using var child = Process.Start(start);
            if (child == null) return null;
            child.OutputDataReceived += (_, _) => { };
            child.ErrorDataReceived += (_, _) => { };
            child.BeginOutputReadLine();
            child.BeginErrorReadLine();
            if (!child.WaitForExit(Patience))
            {
                child.Kill(entireProcessTree: true);
                return false;
            }
            return child.ExitCode == ExitUsable;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    static bool? Remembered(string verdicts, string stamp)
    {
        var (text, _) = Engine.Files.FileCheck.ReadText(verdicts, 64 * Engine.Files.FileCheck.Kilobyte);
        if (text == null) return null;
        foreach (var line in text.Split('\n'))
        {
            int bar = line.LastIndexOf('|');
            if (bar > 0 && line[..bar] == stamp) return line[(bar + 1)..] == "usable";
        }
        return null;
    }

    static void Remember(string verdicts, string stamp, bool usable)
    {
        try
        {
            var (old, _) = Engine.Files.FileCheck.ReadText(verdicts, 64 * Engine.Files.FileCheck.Kilobyte);
            // The newest few verdicts are enough: a machine has a handful of fonts.
            var lines = (old ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries).TakeLast(31).Append($"{stamp}|{(usable ? "usable" : "unusable")}");
            Directory.CreateDirectory(Path.GetDirectoryName(verdicts)!);
            Engine.Files.OwnFile.WriteWhole(verdicts, System.Text.Encoding.UTF8.GetBytes(string.Join("\n", lines) + "\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
