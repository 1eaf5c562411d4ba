/*
 * Measures how the autoplayer fares with each hero family and prints the results as text lines.
 * Run loads the assets and sprite names once and shares them among the battles, while NewHost
 * gives each host its own preferences, clock and random source. Faulty battles are printed before
 * the family's report and decide the exit code.
 */
using Swapblade.Battle;
using Swapblade.Desktop.Art;
using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;
using Swapblade.Profile;

namespace Swapblade.Desktop.Hosting;

/// <summary>
/// Plays every stage N times by autoplay for each hero family, headless and on virtual time, each battle on a
/// fresh profile kept in memory, and prints the hero's win rate per stage.
/// </summary>
public static class SweepRunner
{
    public const string Flag = "--sweep";
    static readonly string[] Families = ["fire", "lightning", "ice"];

    public static int Run(int seeds, TextWriter stdout)
    {
        var assets = new AssetStore(AssetStore.FindDefaultRoot());
        var sprites = GameServices.SpriteNames(ArtBook.CreateDefault(), assets);
        string scratch = Directory.CreateTempSubdirectory("swapblade-sweep-").FullName;
        int faults = 0;
        try
        {
            for (int family = 1; family <= 3; family++)
            {
                // The lambda needs a copy of its own: a for loop has one variable for all its
                // rounds, so capturing family itself would follow its later changes.
                int heroFamily = family;
                var sweep = new AutoplaySweep(seed => NewHost(seed, heroFamily, assets, sprites, scratch));
                var battles = sweep.PlayAll(sweep.StageCount(), seeds);
                foreach (var b in battles.Where(b => b.Fault != null || !b.Ended || !b.BoardSound))
                {
                    // An explicit fault is named first, then a missing result, and a broken board
                    // only for a battle that ended. Stage index 0 prints as stage=1.
                    stdout.WriteLine($"hero={Families[family - 1]} stage={b.Stage + 1} seed={b.Seed} fault: {b.Fault ?? (b.Ended ? "broken board" : "no result")}");
                    faults++;
                }
                foreach (var line in AutoplaySweep.Report(battles)) stdout.WriteLine($"hero={Families[family - 1]} {line}");
                int wins = battles.Count(b => b.Won);
                stdout.WriteLine($"hero={Families[family - 1]} all stages: {wins} wins in {battles.Count} battles");
            }
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
        // Lost battles do not matter here; a single faulty one makes the result 1.
        return faults == 0 ? 0 : 1;
    }

    static HeadlessHost NewHost(int seed, int heroFamily, AssetStore assets, SpriteLibrary sprites, string scratch)
    {
        var prefs = new MemoryPreferenceStore();
        // Set before the host is built, so the profile already holds the family, numbered from 1,
        // when the host receives it.
        prefs.SetInt(PlayerData.PLAYER_PREFS_TYPE, heroFamily);
        return new HeadlessHost(new HostServices
        {
            Prefs = prefs,
            Clock = new ManualClock(),
            Random = new SeededRandom(seed),
            Assets = assets,
            Sprites = sprites,
            DataDirectory = scratch,
        });
    }
}
