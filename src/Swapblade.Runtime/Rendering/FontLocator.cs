using System.Diagnostics;

namespace Swapblade.Runtime.Rendering;

/// <summary>Finds a system font that covers Vietnamese: fontconfig on Linux, the usual folders on Windows and macOS.</summary>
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

    static string? FcMatch(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var p = Process.Start(start);
            if (p == null) return null;
            var file = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(3000)) return null;
            var ext = Path.GetExtension(file).ToLowerInvariant();
            return p.ExitCode == 0 && File.Exists(file) && ext is ".ttf" or ".otf" ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
