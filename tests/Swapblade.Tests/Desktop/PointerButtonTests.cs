using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Runtime.Hosting;
using Swapblade.Screens;
using Swapblade.Screens.Sandbox;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Desktop;

/// <summary>The left button as the window reports it, frame by frame, pressing the sandbox's button.</summary>
public class PointerButtonTests
{
    readonly HeadlessHost host = TestHost.Create();
    readonly PointerButton button = new();
    readonly Vector2 at;

    /// <summary>
    /// xUnit builds a new instance for each test, so the counter starts at "Not pressed yet" each
    /// time.
    /// </summary>
    public PointerButtonTests()
    {
        SceneCatalog.RegisterAll(host);
        host.LoadSceneNow(SandboxScene.Name);
        host.RunFrame();
        var node = host.SceneRoot.Find("PlayButton")!;
        at = new Vector2(node.Position.X, node.Position.Y);
    }

    string Counter => host.SceneRoot.Find("Counter")!.GetComponent<Label>()!.Text;

    void Frame(bool pressed = false, bool released = false, int rawReleases = 0)
    {
        // The report goes in before the frame runs, so that this frame already handles it.
        button.Frame(host.Input, at, pressed, released, rawReleases);
        host.RunFrame();
    }

    [Fact]
    public void APressAndReleaseWithinOneFramePressTheButton()
    {
        // The window saw neither edge; only the raw release tells of the tap.
        Frame(rawReleases: 1);
        Assert.Equal("Pressed once", Counter);
        // One tap in each of four successive frames: none may be merged with the one before.
        for (int i = 0; i < 4; i++) Frame(rawReleases: 1);
        Assert.Equal("Pressed 5 times", Counter);
    }

    [Fact]
    public void AClickOverSeveralFramesCountsOnceWhateverFrameItsRawReleaseIsReadIn()
    {
        // The raw release arrives between the two edges here, a frame before the release edge.
        Frame(pressed: true);
        Frame(rawReleases: 1);
        Frame(released: true);
        Assert.Equal("Pressed once", Counter);

        // Here it arrives together with the press edge, and the later release edge must not add a
        // third click.
        Frame(pressed: true, rawReleases: 1);
        Frame(released: true);
        Assert.Equal("Pressed 2 times", Counter);
    }

    [Fact]
    public void ATapTheWindowHasNotCaughtUpWithLandsWhereTheRawEventsSayThePointerIs()
    {
        // The window still reports the pointer where it rested; the tap came with a move onto the button.
        var elsewhere = new Vector2(-300, -500);
        button.Frame(host.Input, elsewhere, pressed: false, released: false, rawReleases: 1, rawAt: at);
        host.RunFrame();
        Assert.Equal("Pressed once", Counter);
    }

    [Fact]
    public void AQuickTapAfterAnOrdinaryClickPressesAgain()
    {
        // A click the window saw go down and come up over two frames, then a tap too quick for it to see.
        Frame(pressed: true);
        Frame(released: true);
        Frame(rawReleases: 1);
        Assert.Equal("Pressed 2 times", Counter);
    }

    [Fact]
    public void NothingHappensWithoutAReleaseOfTheButton()
    {
        Frame();
        Frame();
        Assert.Equal("Not pressed yet", Counter);
    }
}
