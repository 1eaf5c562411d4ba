using Swapblade.Engine.Services;
using Swapblade.Engine.Storage;
using Swapblade.Screens;
using Swapblade.Tests.Support;
using Swapblade.Tools;
using Xunit;
using Xunit.Abstractions;

namespace Swapblade.Tests.Tools;

public class MonkeyTests(ITestOutputHelper output)
{
    [Fact]
    public void TwentyThousandRandomEventsOverEveryScreenBreakNothing()
    {
        var data = TestHost.NewDataFolder();
        using var store = FilePreferenceStore.Open(data);
        var host = TestHost.Create(store, new ScriptedRandom(7), dataDir: data);
        SceneCatalog.RegisterAll(host);
        host.LoadSceneNow(SceneCatalog.StartScene);
        var monkey = new Monkey(host, seed: 7);

        var fault = monkey.Play(host, 20_000, out long frames);

        output.WriteLine($"{frames} frames, scenes seen: {string.Join(", ", monkey.Visited)}, quits kept: {monkey.QuitsKept}");
        Assert.Null(fault);
        Assert.Subset(monkey.Visited, SceneCatalog.Names.ToHashSet());
    }
}
