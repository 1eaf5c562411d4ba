/*
 * Checks the window's saved state through the file kept in a data folder: one test saves and loads
 * it back, the other plants damaged text under the same file name and expects Load to return a
 * usable state instead of throwing.
 */
using Swapblade.Runtime.Hosting;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Desktop;

public class WindowStateTests
{
    [Fact]
    public void TheWindowIsRememberedBetweenRuns()
    {
        var dir = TestHost.NewDataFolder();
        new WindowState { Width = 700, Height = 1000, X = 40, Y = 50, Fullscreen = true }.Save(dir);

        var back = WindowState.Load(dir);

        Assert.Equal((700, 1000, 40, 50, true), (back.Width, back.Height, back.X, back.Y, back.Fullscreen));
    }

    [Theory]
    [InlineData("{ not what we wrote")]
    [InlineData("width -5\nheight 99999999\nfullscreen x")]
    [InlineData("width\n\nheight 12 34")]
    [InlineData("")]
    public void ABrokenFileGivesASensibleWindow(string content)
    {
        TestHost.Create();
        var dir = TestHost.NewDataFolder();
        File.WriteAllText(Path.Combine(dir, WindowState.FileName), content);

        var state = WindowState.Load(dir);

        // The -5 and 99999999 in the cases above both lie outside 1 to 16384, so neither may come
        // through.
        Assert.InRange(state.Width, 1, 16384);
        Assert.InRange(state.Height, 1, 16384);
        Assert.False(state.Fullscreen);
    }
}
