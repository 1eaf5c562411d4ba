/*
 * Turns finished campaign runs into text lines, one per stage and then a summary, yielded lazily
 * and formatted with the invariant culture so decimals keep a point on any machine.
 */
using System.Globalization;

namespace Swapblade.Tools.Campaign;

/// <summary>The campaign's table: per stage the first-try win rate, the mean battles to clear it and the hero's mean level on arrival; then the whole campaign.</summary>
public static class CampaignReport
{
    public static IEnumerable<string> Lines(IReadOnlyList<CampaignRun> runs, int stages)
    {
        for (int s = 0; s < stages; s++)
        {
            // A null first try means the run never fought at this stage, so it stays out of the
            // win rate and level.
            var reached = runs.Where(r => r.FirstTryWon[s] != null).ToList();
            var cleared = runs.Where(r => r.Cleared[s]).ToList();
            double firstTry = reached.Count == 0 ? 0 : 100.0 * reached.Count(r => r.FirstTryWon[s] == true) / reached.Count;
            // Averages only runs that cleared the stage: clears in 1 and 2 battles give 1.50, and
            // none gives 0.
            double battles = cleared.Count == 0 ? 0 : cleared.Average(r => r.Battles[s]);
            double level = reached.Count == 0 ? 0 : reached.Average(r => r.LevelOnArrival[s]);
            yield return string.Create(CultureInfo.InvariantCulture,
                $"stage={s + 1} reached={reached.Count} cleared={cleared.Count} first_try_win={firstTry:0}% battles_to_clear={battles:0.00} level_on_arrival={level:0.0}");
        }
        // Runs that stopped before clearing everything count in profiles but not in the mean.
        var done = runs.Where(r => r.ClearedAll).ToList();
        double total = done.Count == 0 ? 0 : done.Average(r => r.TotalBattles);
        yield return string.Create(CultureInfo.InvariantCulture,
            $"campaign profiles={runs.Count} cleared_all={done.Count} mean_battles_to_clear_all={total:0.0}");
    }
}
