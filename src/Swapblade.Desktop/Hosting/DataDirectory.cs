namespace Swapblade.Desktop.Hosting;

/// <summary>Where the save and the logs live: the flag, then SWAPBLADE_DATA_DIR, then the desktop's usual place.</summary>
public static class DataDirectory
{
    public enum Platform { Linux, Windows, MacOS }

    public static Platform Current =>
        OperatingSystem.IsWindows() ? Platform.Windows : OperatingSystem.IsMacOS() ? Platform.MacOS : Platform.Linux;

    /// <summary>The folder to use, from the flag and the environment; nothing is created.</summary>
    public static string Resolve(string? flag, Func<string, string?> environment, Platform platform, string home)
    {
        if (!string.IsNullOrWhiteSpace(flag)) return Path.GetFullPath(flag);
        var over = environment("SWAPBLADE_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(over)) return Path.GetFullPath(over);
        switch (platform)
        {
            case Platform.Windows:
                var appData = environment("APPDATA");
                return Path.Combine(string.IsNullOrWhiteSpace(appData) ? Path.Combine(home, "AppData", "Roaming") : appData, "Swapblade");
            case Platform.MacOS:
                return Path.Combine(home, "Library", "Application Support", "Swapblade");
            default:
                // XDG asks that a relative XDG_DATA_HOME be ignored.
                var xdg = environment("XDG_DATA_HOME");
                return Path.Combine(!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share"), "swapblade");
        }
    }

    /// <summary>Creates the folder if needed; null when it is ready, else the reason it cannot be used.</summary>
    public static string? Prepare(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            var probe = Path.Combine(path, ".write-test");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"cannot use the data directory '{path}': {e.Message}";
        }
    }

    public static string ResolveForThisMachine(string? flag) =>
        Resolve(flag, Environment.GetEnvironmentVariable, Current, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
}
