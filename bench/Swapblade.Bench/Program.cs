namespace Swapblade.Bench;

/// <summary>
/// Engine benchmarks, run by hand: <c>dotnet run -c Release --project bench/Swapblade.Bench [-- NAME…]</c>, with
/// names to run only some (store, saving, battle-saving, idle, battle, sweep, scenes for the screens' figures).
/// </summary>
public static class Program
{
    static readonly (string Name, Action Run)[] Benches =
    [
        ("store", PreferenceBurstBench.Run),
        ("saving", SavingFrameBench.Run),
        ("battle-saving", BattleSavingBench.Run),
        ("idle", IdleSceneBench.Run),
        ("battle", BattleBench.Run),
        ("sweep", SweepBench.Run),
        ("scenes", SceneFlowBench.Run),
    ];

    public static int Main(string[] args)
    {
        if (args is ["soak"])
        {
            SoakBench.Run();
            return 0;
        }
        Console.WriteLine($"Swapblade engine benchmarks ({Environment.ProcessorCount} cores, {System.Runtime.InteropServices.RuntimeInformation.FrameworkDescription})");
        foreach (var (name, run) in Benches)
            if (args.Length == 0 || args.Contains(name)) run();
        return 0;
    }
}
