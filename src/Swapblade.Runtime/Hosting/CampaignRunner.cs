using System.Globalization;
using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;
using Swapblade.Profile;
using Swapblade.Runtime.Art;
using Swapblade.Runtime.Cli;
using Swapblade.Runtime.Shards;
using Swapblade.Tools.Campaign;

namespace Swapblade.Runtime.Hosting;

/// <summary>
/// Plays N fresh profiles through the whole game, headless, each on a host of its own, several at once, and
/// prints per stage the first-try win rate, the battles needed to clear it and the hero's level on arrival.
/// </summary>
public static class CampaignRunner
{
    const string Tool = "campaign";

    /// <summary>Plays the campaign (or the part <paramref name="shard"/> of it, printed for "--merge") with up to <paramref name="jobs"/> profiles at once.</summary>
    public static int Run(int profiles, int jobs, TextWriter stdout, Shard? shard = null)
    {
        var assets = new AssetStore(AssetStore.FindDefaultRoot(), keepTexts: true);
        var sprites = GameServices.SpriteNames(ArtBook.CreateDefault(), assets);
        string scratch = Directory.CreateTempSubdirectory("swapblade-campaign-").FullName;
        try
        {
            var (first, end) = (shard ?? Shard.Whole).Jobs(profiles);
            var runs = Play(first, end, jobs, assets, sprites, scratch);
            if (shard is { } part) ShardFile.Write(stdout, Tool, profiles, part, profiles, first, runs.ConvertAll(CampaignRun.Record.Of));
            else Print(runs, stdout);
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
        return 0;
    }

    /// <summary>The table of the campaign whose parts are in <paramref name="files"/>, as one run prints it.</summary>
    public static int Merge(int profiles, IReadOnlyList<string> files, TextWriter stdout, TextWriter stderr)
    {
        var (records, error) = ShardFile.Merge<CampaignRun.Record>(files, Tool, profiles);
        if (records == null)
        {
            stderr.WriteLine($"swapblade: {error}");
            return ExitCodes.BadArguments;
        }
        Print(Array.ConvertAll(records, r => r.ToRun()), stdout);
        return 0;
    }

    static void Print(IReadOnlyList<CampaignRun> runs, TextWriter stdout)
    {
        foreach (var line in CampaignReport.Lines(runs, runs.Count == 0 ? 0 : runs[0].Battles.Length)) stdout.WriteLine(line);
    }

    /// <summary>Profile i plays on seed i + 1; the runs come back in profile order whatever the number of jobs.</summary>
    public static List<CampaignRun> Play(int profiles, int jobs, AssetStore assets, SpriteLibrary sprites, string scratch, int battleCap = CampaignPlayer.DefaultBattleCap) =>
        Play(0, profiles, jobs, assets, sprites, scratch, battleCap);

    /// <summary>Profiles <paramref name="first"/> up to <paramref name="end"/>, in order.</summary>
    static List<CampaignRun> Play(int first, int end, int jobs, AssetStore assets, SpriteLibrary sprites, string scratch, int battleCap = CampaignPlayer.DefaultBattleCap) =>
        [.. ThreadedJobs.Run(end - first, jobs, j =>
        {
            int i = first + j;
            var dir = Path.Combine(scratch, i.ToString(CultureInfo.InvariantCulture));
            return new CampaignPlayer(NewHost(i + 1, assets, sprites, dir), battleCap).Play();
        })];

    /// <summary>A new player past the first-launch tour, offline so no ads stand in the way, on a clock the run moves.</summary>
    static HeadlessHost NewHost(int seed, AssetStore assets, SpriteLibrary sprites, string dataDirectory)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PlayerData.PLAYER_PREFS_FIRST_LAUNCH, 5);
        return SimulationHost.Create(seed, assets, sprites, dataDirectory, prefs, online: false);
    }
}
