/*
 * Checks who gets Esc and Enter in the menu and what ends the game. Esc goes to an open popup
 * first, then closes the quit question if it is showing, and otherwise opens it. Quitting is read
 * from the host's QuitRequested flag, so the test process keeps running.
 */
using Swapblade.Engine.Input;
using Swapblade.Languages;
using Swapblade.Screens.Prompts;
using Xunit;

namespace Swapblade.Tests.Menu;

/// <summary>Quitting from the hub: its Quit button and Esc ask first; QUIT or Enter ends the game, STAY or Esc stays.</summary>
public class MenuQuitTests
{
    /// <summary>
    /// Find throws when a node is missing, so the prompt has to be in the scene even while closed;
    /// showing it means switching it active.
    /// </summary>
    static bool Asking(MenuFixture f) => f.Find("QuitPrompt").ActiveSelf;

    [Fact]
    public void TheQuitButtonAsksAndQuitEndsTheGame()
    {
        var f = new MenuFixture();
        Assert.False(Asking(f));

        f.Tap("ButtonQuit");
        Assert.True(Asking(f));
        Assert.Equal(Texts.Prompts.QuitQuestion.ToString(), f.Text("QuitPrompt/Panel/Title"));
        Assert.False(f.Host.QuitRequested);

        f.Tap("ButtonQuitGame");
        Assert.True(f.Host.QuitRequested);
        Assert.Equal(1, f.LogLines("Quit from the menu"));
    }

    [Fact]
    public void StayClosesTheQuestionAndTheHubGoesOn()
    {
        var f = new MenuFixture();
        f.Tap("ButtonQuit");
        f.Tap("ButtonStay");
        Assert.False(Asking(f));
        Assert.False(f.Host.QuitRequested);
        // The hub answers again: the settings open.
        f.Tap("ButtonSetting");
        // No wait is needed, since the settings popup becomes active on the tap itself.
        Assert.True(f.Ui.settingPopup!.ActiveSelf);
    }

    [Fact]
    public void EscAsksEnterQuitsAndEscStays()
    {
        var f = new MenuFixture();
        f.PressEscape();
        Assert.True(Asking(f));
        f.PressEscape();
        Assert.False(Asking(f));
        Assert.False(f.Host.QuitRequested);

        // The prompt was just dismissed, so this third Esc opens it again for Enter to confirm.
        f.PressEscape();
        f.PressKey(Key.Enter);
        Assert.True(f.Host.QuitRequested);
    }

    [Fact]
    public void EscWithAPopupOpenClosesItRatherThanAsking()
    {
        var f = new MenuFixture();
        f.Tap("ButtonSetting");
        f.PressEscape();
        Assert.False(f.Ui.settingPopup!.ActiveSelf);
        Assert.False(Asking(f));
    }
}
