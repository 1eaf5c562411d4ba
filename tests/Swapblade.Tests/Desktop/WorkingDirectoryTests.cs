using Swapblade.Runtime.Hosting;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Desktop;

/// <summary>Started from anywhere, the game reads the assets beside itself, never the working directory's.</summary>
public class WorkingDirectoryTests
{
    static (int Code, string Out, string Log) Play(string workingDirectory)
    {
        var data = TestHost.NewDataFolder();
        using var program = ProgramProcess.Start(["--headless", "--scene", "Game", "--stage", "3", "--autoplay", "--seed", "3", "--data-dir", data],
            workingDirectory: workingDirectory);
        Assert.True(program.WaitForExit(120), "the program ends by itself");
        return (program.Process.ExitCode, program.Stdout, File.ReadAllText(Path.Combine(data, LogFile.FileName)));
    }

    [Fact]
    public void AnotherWorkingDirectoryPlaysTheSameBattleFromTheGamesOwnAssets()
    {
        // A folder whose own "assets" would break the battle, were they read: the tables there are not JSON.
        var elsewhere = TestHost.NewDataFolder();
        var decoy = Directory.CreateDirectory(Path.Combine(elsewhere, "assets", "Datas")).FullName;
        foreach (var table in new[] { "mapData.json", "botDatas.json", "skills.json", "items.json" })
            File.WriteAllText(Path.Combine(decoy, table), "{ not the game's");

        var beside = Play(AppContext.BaseDirectory);
        var away = Play(elsewhere);

        Assert.Equal(0, away.Code);
        Assert.StartsWith("result=", away.Out);
        Assert.Contains("stage=3", away.Out);
        Assert.Equal(beside.Out, away.Out);
        Assert.DoesNotContain("Warning", away.Log);
    }
}
