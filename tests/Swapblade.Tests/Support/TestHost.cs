using Swapblade.Desktop.Art;
using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;

namespace Swapblade.Tests.Support;

/// <summary>Makes headless hosts for tests: a fresh temporary data folder, a manual clock, a scripted random source.</summary>
public static class TestHost
{
    public static HeadlessHost Create(IPreferenceStore? prefs = null, ScriptedRandom? random = null, ManualClock? clock = null, string? dataDir = null)
    {
        dataDir ??= Directory.CreateTempSubdirectory("swapblade-test-").FullName;
        var assets = new AssetStore(AssetStore.FindDefaultRoot());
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
        });
    }
}
