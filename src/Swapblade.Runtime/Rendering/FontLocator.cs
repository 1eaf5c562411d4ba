using System.Diagnostics;

namespace Swapblade.Runtime.Rendering;

/// <summary>
/// Finds the system's fonts: one that covers Vietnamese to draw the game's text with, and those that have a
/// character the game's font lacks; fontconfig on Linux, the usual folders on Windows and macOS.
/// </summary>
public static class FontLocator
{
    static readonly string[] KnownFiles =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial Unicode.ttf",
    };

    static readonly string[] WindowsFiles = { "segoeuib.ttf", "arialbd.ttf", "tahomabd.ttf", "segoeui.ttf", "arial.ttf" };

    // Fonts with many scripts, where there is no fontconfig to ask; whether one has a character is seen by rasterising it.
    static readonly string[] WindowsScriptFiles = { "segoeuib.ttf", "arialbd.ttf", "malgunbd.ttf", "simhei.ttf", "msgothic.ttf", "nirmalab.ttf", "seguisym.ttf", "arialuni.ttf" };

    static readonly string[] OtherScriptFiles =
    {
        "/System/Library/Fonts/Supplemental/Arial Unicode.ttf",
        "/Library/Fonts/Arial Unicode.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
    };

    /// <summary>Where <see cref="FindRemembered"/> keeps the font it found, in the cache folder.</summary>
    public const string RememberedFile = "font-path.txt";

    /// <summary>
    /// The font found by an earlier start while that file still exists (asking fontconfig costs a process of its
    /// own), else the font found now, remembered in <paramref name="cacheDirectory"/> for the next start.
    /// </summary>
    public static string? FindRemembered(string cacheDirectory)
    {
        var note = Path.Combine(cacheDirectory, RememberedFile);
        try
        {
            if (Engine.Files.FileCheck.ReadText(note, 4 * Engine.Files.FileCheck.Kilobyte).Text?.Trim() is { Length: > 0 } remembered && File.Exists(remembered)) return remembered;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException) { }
        var found = Find();
        if (found == null) return null;
        try
        {
            Directory.CreateDirectory(cacheDirectory);
            Engine.Files.OwnFile.WriteWhole(note, System.Text.Encoding.UTF8.GetBytes(found));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return found;
    }

    /// <summary>The font file to use, or null when none can be found.</summary>
    public static string? Find()
    {
        if (OperatingSystem.IsWindows())
        {
            var dir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts");
            foreach (var f in WindowsFiles)
                if (File.Exists(Path.Combine(dir, f))) return Path.Combine(dir, f);
        }
        if (OperatingSystem.IsLinux())
        {
            var matched = FcMatch("sans-serif:bold:lang=vi") ?? FcMatch("sans-serif:lang=vi");
            if (matched != null) return matched;
        }
        foreach (var f in KnownFiles) if (File.Exists(f)) return f;
        return null;
    }

    /// <summary>
    /// The font files that may draw <paramref name="codepoint"/>, the likeliest first (bold, then plain sans before
    /// serif and fixed-width faces). On Linux fontconfig lists those that have it (with the configuration
    /// <paramref name="fontconfigFile"/> when given); where it cannot be asked, fonts of many scripts that are there.
    /// </summary>
    public static List<string> FontsWith(int codepoint, string? fontconfigFile = null)
    {
        if (OperatingSystem.IsLinux() && Fontconfig("fc-list", ":charset=" + codepoint.ToString("x", System.Globalization.CultureInfo.InvariantCulture), fontconfigFile) is { } listed)
        {
            var files = listed.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Where(Usable).Distinct(StringComparer.Ordinal).ToList();
            files.Sort((a, b) => Likeness(b).CompareTo(Likeness(a)) is var c && c != 0 ? c : string.CompareOrdinal(a, b));
            return files;
        }
        var known = new List<string>();
        if (OperatingSystem.IsWindows())
        {
            var dir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts");
            foreach (var f in WindowsScriptFiles) known.Add(Path.Combine(dir, f));
        }
        known.AddRange(OtherScriptFiles);
        return known.FindAll(File.Exists);
    }

    /// <summary>How well a font would sit beside the game's bold sans text.</summary>
    static int Likeness(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        int score = name.Contains("Bold", StringComparison.OrdinalIgnoreCase) ? 4 : 0;
        if (name.Contains("Oblique", StringComparison.OrdinalIgnoreCase) || name.Contains("Italic", StringComparison.OrdinalIgnoreCase)) score -= 2;
        if (name.Contains("Serif", StringComparison.OrdinalIgnoreCase) || name.Contains("Mono", StringComparison.OrdinalIgnoreCase)) score -= 3;
        if (name.Contains("Condensed", StringComparison.OrdinalIgnoreCase) || name.Contains("Light", StringComparison.OrdinalIgnoreCase)) score -= 1;
        return score;
    }

    /// <summary>A file the rasteriser can read: a single TrueType or OpenType font, not a collection.</summary>
    static bool Usable(string file) => Path.GetExtension(file).ToLowerInvariant() is ".ttf" or ".otf" && File.Exists(file);

    static string? FcMatch(string pattern) =>
        Fontconfig("fc-match", pattern, null)?.Trim() is { Length: > 0 } file && Usable(file) ? file : null;

    /// <summary>What a fontconfig tool prints of the files matching <paramref name="pattern"/>, run without a shell; null when it cannot be run.</summary>
    static string? Fontconfig(string tool, string pattern, string? configFile)
    {
        try
        {
            var start = new ProcessStartInfo(tool)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            if (configFile != null) start.Environment["FONTCONFIG_FILE"] = configFile;
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add(tool == "fc-list" ? "%{file}\n" : "%{file}");
            start.ArgumentList.Add(pattern);
            using var p = Process.Start(start);
            if (p == null) return null;
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            var output = p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(3000)) return null;
            return p.ExitCode == 0 ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
