/*
 * Tests where saves and cached art are kept. Both Resolve methods take the flag, a lookup for
 * environment variables, the platform and the home folder as arguments, so the rules of each
 * platform can be tried on any machine without touching its environment. A flag wins over
 * SWAPBLADE_DATA_DIR, which wins over the platform's usual place. Resolving only works out a path;
 * Prepare creates the folder and returns an error text, or null when it succeeds.
 */
using Swapblade.Runtime.Hosting;
using Swapblade.Tests.Support;
using Xunit;
using P = Swapblade.Runtime.Hosting.DataDirectory.Platform;

namespace Swapblade.Tests.Desktop;

public class DataDirectoryTests
{
    /// <summary>
    /// Edge cases among these: a relative XDG path is ignored in favour of the home folder, macOS
    /// ignores XDG altogether, and an environment value of only spaces counts as unset.
    /// </summary>
    [Theory]
    [InlineData(P.Linux, null, null, null, null, "/home/ana/.local/share/swapblade")]
    [InlineData(P.Linux, null, null, "/xdg", null, "/xdg/swapblade")]
    [InlineData(P.Linux, null, null, "relative/xdg", null, "/home/ana/.local/share/swapblade")]
    [InlineData(P.Linux, null, "/env/dir", "/xdg", null, "/env/dir")]
    [InlineData(P.Linux, "/flag/dir", "/env/dir", "/xdg", null, "/flag/dir")]
    [InlineData(P.MacOS, null, null, "/xdg", null, "/home/ana/Library/Application Support/Swapblade")]
    [InlineData(P.Windows, null, null, null, "/roaming", "/roaming/Swapblade")]
    [InlineData(P.Windows, null, null, null, null, "/home/ana/AppData/Roaming/Swapblade")]
    [InlineData(P.Windows, null, "  ", null, "/roaming", "/roaming/Swapblade")]
    public void ResolvesFlagThenEnvironmentThenThePlatformsPlace(P platform, string? flag, string? env, string? xdg, string? appData, string expected)
    {
        var vars = new Dictionary<string, string?> { ["SWAPBLADE_DATA_DIR"] = env, ["XDG_DATA_HOME"] = xdg, ["APPDATA"] = appData };

        var dir = DataDirectory.Resolve(flag, k => vars.GetValueOrDefault(k), platform, "/home/ana");

        // Path separators differ between systems, so they are made alike before comparing.
        Assert.Equal(expected, dir!.Replace('\\', '/'));
    }

    /// <summary>
    /// A data folder chosen by flag or environment takes the cache with it, as its "cache"
    /// subfolder, even when XDG_CACHE_HOME is set.
    /// </summary>
    [Theory]
    [InlineData(P.Linux, null, null, null, null, "/home/ana/.cache/swapblade")]
    [InlineData(P.Linux, null, null, "/xdg-cache", null, "/xdg-cache/swapblade")]
    [InlineData(P.Linux, null, null, "relative/cache", null, "/home/ana/.cache/swapblade")]
    [InlineData(P.Linux, "/flag/dir", null, "/xdg-cache", null, "/flag/dir/cache")]
    [InlineData(P.Linux, null, "/env/dir", "/xdg-cache", null, "/env/dir/cache")]
    [InlineData(P.MacOS, null, null, "/xdg-cache", null, "/home/ana/Library/Caches/Swapblade")]
    [InlineData(P.Windows, null, null, null, "/local", "/local/Swapblade/Cache")]
    [InlineData(P.Windows, null, null, null, null, "/home/ana/AppData/Local/Swapblade/Cache")]
    [InlineData(P.Windows, "/flag/dir", null, null, "/local", "/flag/dir/cache")]
    public void TheArtCacheLivesInThePlatformsCacheFolderOrInsideAChosenDataFolder(P platform, string? flag, string? env, string? xdgCache, string? localAppData, string expected)
    {
        // XDG_DATA_HOME is set as well, so a cache path built from the wrong variable would show
        // up as /xdg-data.
        var vars = new Dictionary<string, string?> { ["SWAPBLADE_DATA_DIR"] = env, ["XDG_CACHE_HOME"] = xdgCache, ["LOCALAPPDATA"] = localAppData, ["XDG_DATA_HOME"] = "/xdg-data" };

        var dir = CacheDirectory.Resolve(flag, k => vars.GetValueOrDefault(k), platform, "/home/ana");

        Assert.Equal(expected, dir!.Replace('\\', '/'));
        // The cache must have a folder of its own, apart from the saves.
        Assert.NotEqual(DataDirectory.Resolve(flag, k => vars.GetValueOrDefault(k), platform, "/home/ana"), dir);
    }

    [Fact]
    public void PrepareCreatesNestedFoldersAndReportsOnesItCannot()
    {
        var root = TestHost.NewDataFolder();
        var nested = Path.Combine(root, "a", "b");
        // A file where a folder is needed, so nothing can be created below it.
        var blocked = Path.Combine(root, "file");
        File.WriteAllText(blocked, "");

        Assert.Null(DataDirectory.Prepare(nested));
        Assert.True(Directory.Exists(nested));
        Assert.Contains("cannot use the data directory", DataDirectory.Prepare(Path.Combine(blocked, "x")));
    }
}
