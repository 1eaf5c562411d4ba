/*
 * Checks that a seeded sweep prints the same text whether it runs with one job or eight, and that
 * a bad --jobs value ends with exit code 2. Sweep runs the command line in this process and
 * returns its exit code and text.
 */
using Swapblade.Runtime.Cli;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Desktop;

public class SweepCommandTests
{
    static (int Code, string Output) Sweep(int jobs)
    {
        var output = new StringWriter();
        try
        {
            // Both streams go into one writer, so a stray error line also counts in the
            // comparison.
            int code = Launcher.Run(["--sweep", "1", "--jobs", jobs.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", TestHost.NewDataFolder()], output, output, new NoDesktop());
            return (code, output.ToString());
        }
        finally
        {
            // The options are static, so they are reset for whichever test comes next.
            LaunchOptions.Current = new LaunchOptions();
        }
    }

    [Fact]
    public void ASeededSweepPrintsTheSameOnOneCoreAsOnEight()
    {
        var (oneCode, one) = Sweep(1);
        var (eightCode, eight) = Sweep(8);

        Assert.Equal(0, oneCode);
        Assert.Equal(0, eightCode);
        Assert.Equal(one, eight);
        Assert.Contains("hero=fire all stages:", one);
        Assert.Contains("hero=ice all stages:", one);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("many")]
    public void ABadJobCountIsRefused(string jobs)
    {
        var output = new StringWriter();
        Assert.Equal(2, Launcher.Run(["--sweep", "1", "--jobs", jobs], output, output, new NoDesktop()));
        Assert.Contains("--jobs", output.ToString());
    }
}
