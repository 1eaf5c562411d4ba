using System.Diagnostics;
using Swapblade.Engine.Storage;
using Swapblade.Profile;
using Swapblade.Screens;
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
            store.SetString("PLAYER_NAME", new string('x', 16_384));
            store.Flush();
            Assert.True(store.SaveFailing);
            Assert.Equal(120, Reread(disk.Path).GetInt("PLAYER_COIN"));
            Assert.False(File.Exists(Path.Combine(disk.Path, FilePreferenceStore.FileName + ".tmp")), "a half-written file is left behind");

            disk.Free();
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
        Assert.Equal(SaveNotice.Text, host.KeptRoot.Find(SaveNotice.NodeName + "/Banner/Text")!.GetComponent<Swapblade.Engine.UI.Label>()!.Text);

        // Still failing, in another scene: the streak was already told.
        host.Scenes.Load("Game");
        host.RunSeconds(SaveNotice.HoldSeconds + SaveNotice.FadeSeconds + 0.1);
        Assert.False(notice.Showing);
        PlayerData.SetPlayerCoin(12);
        host.RunFrame();
        Assert.False(notice.Showing);

        store.Failing = false;
        PlayerData.SetPlayerCoin(13);
        host.RunFrame();
        store.Failing = true;
        PlayerData.SetPlayerCoin(14);
        host.RunFrame();
        Assert.True(notice.Showing);
        Assert.Same(notice.Node, host.KeptRoot.Children[^1]);
    }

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

    /// <summary>
    /// A 64 KiB disk of its own, a tmpfs, that can be filled to the last byte. Mounting one takes root on Linux;
    /// elsewhere the test is skipped, since a disk that only pretends to be full cannot show a half-written file.
    /// </summary>
    sealed class SmallDisk : IDisposable
    {
        SmallDisk(string path) => Path = path;

        public string Path { get; }
        string Filler => System.IO.Path.Combine(Path, "filler");

        public static SmallDisk Make(ITestOutputHelper output)
        {
            if (!OperatingSystem.IsLinux()) Needs.Skip("a small disk of its own is mounted as a tmpfs, on Linux only");
            var path = TestHost.NewDataFolder();
            var (mounted, why) = Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", path);
            if (!mounted) Needs.Skip($"no small disk could be mounted to fill (mounting a tmpfs takes root): {why}");
            output.WriteLine($"a 64 KiB tmpfs at {path}");
            return new SmallDisk(path);
        }

        public void Fill()
        {
            using var file = File.OpenHandle(Filler, FileMode.Create, FileAccess.Write);
            long at = 0;
            foreach (int size in new[] { 1024, 1 })
            {
                var chunk = new byte[size];
                try
                {
                    while (true) { RandomAccess.Write(file, chunk, at); at += size; }
                }
                catch (IOException)
                {
                    // Full to this grain.
                }
            }
        }

        public void Free() => File.Delete(Filler);

        public void Dispose() => Run("umount", "-l", Path);

        /// <summary>Runs a system command; whether it succeeded, and what it said when it did not.</summary>
        static (bool Ok, string Why) Run(string program, params string[] args)
        {
            try
            {
                var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
                foreach (var a in args) start.ArgumentList.Add(a);
                using var p = Process.Start(start)!;
                var said = p.StandardError.ReadToEnd();
                p.WaitForExit();
                return (p.ExitCode == 0, said.Trim());
            }
            catch (System.ComponentModel.Win32Exception e)
            {
                return (false, e.Message);
            }
        }
    }
}
