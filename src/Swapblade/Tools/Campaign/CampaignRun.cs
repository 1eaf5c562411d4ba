namespace Swapblade.Tools.Campaign;

/// <summary>What one profile's way through the stages came to: per stage, the first battle's outcome, the battles it took and the hero's level on arrival.</summary>
public sealed class CampaignRun(int stages)
{
    public readonly bool?[] FirstTryWon = new bool?[stages];
    public readonly int[] Battles = new int[stages];
    public readonly bool[] Cleared = new bool[stages];
    public readonly int[] LevelOnArrival = new int[stages];

    public int TotalBattles { get; private set; }
    public bool ClearedAll => Array.TrueForAll(Cleared, c => c);

    /// <summary>A battle at a stage (0-based) fought at the given level.</summary>
    public void Fought(int stage, int level, bool won)
    {
        if (FirstTryWon[stage] == null)
        {
            FirstTryWon[stage] = won;
            LevelOnArrival[stage] = level;
        }
        Battles[stage]++;
        TotalBattles++;
        if (won) Cleared[stage] = true;
    }

    /// <summary>The run as plain values, to be written down and read back the same.</summary>
    public sealed record Record(bool?[] FirstTryWon, int[] Battles, bool[] Cleared, int[] LevelOnArrival, int TotalBattles)
    {
        public static Record Of(CampaignRun run) => new(run.FirstTryWon, run.Battles, run.Cleared, run.LevelOnArrival, run.TotalBattles);

        public CampaignRun ToRun()
        {
            int stages = FirstTryWon.Length;
            var run = new CampaignRun(stages) { TotalBattles = TotalBattles };
            FirstTryWon.AsSpan().CopyTo(run.FirstTryWon);
            Battles.AsSpan(0, Math.Min(stages, Battles.Length)).CopyTo(run.Battles);
            Cleared.AsSpan(0, Math.Min(stages, Cleared.Length)).CopyTo(run.Cleared);
            LevelOnArrival.AsSpan(0, Math.Min(stages, LevelOnArrival.Length)).CopyTo(run.LevelOnArrival);
            return run;
        }
    }
}
