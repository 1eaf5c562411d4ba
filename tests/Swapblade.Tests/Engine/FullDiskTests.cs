/*
 * Covers failed saves from both ends. The first test runs the file store on a small disk that is
 * filled and then freed, and checks that the old save survives and the waiting changes are written
 * later. The second swaps in a store that fails on command and follows the notice through a
 * running host: shown at the first failure, quiet while the failures go on, and shown again after
 * a good save.
 */
using System.Diagnostics;
using Swapblade.Engine.Storage;
using Swapblade.Profile;
using Swapblade.Screens;
using Swapblade.Screens.Widgets;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Engine;

/// <summary>The save on a disk that fills up: the last good file stays, and the player is told once.</summary>
public class FullDiskTests(ITestOutputHelper output)
{
    [Fact]
    public void OnAFullDiskTheSaveKeepsItsLastGoodFileAndRecoversWhenThereIsRoom()
    {
        using var disk = SmallDisk.Make(output);
        using (var store = FilePreferenceStore.Open(disk.Path))
        {
            store.SetInt("PLAYER_COIN", 120);
            store.Flush();
            Assert.False(store.SaveFailing);
            store.WaitForSync();

            disk.Fill();
            store.SetInt("PLAYER_COIN", 500);
            // The long name makes this save much larger than the one already on the disk.
            store.SetString("PLAYER_NAME", new string('x', 16_384));
            store.Flush();
            Assert.True(store.SaveFailing);
            Assert.Equal(120, Reread(disk.Path).GetInt("PLAYER_COIN"));
            Assert.False(File.Exists(Path.Combine(disk.Path, FilePreferenceStore.FileName + ".tmp")), "a half-written file is left behind");

            disk.Free();
            // Only the level is set after the space returns, yet the coins must read 500 below: a
            // failed change stays pending until a flush succeeds.
            store.SetInt("PLAYER_LEVEL", 2);
            store.Flush();
            Assert.False(store.SaveFailing);
        }
        var after = Reread(disk.Path);
        Assert.Equal((500, 2), (after.GetInt("PLAYER_COIN"), after.GetInt("PLAYER_LEVEL")));
    }

    [Fact]
    public void ThePlayerSeesANoticeOncePerStreakOfFailedSavesOverAnyScreen()
    {
        var store = new FailingStore();
        var host = TestHost.Create(store);
        SceneCatalog.RegisterAll(host);
        host.LoadSceneNow(SceneCatalog.Names.First());
        host.RunFrame();
        var notice = host.KeptRoot.FindChild(SaveNotice.NodeName)!.GetComponent<SaveNotice>()!;
        Assert.False(notice.Showing);

        store.Failing = true;
        PlayerData.SetPlayerCoin(11);
        host.RunFrame();
        Assert.True(notice.Showing);
        Assert.Equal(Swapblade.Languages.Texts.Flow.SaveFailed.English, host.KeptRoot.Find(SaveNotice.NodeName + "/Banner/Text")!.GetComponent<Swapblade.Engine.UI.Label>()!.Text);

        // Still failing, in another scene: the streak was already told.
        host.Scenes.Load("Game");
        // Long enough for the notice to be held and to fade, so what the next failed save does can
        // be seen by itself.
        host.RunSeconds(SaveNotice.HoldSeconds + SaveNotice.FadeSeconds + 0.1);
        Assert.False(notice.Showing);
        PlayerData.SetPlayerCoin(12);
        host.RunFrame();
        Assert.False(notice.Showing);

        // One successful save ends the streak, which lets the next failure show the notice again.
        store.Failing = false;
        PlayerData.SetPlayerCoin(13);
        host.RunFrame();
        store.Failing = true;
        PlayerData.SetPlayerCoin(14);
        host.RunFrame();
        Assert.True(notice.Showing);
        Assert.Same(notice.Node, host.KeptRoot.Children[^1]);
    }

    /// <summary>
    /// Copies just the main file to another folder and opens it there, so the read needs no room on
    /// the full disk, can't disturb the store in use and can't fall back on the synced copy. A
    /// missing key comes back as -1.
    /// </summary>
    static MemoryPreferenceStore Reread(string folder)
    {
        var copy = Directory.CreateTempSubdirectory("swapblade-reread-").FullName;
        File.Copy(Path.Combine(folder, FilePreferenceStore.FileName), Path.Combine(copy, FilePreferenceStore.FileName));
        using var store = FilePreferenceStore.Open(copy);
        var values = new MemoryPreferenceStore();
        foreach (var key in new[] { "PLAYER_COIN", "PLAYER_LEVEL" }) values.SetInt(key, store.GetInt(key, -1));
        Directory.Delete(copy, recursive: true);
        return values;
    }

    /// <summary>A store whose writes fail while told to, as a full disk's do.</summary>
    sealed class FailingStore : MemoryPreferenceStore
    {
        public bool Failing;
        protected override bool TryPersist() => !Failing;
    }
}
