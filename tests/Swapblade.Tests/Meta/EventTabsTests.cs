/*
 * Checks that tapping a tab slides the shared strip to that tab's page, 720 units further left for
 * each tab after Treasure, and lights that tab alone.
 */
using Swapblade.Screens.Menu.Event;
using Xunit;

namespace Swapblade.Tests.Meta;

public class EventTabsTests
{
    [Theory]
    [InlineData("Daily", -720f)]
    [InlineData("Challenges", -1440f)]
    [InlineData("Badges", -2160f)]
    [InlineData("Treasure", 0f)]
    public void EachTabSlidesTheStripToItsPageAndLightsOnlyItsOwnSelection(string tab, float x)
    {
        var rig = new EventPanelRig().Open();
        Assert.Equal(0f, rig.Popup.container!.LocalPosition.X);
        Assert.True(EventPanelRig.Shown(rig.Popup.TresureClicked));
        // Treasure is the opening page, so the test leaves it first; otherwise nothing would move
        // and the halfway check would fail.
        if (tab == "Treasure") rig.ShowTab("Badges");

        rig.Host.Tap(rig.Find("Button" + tab));
        rig.Host.RunSeconds(0.25);
        Assert.NotEqual(x, rig.Popup.container.LocalPosition.X);
        rig.Host.RunSeconds(0.3);

        Assert.Equal(x, rig.Popup.container.LocalPosition.X, 3);
        var selections = new[] { rig.Popup.TresureClicked, rig.Popup.DailyRewardClicked, rig.Popup.ChallengeClicked, rig.Popup.AchivementClicked };
        // The selections above must be listed in the order of TabNames for this index to fit.
        int selected = Array.IndexOf(EventPanelLayout.TabNames, tab);
        for (int i = 0; i < selections.Length; i++) Assert.Equal(i == selected, EventPanelRig.Shown(selections[i]));
    }
}
