/*
 * Runs the campaign tool on two profiles, capped at five battles each, and checks that the number
 * of jobs does not alter the outcome and that the report has the right shape. Play prepares assets
 * and a new data folder for each call, so no saves carry over between runs.
 */
using Swapblade.Engine.Assets;
using Swapblade.Runtime.Art;
using Swapblade.Runtime.Hosting;
using Swapblade.Tests.Support;
using Swapblade.Tools.Campaign;
using Xunit;

namespace Swapblade.Tests.Play;

public class CampaignTests
{
    static List<CampaignRun> Play(int jobs)
    {
        var assets = new AssetStore(AssetStore.FindDefaultRoot());
        var sprites = GameServices.SpriteNames(ArtBook.CreateDefault(), assets);
        return CampaignRunner.Play(profiles: 2, jobs, assets, sprites, TestHost.NewDataFolder(), battleCap: 5);
    }

    /// <summary>
    /// Flattens a run into one string so that runs compare by content. First tries of won, lost and
    /// not reached begin the string as "W,L,-".
    /// </summary>
    static string Digest(CampaignRun r) =>
        string.Join(",", r.FirstTryWon.Select(w => w switch { true => "W", false => "L", null => "-" })) + "|" + string.Join(",", r.Battles) + "|" + string.Join(",", r.LevelOnArrival);

    [Fact]
    public void ProfilesPlayThroughTheScreensAndGiveTheSameRunsWhateverTheJobs()
    {
        var one = Play(jobs: 1);
        var two = Play(jobs: 2);

        Assert.Equal(one.Select(Digest), two.Select(Digest));
        foreach (var run in one)
        {
            Assert.Equal(5, run.TotalBattles);
            Assert.NotNull(run.FirstTryWon[0]);
            Assert.Equal(1, run.LevelOnArrival[0]);
            // A profile fights the highest open stage, so every stage it reached before the last was cleared.
            int reached = run.FirstTryWon.Count(w => w != null);
            // With three stages reached, this checks 0 and 1. The assertion on stage 0 above keeps
            // reached at 1 or more, so the range length is never negative.
            Assert.All(Enumerable.Range(0, reached - 1), s => Assert.True(run.Cleared[s]));
        }
    }

    [Fact]
    public void TheReportHasALinePerStageAndOneForTheCampaign()
    {
        var runs = Play(jobs: 2);
        int stages = runs[0].Battles.Length;
        var lines = CampaignReport.Lines(runs, stages).ToList();

        Assert.Equal(stages + 1, lines.Count);
        // Both profiles start at stage 1, hence reached=2.
        Assert.StartsWith("stage=1 reached=2 ", lines[0]);
        Assert.StartsWith("campaign profiles=2 ", lines[^1]);
    }
}
