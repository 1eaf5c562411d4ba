using System.Runtime.InteropServices;

namespace Swapblade.Runtime.Hosting;

/// <summary>
/// The language the system shows its texts in, as a two-letter code: on Linux and macOS from the locale
/// variables (LC_ALL, then LC_MESSAGES, then LANG, as the C library reads them; LANGUAGE's first entry
/// before them), on Windows from the user's interface language. Empty when it cannot be told.
/// </summary>
static partial class SystemLanguage
{
    public static string Find()
    {
        if (OperatingSystem.IsWindows()) return FromWindows();
        foreach (var name in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(name);
            if (string.IsNullOrWhiteSpace(value)) continue;
            var first = value.Split(':')[0];
            if (first is "C" or "POSIX" || first.StartsWith("C.", StringComparison.Ordinal)) continue;
            return first.Length >= 2 ? first[..2].ToLowerInvariant() : "";
        }
        return "";
    }

    const int VietnameseLanguageId = 0x2A;

    static string FromWindows()
    {
        try
        {
            return (GetUserDefaultUILanguage() & 0x3FF) == VietnameseLanguageId ? "vi" : "en";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
    }

    [LibraryImport("kernel32.dll")]
    private static partial ushort GetUserDefaultUILanguage();
}
