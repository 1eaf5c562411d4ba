/*
 * Runs the launcher in-process with argument lists it must refuse, then looks at the exit code,
 * both output streams and the data folder. The second test calls the parser directly to show which
 * dashed values are still accepted.
 */
using Swapblade.Runtime.Cli;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Robustness;

/// <summary>A flag's value that is itself a flag, and a tool flag without the mode it serves: one line, exit 2, before anything runs.</summary>
public class CommandLineGapTests
{
    [Theory]
    [InlineData("--data-dir needs a DIR, not the option '--headless'", "--data-dir", "--headless")]
    [InlineData("--record needs a FILE, not the option '--headless'", "--record", "--headless", "--frames", "5")]
    [InlineData("--scene needs a NAME, not the option '--autoplay'", "--headless", "--scene", "--autoplay")]
    [InlineData("--font needs a FILE, not the option '--verbose'", "--font", "--verbose")]
    [InlineData("--stage works only with --scene Game", "--headless", "--stage", "3")]
    [InlineData("--stage works only with --scene Game", "--headless", "--scene", "Map", "--stage", "3")]
    [InlineData("--cast works only with --scene Game", "--headless", "--cast", "fire1")]
    [InlineData("--jobs works only with --sweep or --campaign", "--headless", "--jobs", "4")]
    [InlineData("--record cannot be used with --replay", "--headless", "--replay", "in.json", "--record", "out.json")]
    [InlineData("--record cannot be used with --sweep", "--sweep", "1", "--record", "out.json")]
    public void TheGapIsRefusedInOneLineWithExitTwo(string message, params string[] args)
    {
        var dir = TestHost.NewDataFolder();
        var stderr = new StringWriter();
        var stdout = new StringWriter();
        // The folder comes last and in the "=" form, so it cannot be taken as the value of a flag
        // before it, and the check for an empty folder looks where a run would write.
        int code = Launcher.Run([.. args, "--data-dir=" + dir], stdout, stderr, new NoDesktop());

        Assert.Equal(2, code);
        // Single fails on a second line, such as a usage text; the trim allows for Windows line
        // ends.
        Assert.Equal($"swapblade: {message}", Assert.Single(stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)).TrimEnd('\r'));
        Assert.Equal("", stdout.ToString());
        // Nothing ran: not even the log or the lock was made.
        Assert.Empty(Directory.GetFileSystemEntries(dir));
    }

    /// <summary>
    /// One leading dash is allowed, as in a negative seed, while the refused values above begin
    /// with two.
    /// </summary>
    [Theory]
    [InlineData("--seed", "-5")]
    [InlineData("--data-dir", "-odd-name")]
    public void AValueThatOnlyStartsWithADashIsStillAValue(string flag, string value)
    {
        var parsed = Swapblade.Runtime.Cli.CommandLine.Parse([flag, value], Swapblade.Launch.LaunchFlags.All);
        Assert.Equal(value, parsed.Options!.GetString(flag));
    }
}
