/*
 * Opens the stage map on a content folder without tables and checks that it falls back to a single
 * playable stage with a named opponent, and that the log names the missing map table.
 */
using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;
using Swapblade.Screens;
using Swapblade.Screens.Map;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Map;

public class MissingTablesTests
{
    [Fact]
    public void WithoutTheStageTablesTheMapStillOpensOneStageAgainstAStandIn()
    {
        var emptyContent = TestHost.NewDataFolder();
        // The host is built by hand so that its assets can point at the new folder; its data
        // directory is a separate one.
        var host = new HeadlessHost(new HostServices
        {
            Prefs = new MemoryPreferenceStore(),
            Clock = new ManualClock(),
            Random = new ScriptedRandom(),
            Assets = new AssetStore(emptyContent),
            DataDirectory = TestHost.NewDataFolder(),
        });
        SceneCatalog.RegisterAll(host);
        host.LoadSceneNow(MapScene.Name);
        host.RunFrame();

        host.Tap(host.SceneRoot.Find("Stage1")!.FindChild("Medallion")!);
        // The popup needs this time to come in before its state and texts are read.
        host.RunSeconds(0.5);

        var map = MapManager.Instance!;
        Assert.Null(host.SceneRoot.Find("Stage2"));
        Assert.True(map.stagePopup!.ActiveSelf);
        Assert.Equal("Stage 1", map.TextStage!.Text);
        Assert.False(string.IsNullOrEmpty(map.TextBotName!.Text));
        Assert.Contains(host.LogSink.Lines, l => l.Contains("Datas/mapData"));
    }
}
