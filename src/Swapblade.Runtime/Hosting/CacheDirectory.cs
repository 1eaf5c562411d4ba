namespace Swapblade.Runtime.Hosting;

/// <summary>
/// Where what can always be made again (the painted art) is kept: the desktop's cache folder, never the save's.
/// A data folder chosen by the flag or SWAPBLADE_DATA_DIR keeps its cache inside, in "cache".
/// </summary>
public static class CacheDirectory
{
    public const string InDataDirectory = "cache";

    /// <summary>
    /// The folder to use; nothing is created. Without a usable home folder the cache goes inside the data folder
    /// (null only when that has no place either).
    /// </summary>
    public static string? Resolve(string? dataDirectoryFlag, Func<string, string?> environment, DataDirectory.Platform platform, string home)
    {
        if (!string.IsNullOrWhiteSpace(dataDirectoryFlag) || !string.IsNullOrWhiteSpace(environment("SWAPBLADE_DATA_DIR")))
            return DataDirectory.Under(DataDirectory.Resolve(dataDirectoryFlag, environment, platform, home), InDataDirectory);
        var usual = platform switch
        {
            DataDirectory.Platform.Windows => environment("LOCALAPPDATA") is { } local && !string.IsNullOrWhiteSpace(local) && Path.IsPathRooted(local)
                ? Path.Combine(local, "Swapblade", "Cache")
                : DataDirectory.InHome(home, "AppData", "Local", "Swapblade", "Cache"),
            DataDirectory.Platform.MacOS => DataDirectory.InHome(home, "Library", "Caches", "Swapblade"),
            // As for the data folder, a relative XDG_CACHE_HOME is ignored.
            _ => environment("XDG_CACHE_HOME") is { } xdg && !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
                ? Path.Combine(xdg, "swapblade")
                : DataDirectory.InHome(home, ".cache", "swapblade"),
        };
        return usual ?? DataDirectory.Under(DataDirectory.Resolve(null, environment, platform, home), InDataDirectory);
    }

    public static string? ResolveForThisMachine(string? dataDirectoryFlag) =>
        Resolve(dataDirectoryFlag, Environment.GetEnvironmentVariable, DataDirectory.Current, DataDirectory.HomeOfThisMachine());
}
