using System.Globalization;
using Swapblade.Battle;
using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;
using Swapblade.Profile;
using Swapblade.Runtime.Art;
using Swapblade.Runtime.Cli;
using Swapblade.Runtime.Shards;

namespace Swapblade.Runtime.Hosting;

/// <summary>
/// Plays every stage N times by autoplay for each hero family, headless and on virtual time, each battle on a
/// fresh profile kept in memory, and prints the hero's win rate per stage.
/// </summary>
public static class SweepRunner
{
    const string Tool = "sweep";
    static readonly string[] Families = ["fire", "lightning", "ice"];

    /// <summary>
    /// Plays the sweep (or the part <paramref name="shard"/> of it, printed for "--merge") with up to
    /// <paramref name="jobs"/> battles at once; what it prints does not depend on the number.
    /// </summary>
    public static int Run(int seeds, int jobs, TextWriter stdout, Shard? shard = null)
    {
        var assets = new AssetStore(AssetStore.FindDefaultRoot(), keepTexts: true);
        var sprites = GameServices.SpriteNames(ArtBook.CreateDefault(), assets);
        string scratch = Directory.CreateTempSubdirectory("swapblade-sweep-").FullName;
        int hosts = 0;
        try
        {
            // All three families' battles in one batch, so the cores stay busy to the end.
            var sweeps = new AutoplaySweep[Families.Length];
            for (int f = 0; f < sweeps.Length; f++)
            {
                int heroFamily = f + 1;
                sweeps[f] = new AutoplaySweep(seed => NewHost(seed, heroFamily, assets, sprites, Path.Combine(scratch, Interlocked.Increment(ref hosts).ToString(CultureInfo.InvariantCulture))));
            }
            int perFamily = sweeps[0].StageCount() * seeds, total = sweeps.Length * perFamily;
            var (first, end) = (shard ?? Shard.Whole).Jobs(total);
            var played = ThreadedJobs.Run(end - first, jobs, i => sweeps[(first + i) / perFamily].PlayJob((first + i) % perFamily, seeds));
            if (shard is { } part)
            {
                ShardFile.Write(stdout, Tool, seeds, part, total, first, played);
                return 0;
            }
            return Print(played, stdout);
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    /// <summary>The table of the sweep whose parts are in <paramref name="files"/>, as one run prints it.</summary>
    public static int Merge(int seeds, IReadOnlyList<string> files, TextWriter stdout, TextWriter stderr)
    {
        var (battles, error) = ShardFile.Merge<AutoplaySweep.Battle>(files, Tool, seeds);
        if (battles == null)
        {
            stderr.WriteLine($"swapblade: {error}");
            return ExitCodes.BadArguments;
        }
        return Print(battles, stdout);
    }

    /// <summary>Per family, the battles that went wrong, a line per stage and the wins; 1 when a battle went wrong.</summary>
    static int Print(IReadOnlyList<AutoplaySweep.Battle> all, TextWriter stdout)
    {
        int faults = 0, perFamily = all.Count / Families.Length;
        for (int f = 0; f < Families.Length; f++)
        {
            var battles = all.Skip(f * perFamily).Take(perFamily).ToList();
            foreach (var b in battles.Where(b => b.Fault != null || !b.Ended || !b.BoardSound))
            {
                stdout.WriteLine($"hero={Families[f]} stage={b.Stage + 1} seed={b.Seed} fault: {b.Fault ?? (b.Ended ? "broken board" : "no result")}");
                faults++;
            }
            foreach (var line in AutoplaySweep.Report(battles)) stdout.WriteLine($"hero={Families[f]} {line}");
            int wins = battles.Count(b => b.Won);
            stdout.WriteLine($"hero={Families[f]} all stages: {wins} wins in {battles.Count} battles");
        }
        return faults == 0 ? 0 : 1;
    }

    /// <summary>
    /// A host for one autoplayed battle: its own clock, random source, store and data folder; the art's names and
    /// the content files are only read, so battles side by side share them.
    /// </summary>
    public static HeadlessHost NewHost(int seed, int heroFamily, AssetStore assets, SpriteLibrary sprites, string dataDirectory)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PlayerData.PLAYER_PREFS_TYPE, heroFamily);
        return SimulationHost.Create(seed, assets, sprites, dataDirectory, prefs);
    }
}
