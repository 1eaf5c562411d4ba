using Swapblade.Runtime.Hosting;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Robustness;

/// <summary>No home folder and no data folder given: a clear line, never a save under the working directory.</summary>
public class EnvironmentTests
{
    // An unset or empty HOME is not tried here: the runtime then takes the account's home from the password
    // database, an absolute folder, and the run would use the real save.
    [Theory]
    [InlineData("relative/home")]
    [InlineData("/no/such/home/anywhere")]
    public void WithoutAHomeFolderTheProgramSaysSoAndSavesNothingInTheWorkingDirectory(string home)
    {
        var working = TestHost.NewDataFolder();
        var environment = new Dictionary<string, string?>
        {
            ["HOME"] = home,
            ["XDG_DATA_HOME"] = null,
            ["XDG_CACHE_HOME"] = null,
            ["SWAPBLADE_DATA_DIR"] = null,
        };
        using var program = ProgramProcess.Start(["--headless", "--frames", "5"], environment, workingDirectory: working);

        Assert.True(program.WaitForExit(60), "the program did not end");
        Assert.Equal(1, program.Process.ExitCode);
        Assert.Contains("choose a folder with --data-dir DIR or SWAPBLADE_DATA_DIR", Assert.Single(program.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Empty(Directory.GetFileSystemEntries(working));
    }

    [Fact]
    public void AnAbsoluteDataHomeIsEnoughWithoutAHomeFolder()
    {
        var data = TestHost.NewDataFolder();
        var vars = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = data };
        Assert.Equal(Path.Combine(data, "swapblade"), DataDirectory.Resolve(null, k => vars.GetValueOrDefault(k), DataDirectory.Platform.Linux, ""));
        Assert.Equal(Path.Combine(data, "swapblade", CacheDirectory.InDataDirectory), CacheDirectory.Resolve(null, k => vars.GetValueOrDefault(k), DataDirectory.Platform.Linux, ""));
        Assert.Null(DataDirectory.Resolve(null, _ => null, DataDirectory.Platform.Linux, "relative"));
    }
}
