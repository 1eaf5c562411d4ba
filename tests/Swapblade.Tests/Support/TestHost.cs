using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;
using Swapblade.Runtime.Art;

namespace Swapblade.Tests.Support;

/// <summary>Makes headless hosts for tests: a fresh temporary data folder, a manual clock, a scripted random source.</summary>
public static class TestHost
{
    // One folder for the whole test run, removed when the run ends, so hosts' data folders do not pile up.
    static readonly Lazy<string> RunFolder = new(() =>
    {
        var root = Directory.CreateTempSubdirectory("swapblade-tests-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(root, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        };
        return root;
    });

    /// <summary>A new empty folder inside the test run's temporary folder.</summary>
    public static string NewDataFolder() => Directory.CreateDirectory(Path.Combine(RunFolder.Value, Guid.NewGuid().ToString("N"))).FullName;

    /// <summary>A host on this thread; like every new host it starts with the battle options a fresh run has.</summary>
    public static HeadlessHost Create(IPreferenceStore? prefs = null, ScriptedRandom? random = null, ManualClock? clock = null, string? dataDir = null, string? assetRoot = null, string systemLanguage = "")
    {
        dataDir ??= NewDataFolder();
        var assets = new AssetStore(assetRoot ?? AssetStore.FindDefaultRoot());
        var sprites = new SpriteLibrary();
        ArtBook.CreateDefault().RegisterNames(sprites);
        sprites.ScanTextures(assets.Root);
        return new HeadlessHost(new HostServices
        {
            Prefs = prefs ?? new MemoryPreferenceStore(),
            Clock = clock ?? new ManualClock(),
            Random = random ?? new ScriptedRandom(),
            Assets = assets,
            Sprites = sprites,
            DataDirectory = dataDir,
            SystemLanguage = systemLanguage,
        });
    }
}
