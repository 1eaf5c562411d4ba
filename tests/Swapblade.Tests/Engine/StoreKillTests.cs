using System.Diagnostics;
using Swapblade.Engine.Storage;
using Swapblade.StoreStress;
using Xunit;

namespace Swapblade.Tests.Engine;

/// <summary>Kills a process that writes the store without pause and checks what a new start reads back.</summary>
public class StoreKillTests
{
    const int Keys = 40;
    // SWAPBLADE_STORE_KILL_ROUNDS asks for a longer run (the stress report uses 100).
    static readonly int Rounds = int.TryParse(Environment.GetEnvironmentVariable("SWAPBLADE_STORE_KILL_ROUNDS"), out var rounds) && rounds > 0 ? rounds : 20;

    [Fact]
    public void TheStoreSurvivesKillNineInTheMiddleOfABurst()
    {
        using var folder = new StoreFolder();
        var random = new Random(20261222);
        int previous = 0;
        for (int round = 0; round < Rounds; round++)
        {
            int lastReported = RunAndKill(folder.Path, TimeSpan.FromMilliseconds(random.Next(5, 150)));

            using var store = folder.Open();
            int generation = store.GetInt(StressWriter.GenerationKey);
            // A flush that returned is kept; the one under way when the kill came may or may not be.
            Assert.InRange(generation, lastReported, lastReported + 1);
            Assert.True(generation >= previous, $"round {round}: went back from {previous} to {generation}");
            for (int i = 0; i < Keys; i++)
            {
                Assert.Equal(generation, store.GetInt(StressWriter.IntKey(i)));
                Assert.Equal(StressWriter.FloatOf(generation), store.GetFloat(StressWriter.FloatKey(i)));
                Assert.Equal(StressWriter.TextOf(generation), store.GetString(StressWriter.TextKey(i)));
            }
            Assert.Empty(folder.Log.Lines);
            Assert.Empty(folder.BrokenFiles());
            previous = generation;
        }
        Assert.True(previous > Rounds, $"the writer hardly wrote: {previous} generations");
    }

    /// <summary>Starts the writer, lets it run for a while after it is ready, kills it; the last generation it printed.</summary>
    static int RunAndKill(string dataDirectory, TimeSpan runFor)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Swapblade.StoreStress.dll"));
        start.ArgumentList.Add(dataDirectory);
        start.ArgumentList.Add(Keys.ToString(System.Globalization.CultureInfo.InvariantCulture));

        using var process = Process.Start(start)!;
        int last = 0;
        try
        {
            bool ready = false;
            var readyOrGone = new ManualResetEventSlim();
            process.OutputDataReceived += (_, e) =>
            {
                if (e.Data == null) { readyOrGone.Set(); return; }
                // "ready N": it read generation N back; then one number per flush that returned.
                var number = e.Data.StartsWith("ready ", StringComparison.Ordinal) ? e.Data["ready ".Length..] : e.Data;
                if (int.TryParse(number, out int g)) Volatile.Write(ref last, g);
                if (number != e.Data) { ready = true; readyOrGone.Set(); }
            };
            process.BeginOutputReadLine();
            Assert.True(readyOrGone.Wait(TimeSpan.FromSeconds(30)), "the writer did not start");
            if (!ready) Assert.Fail("the writer ended early: " + process.StandardError.ReadToEnd());
            Thread.Sleep(runFor);
        }
        finally
        {
            process.Kill();
            // Waiting for the exit also drains the output: every number printed had been flushed before printing.
            process.WaitForExit();
        }
        return Volatile.Read(ref last);
    }

    static string DotnetHost()
    {
        var self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
    }
}
