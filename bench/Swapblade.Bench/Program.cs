namespace Swapblade.Bench;

/// <summary>Engine benchmarks, run by hand: <c>dotnet run -c Release --project bench/Swapblade.Bench</c>.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine($"Swapblade engine benchmarks ({Environment.ProcessorCount} cores, {System.Runtime.InteropServices.RuntimeInformation.FrameworkDescription})");
        PreferenceBurstBench.Run();
        SavingFrameBench.Run();
        BattleSavingBench.Run();
        IdleSceneBench.Run();
        BattleBench.Run();
        return 0;
    }
}
