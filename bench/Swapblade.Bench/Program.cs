namespace Swapblade.Bench;

/// <summary>Engine benchmarks, run by hand: <c>dotnet run -c Release --project bench/Swapblade.Bench</c> (add <c>scenes</c> for the screens' figures alone).</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine($"Swapblade engine benchmarks ({Environment.ProcessorCount} cores, {System.Runtime.InteropServices.RuntimeInformation.FrameworkDescription})");
        if (args is ["scenes"]) // the screens around the battle alone
        {
            SceneFlowBench.Run();
            return 0;
        }
        PreferenceBurstBench.Run();
        SavingFrameBench.Run();
        BattleSavingBench.Run();
        IdleSceneBench.Run();
        BattleBench.Run();
        SceneFlowBench.Run();
        return 0;
    }
}
