/*
 * Claims a badge in the menu's event drawer and follows the stamp that marks it. OnTab opens the
 * drawer and the wanted tab, All gathers the badge components, and the test taps the first one
 * that can be claimed.
 */
using Swapblade.Engine.Services;
using Swapblade.Profile;
using Swapblade.Screens.Menu;
using Swapblade.Screens.Menu.Event;
using Swapblade.Screens.Widgets;
using Xunit;

namespace Swapblade.Tests.Menu;

public class RewardTravelTests
{
    /// <summary>
    /// The tab name is joined to "Button" to find the node to tap. The first wait lets the drawer
    /// finish sliding, since the tab is pressed where it stands.
    /// </summary>
    static MenuFixture OnTab(string tab, Action<Swapblade.Engine.Storage.IPreferenceStore>? profile = null)
    {
        var f = new MenuFixture(profile);
        f.Tap("ButtonEvent");
        f.Wait(1.2);
        f.Tap("Button" + tab);
        f.Wait(0.7);
        return f;
    }

    static List<T> All<T>(MenuFixture f) where T : class
    {
        var list = new List<T>();
        f.Host.SceneRoot.GetComponentsInChildren(list);
        return list;
    }

    [Fact]
    public void AClaimedBadgeIsStamped()
    {
        var f = OnTab("Badges", p => p.SetInt("Leaf Badge", 1));
        var badges = All<Achievement>(f);
        var badge = badges.FirstOrDefault(b => b.Node.ActiveInHierarchy && b.ButtonAchieve is { Interactable: true } && Pressable.Now(b.ButtonAchieve));
        // If no badge qualifies, the message lists three flags per badge: active, interactable,
        // pressable now.
        Assert.True(badge != null, string.Join(", ", badges.Select(b => $"{b.Node.ActiveInHierarchy}/{b.ButtonAchieve?.Interactable}/{(b.ButtonAchieve != null && Pressable.Now(b.ButtonAchieve))}")));
        f.Host.Tap(badge!.ButtonAchieve!.Node);
        // One frame starts the stamp and catches it while still enlarged; 0.4 s later it must have
        // settled at its normal size.
        f.Host.RunFrame();
        Assert.True(badge.TextAchieved!.ActiveSelf);
        Assert.True(badge.TextAchieved.LocalScale.X > 1.2f, "the mark comes down large");
        Assert.Contains("soundStamp", ((SilentAudio)f.Host.Audio).Played);
        f.Wait(0.4);
        Assert.Equal(1f, badge.TextAchieved.LocalScale.X, 3);
    }
}
