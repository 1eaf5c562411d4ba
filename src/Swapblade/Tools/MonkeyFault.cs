namespace Swapblade.Tools;

/// <summary>What went wrong at which event of which seed, said so that the run can be played again to that point.</summary>
public sealed record MonkeyFault(int Seed, int Event, string What)
{
    public override string ToString() =>
        $"monkey fault at event {Event} of seed {Seed}: {What} (replay: --monkey {Event + 1} --seed {Seed} --headless)";
}
