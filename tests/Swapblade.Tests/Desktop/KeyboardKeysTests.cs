using Swapblade.Engine.Input;
using Swapblade.Runtime.Input;
using Swapblade.Tests.Menu;
using Xunit;

namespace Swapblade.Tests.Desktop;

/// <summary>What the window reports of a key each frame, handed to the game.</summary>
public class KeyboardKeysTests
{
    [Theory]
    // pressed, repeated, released, queued, down → the game sees a press, the key is held afterwards
    [InlineData(true, false, false, true, true, true, true)] // an ordinary press
    [InlineData(false, false, false, false, true, false, true)] // held from an earlier frame: no new press
    [InlineData(false, true, false, false, true, true, true)] // a held key repeating
    [InlineData(false, false, true, false, false, false, false)] // let go
    [InlineData(false, false, false, true, false, true, false)] // pressed and let go within the frame
    [InlineData(false, false, false, false, false, false, false)] // nothing at all
    public void EachFrameOfAKeyReachesTheGame(bool pressed, bool repeated, bool released, bool queued, bool down, bool seesPress, bool heldAfter)
    {
        var f = new MenuFixture();
        if (!pressed && down) f.Host.Input.KeyDown(Key.Space); // the key went down in an earlier frame
        f.Host.RunFrame();

        KeyboardKeys.Frame(f.Host.Input, Key.Space, pressed, repeated, released, queued, down);
        f.Host.RunFrame();

        Assert.Equal(seesPress, f.Host.Input.WasPressed(Key.Space));
        Assert.Equal(heldAfter, f.Host.Input.IsHeld(Key.Space));
    }

    [Fact]
    public void EscTappedWithinOneFrameClosesThePopup()
    {
        var f = new MenuFixture();
        f.Tap("ButtonSetting");
        f.Wait(0.5);
        Assert.True(f.Find("SettingPopup").ActiveSelf);

        KeyboardKeys.Frame(f.Host.Input, Key.Escape, pressed: false, repeated: false, released: false, queued: true, down: false);
        f.Wait(0.5);

        Assert.False(f.Find("SettingPopup").ActiveSelf);
    }
}
