/*
 * Plays seeded random input against headless hosts through Monkey and checks what Play reports.
 * One test roams the scenes of the game's catalog from its start scene; the others register a
 * scene with a single button whose effect is known beforehand. Scenes must be registered and one
 * loaded before Play, which returns null when it met no fault.
 */
using Swapblade.Engine.Core;
using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;
using Swapblade.Screens;
using Swapblade.Screens.Widgets;
using Swapblade.Tests.Support;
using Swapblade.Tools;
using Xunit;

namespace Swapblade.Tests.Tools;

public class MonkeyTests(ITestOutputHelper output)
{
    [Fact]
    public void TwentyThousandRandomEventsOverEveryScreenBreakNothing()
    {
        var data = TestHost.NewDataFolder();
        using var store = FilePreferenceStore.Open(data);
        // Seeded like the monkey, since a run repeats only if the game's own draws do too.
        var host = TestHost.Create(store, new ScriptedRandom(7), dataDir: data);
        SceneCatalog.RegisterAll(host);
        host.LoadSceneNow(SceneCatalog.StartScene);
        var monkey = new Monkey(host, seed: 7);

        var fault = monkey.Play(host, 20_000, out long frames);

        output.WriteLine($"{frames} frames, scenes seen: {string.Join(", ", monkey.Visited)}, quits kept: {monkey.QuitsKept}");
        Assert.Null(fault);
        // The expected superset comes first, so this fails when a catalog scene was not visited.
        Assert.Subset(monkey.Visited, SceneCatalog.Names.ToHashSet());
    }
}

public class MonkeyFaultTests
{
    // A screen with one button that overfills a bar: the monkey must find it, and find it again with the same seed.
    static (HeadlessHost Host, Monkey Monkey) Rig(int seed)
    {
        var host = TestHost.Create(random: new ScriptedRandom(seed));
        host.Scenes.Register("Overfill", root =>
        {
            var bar = Ui.Image(root, "Bar", 0, 300, 400, 40);
            bar.Fill = Swapblade.Engine.UI.FillMethod.Horizontal;
            Ui.Button(root, "Overfill", 0, -200, 300, 120, null, onClick: () => bar.FillAmount = 1.5f);
        });
        host.LoadSceneNow("Overfill");
        return (host, new Monkey(host, seed));
    }

    [Fact]
    public void AFaultNamesItsSeedAndEventAndTheSameSeedFindsItAgain()
    {
        var (host, monkey) = Rig(5);
        var fault = monkey.Play(host, 500, out _);
        Assert.NotNull(fault);
        Assert.Contains("Overfill/Bar", fault.What, StringComparison.Ordinal);
        // Event counts from zero, so a fault at event 41 needs 42 events to show again.
        Assert.Contains($"--monkey {fault.Event + 1} --seed 5", fault.ToString(), StringComparison.Ordinal);

        // A fresh pair, because the first host and monkey have already used up part of their
        // random sequences.
        var (again, replay) = Rig(5);
        Assert.Equal(fault, replay.Play(again, fault.Event + 1, out _));
    }

    [Fact]
    public void AQuitTheGameAsksForIsKeptFromEndingTheRun()
    {
        var host = TestHost.Create();
        // The button is large so that random presses hit it; without a hit QuitsKept would stay 0.
        host.Scenes.Register("Quit", root => Ui.Button(root, "Quit", 0, 0, 600, 1000, null, onClick: () => host.QuitRequested = true));
        host.LoadSceneNow("Quit");
        var monkey = new Monkey(host, 3);
        Assert.Null(monkey.Play(host, 300, out long frames));
        Assert.True(monkey.QuitsKept > 0);
        Assert.False(host.QuitRequested);
        Assert.True(frames >= 300);
    }
}
