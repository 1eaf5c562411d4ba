/*
 * Tests the tint a button gives its Image: darker while held, otherwise the base colour, which is
 * whatever the screen last set. Each test runs one frame to settle the button, changes the input
 * or colour, and runs further frames before reading the Image, since the tint is updated by
 * frames.
 */
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Screens.Widgets;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Desktop;

public class ButtonLookTests
{
    [Fact]
    public void AButtonDarkensWhilePressedAndComesBackOnRelease()
    {
        var host = TestHost.Create();
        var button = Ui.Button(host.SceneRoot, "B", 0, 0, 100, 50, "button_green", "Go");
        var image = button.GetComponent<Image>()!;
        host.RunFrame();

        host.Press(Vector2.Zero);
        host.RunFrame();
        var pressed = image.Color;
        host.Release(Vector2.Zero);
        // Moved off the 100 × 50 button, so the released look is read without the pointer over it.
        host.Input.PointerMove(new Vector2(500, 500));
        host.RunFrame();

        Assert.True(pressed.R < 0.9f && pressed.G < 0.9f, "darker while held");
        Assert.Equal(Color.White, image.Color);
    }

    [Fact]
    public void AColourTheScreenSetsIsKeptAsTheBase()
    {
        var host = TestHost.Create();
        var button = Ui.Button(host.SceneRoot, "B", 0, 0, 100, 50, "button_green");
        var image = button.GetComponent<Image>()!;
        host.RunFrame();

        var grey = new Color(0.5f, 0.5f, 0.5f);
        image.Color = grey;
        host.RunFrames(3);

        Assert.Equal(grey, image.Color);
    }
}
