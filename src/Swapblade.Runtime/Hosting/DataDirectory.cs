namespace Swapblade.Runtime.Hosting;

/// <summary>Where the save and the logs live: the flag, then SWAPBLADE_DATA_DIR, then the desktop's usual place.</summary>
public static class DataDirectory
{
    public enum Platform { Linux, Windows, MacOS }

    public static Platform Current =>
        OperatingSystem.IsWindows() ? Platform.Windows : OperatingSystem.IsMacOS() ? Platform.MacOS : Platform.Linux;

    /// <summary>
    /// The folder to use, from the flag and the environment; nothing is created. Null when the desktop's usual place
    /// is needed and there is no home folder to find it in (a relative or empty <paramref name="home"/>): the save
    /// never goes under the working directory.
    /// </summary>
    public static string? Resolve(string? flag, Func<string, string?> environment, Platform platform, string home)
    {
        if (!string.IsNullOrWhiteSpace(flag)) return Path.GetFullPath(flag);
        var over = environment("SWAPBLADE_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(over)) return Path.GetFullPath(over);
        switch (platform)
        {
            case Platform.Windows:
                var appData = environment("APPDATA");
                return Under(!string.IsNullOrWhiteSpace(appData) && Path.IsPathRooted(appData) ? appData : InHome(home, "AppData", "Roaming"), "Swapblade");
            case Platform.MacOS:
                return Under(InHome(home, "Library", "Application Support"), "Swapblade");
            default:
                // XDG asks that a relative XDG_DATA_HOME be ignored.
                var xdg = environment("XDG_DATA_HOME");
                return Under(!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg : InHome(home, ".local", "share"), "swapblade");
        }
    }

    /// <summary>A folder under the home folder, or null when there is no usable home folder.</summary>
    internal static string? InHome(string home, params string[] parts) =>
        Path.IsPathRooted(home) ? Path.Combine([home, .. parts]) : null;

    internal static string? Under(string? folder, string name) => folder == null ? null : Path.Combine(folder, name);

    /// <summary>The line that says the save has no place, and how to give it one.</summary>
    public static string NoPlaceMessage(string home) =>
        $"there is no home folder to keep the save in (HOME is {(string.IsNullOrEmpty(home) ? "unset" : $"'{home}', which is not a folder")}); choose a folder with --data-dir DIR or SWAPBLADE_DATA_DIR";

    /// <summary>The home folder, or "" when the environment names none that exists.</summary>
    public static string HomeOfThisMachine()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.IsPathRooted(home) && Directory.Exists(home) ? home : "";
    }

    /// <summary>Creates the folder if needed; null when it is ready, else the reason it cannot be used.</summary>
    public static string? Prepare(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            // A fresh file of its own: whatever someone left at a fixed name (a link) is never written through.
            var (handle, probe) = Engine.Files.OwnFile.CreateFresh(Path.Combine(path, ".write-test-"));
            handle.Dispose();
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"cannot use the data directory '{path}': {e.Message}";
        }
    }

    public static string? ResolveForThisMachine(string? flag) =>
        Resolve(flag, Environment.GetEnvironmentVariable, Current, HomeOfThisMachine());
}
