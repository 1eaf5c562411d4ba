/*
 * Opens popups in the sandbox and battle scenes and hit-tests the screen to see what a touch would
 * land on. Open, or a forced battle result, brings the popup up; AssertBlocksEveryOtherButton then
 * probes the centre of each active button outside it and one corner of the canvas. IsUnder decides
 * whether the node hit belongs to the popup.
 */
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Screens;
using Swapblade.Screens.Sandbox;
using Swapblade.Screens.Widgets;
using Swapblade.Tests.Battle;
using Swapblade.Tests.Support;
using Xunit;

namespace Swapblade.Tests.Desktop;

/// <summary>An open popup dims and blocks everything under it: no button outside it can be reached.</summary>
public class ModalTests
{
    static HeadlessHost Sandbox()
    {
        var host = TestHost.Create();
        SceneCatalog.RegisterAll(host);
        host.LoadSceneNow(SandboxScene.Name);
        host.RunFrame();
        return host;
    }

    static BattleFixture Battle()
    {
        var f = new BattleFixture();
        f.Settle();
        return f;
    }

    static Node Open(HeadlessHost host, string opener, string popup)
    {
        host.Tap(host.SceneRoot.Find(opener)!);
        // Gives the popup time to open before anything is probed.
        host.RunSeconds(0.6);
        var node = host.SceneRoot.Find(popup)!;
        Assert.True(node.ActiveInHierarchy, $"{opener} opens {popup}");
        return node;
    }

    static void AssertBlocksEveryOtherButton(HeadlessHost host, Node popup)
    {
        var buttons = new List<Button>();
        host.SceneRoot.GetComponentsInChildren(buttons);
        int outside = 0;
        foreach (var button in buttons)
        {
            // Hidden buttons cannot be touched, and the popup's own must stay reachable, so both
            // are skipped.
            if (!button.Node.ActiveInHierarchy || IsUnder(button.Node, popup)) continue;
            outside++;
            var hit = host.Input.HitTest(new Vector2(button.Node.Position.X, button.Node.Position.Y));
            // An ad shown over the popup (the interstitial after a win) covers it in turn.
            Assert.True(hit != null && (IsUnder(hit, popup) || IsUnder(hit, host.KeptRoot)), $"{button.Node.Name} is covered by {popup.Name}, not {Path(hit)}");
        }
        // Without this the loop would pass when there was no button to check.
        Assert.True(outside > 0);
        // Probes 4 units in from the top left corner, which only a shade spanning the canvas would
        // cover; it must also be opaque enough to be seen.
        var shade = host.Input.HitTest(new Vector2(-Canvas.Width / 2 + 4, Canvas.Height / 2 - 4))!;
        Assert.True((IsUnder(shade, popup) || IsUnder(shade, host.KeptRoot)) && shade.GetComponent<Image>() is { Color.A: > 0.2f }, $"{popup.Name} dims the screen");
    }

    /// <summary>
    /// Built from the root down for failure messages; the recursion ends at the root's null parent,
    /// so each path starts with "nothing".
    /// </summary>
    static string Path(Node? n) => n == null ? "nothing" : Path(n.Parent) + "/" + n.Name;

    /// <summary>
    /// A node counts as under itself, so hitting the popup's own root is accepted.
    /// </summary>
    static bool IsUnder(Node node, Node ancestor)
    {
        for (var n = node; n != null; n = n.Parent) if (n == ancestor) return true;
        return false;
    }

    [Fact]
    public void TheSandboxSettingsPopupBlocksTheButtonsAboveIt()
    {
        var host = Sandbox();
        var popup = Open(host, "SettingsButton", "SettingPopup");
        AssertBlocksEveryOtherButton(host, popup);

        // Beyond the hit test, a real tap on a covered button must not change the scene.
        host.Tap(host.SceneRoot.Find("BattleButton")!);
        host.RunFrame();
        Assert.Equal(SandboxScene.Name, host.Scenes.CurrentScene);
    }

    [Theory]
    [InlineData("ButtonPause", "SettingPopup")]
    [InlineData("ButtonSurrender", "QuitPopup")]
    public void TheBattlePopupsBlockTheBattle(string opener, string popup)
    {
        var f = Battle();
        AssertBlocksEveryOtherButton(f.Host, Open(f.Host, opener, popup));
    }

    [Theory]
    [InlineData(true, "WinPopup")]
    [InlineData(false, "LosePopup")]
    public void TheResultPopupsBlockTheBattle(bool win, string popup)
    {
        var f = Battle();
        (win ? (Swapblade.Combat.Combatant)f.Game.botControl : f.Game.playerControl).healthPoint = 0;
        // Health is set to zero directly and the result check called by hand, so no battle has to
        // be played: the bot at zero is a win, the player at zero a loss.
        f.Game.CheckResult();
        f.Host.RunSeconds(0.6);
        AssertBlocksEveryOtherButton(f.Host, f.Host.SceneRoot.Find(popup)!);
    }
}
