namespace Swapblade.Desktop.Hosting;

/// <summary>
/// Where what can always be made again (the painted art) is kept: the desktop's cache folder, never the save's.
/// A data folder chosen by the flag or SWAPBLADE_DATA_DIR keeps its cache inside, in "cache".
/// </summary>
public static class CacheDirectory
{
    public const string InDataDirectory = "cache";

    /// <summary>The folder to use; nothing is created.</summary>
    public static string Resolve(string? dataDirectoryFlag, Func<string, string?> environment, DataDirectory.Platform platform, string home)
    {
        if (!string.IsNullOrWhiteSpace(dataDirectoryFlag) || !string.IsNullOrWhiteSpace(environment("SWAPBLADE_DATA_DIR")))
            return Path.Combine(DataDirectory.Resolve(dataDirectoryFlag, environment, platform, home), InDataDirectory);
        switch (platform)
        {
            case DataDirectory.Platform.Windows:
                var local = environment("LOCALAPPDATA");
                return Path.Combine(string.IsNullOrWhiteSpace(local) ? Path.Combine(home, "AppData", "Local") : local, "Swapblade", "Cache");
            case DataDirectory.Platform.MacOS:
                return Path.Combine(home, "Library", "Caches", "Swapblade");
            default:
                // As for the data folder, a relative XDG_CACHE_HOME is ignored.
                var xdg = environment("XDG_CACHE_HOME");
                return Path.Combine(!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".cache"), "swapblade");
        }
    }

    public static string ResolveForThisMachine(string? dataDirectoryFlag) =>
        Resolve(dataDirectoryFlag, Environment.GetEnvironmentVariable, DataDirectory.Current, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
}
