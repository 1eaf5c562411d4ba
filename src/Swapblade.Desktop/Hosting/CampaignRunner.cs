using System.Globalization;
using Swapblade.Desktop.Art;
using Swapblade.Engine.Assets;
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;
using Swapblade.Profile;
using Swapblade.Screens.Campaign;

namespace Swapblade.Desktop.Hosting;

/// <summary>
/// Plays N fresh profiles through the whole game, headless, each on a host of its own, several at once, and
/// prints per stage the first-try win rate, the battles needed to clear it and the hero's level on arrival.
/// </summary>
public static class CampaignRunner
{
    public const string Flag = "--campaign";

    public static int Run(int profiles, int jobs, TextWriter stdout)
    {
        var assets = new AssetStore(AssetStore.FindDefaultRoot());
        var sprites = GameServices.SpriteNames(ArtBook.CreateDefault(), assets);
        string scratch = Directory.CreateTempSubdirectory("swapblade-campaign-").FullName;
        try
        {
            var runs = Play(profiles, jobs, assets, sprites, scratch);
            foreach (var line in CampaignReport.Lines(runs, runs.Count == 0 ? 0 : runs[0].Battles.Length)) stdout.WriteLine(line);
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
        return 0;
    }

    /// <summary>Profile i plays on seed i + 1; the runs come back in profile order whatever the number of jobs.</summary>
    public static List<CampaignRun> Play(int profiles, int jobs, AssetStore assets, SpriteLibrary sprites, string scratch, int battleCap = CampaignPlayer.DefaultBattleCap) =>
        [.. ThreadedJobs.Run(profiles, jobs, i =>
        {
            LaunchOptions.UseOnThisThread(new LaunchOptions());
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
