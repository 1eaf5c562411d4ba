/*
 * Plays a headless battle with the pause popup open and checks how keyboard focus moves between
 * buttons. The tests open the popup through BattleWithSettingsOpen, send keys with Press, and read
 * the result from the host's running FocusNavigator. One test checks that Tab stays inside the
 * popup and that Enter presses the focused button; the other checks that Shift+Tab steps back and
 * that moving the mouse clears the focus and hides its ring.
 */
using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Engine.UI;
using Swapblade.Screens;
using Swapblade.Screens.BattleScreen;
using Swapblade.Screens.Widgets;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Play;

public class FocusTests
{
    static HeadlessHost BattleWithSettingsOpen()
    {
        var host = TestHost.Create();
        SceneCatalog.RegisterAll(host);
        host.LoadSceneNow(GameScene.Name);
        host.RunFrame();
        host.Tap(host.SceneRoot.Find("ButtonPause")!);
        host.RunSeconds(0.3);
        return host;
    }

    /// <summary>
    /// Puts the key down and up before a single frame, so that frame must notice a press that is
    /// already over. Shift goes down one frame earlier and is released only after the key's frame,
    /// so it is still held when Tab is handled.
    /// </summary>
    static void Press(HeadlessHost host, Key key, bool shift = false)
    {
        if (shift)
        {
            host.Input.KeyDown(Key.Shift);
            host.RunFrame();
        }
        host.Input.KeyDown(key);
        host.Input.KeyUp(key);
        host.RunFrame();
        if (shift) host.Input.KeyUp(Key.Shift);
    }

    static Button? Focused(HeadlessHost host) => FocusNavigator.Running(host)!.Focused;

    [Fact]
    public void TabVisitsOnlyTheTopMostPopupsButtonsAndEnterPressesTheFocusedOne()
    {
        var host = BattleWithSettingsOpen();
        var popup = host.SceneRoot.Find("SettingPopup")!;
        var visited = new List<string>();

        for (int i = 0; i < 12; i++)
        {
            Press(host, Key.Tab);
            var focused = Focused(host)!;
            Assert.True(focused.Node.IsInSubtreeOf(popup), $"{focused.Node.Name} belongs to the popup");
            visited.Add(focused.Node.Name);
        }
        Assert.Contains("ButtonOK", visited);
        Assert.Contains("ButtonClose", visited);
        Assert.True(FocusNavigator.Running(host)!.ring!.Node.ActiveSelf);

        while (Focused(host)!.Node.Name != "ButtonOK") Press(host, Key.Tab);
        Press(host, Key.Enter);

        Assert.False(popup.ActiveSelf);
    }

    [Fact]
    public void ShiftTabGoesBackAndTheMouseTakesOver()
    {
        var host = BattleWithSettingsOpen();
        Press(host, Key.Tab);
        var first = Focused(host);
        Press(host, Key.Tab);
        // One step on and one step back must land on the same Button object, not just on one with
        // the same name.
        Press(host, Key.Tab, shift: true);
        Assert.Same(first, Focused(host));

        host.Input.PointerMove(new System.Numerics.Vector2(10, 10));
        host.RunFrame();
        Assert.Null(Focused(host));
        Assert.False(FocusNavigator.Running(host)!.ring!.Node.ActiveSelf);
    }
}
