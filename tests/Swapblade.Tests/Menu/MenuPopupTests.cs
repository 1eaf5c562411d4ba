/*
 * Drives the main menu's five popups through a headless MenuFixture by button taps, Esc, Enter and
 * simulated waits, then reads node state to judge the result. Opened is the common start: it
 * builds a fresh menu, taps a button and waits for the slide to end. IsOpen decides whether a
 * popup counts as open, and AssertHubAtRest checks that closing one put the hub back. Waits are
 * simulated seconds, so their lengths decide whether a check lands during or after a slide.
 * Further tests cover the drawer's dimming, the way to the map and the shop's notice.
 */
using System.Numerics;
using Swapblade.Engine.Input;
using Swapblade.Engine.Services;
using Swapblade.Engine.UI;
using Swapblade.Screens.Map;
using Swapblade.Screens.Menu;
using Xunit;

namespace Swapblade.Tests.Menu;

public class MenuPopupTests
{
    /// <summary>Whether each popup is open, as the player sees it: shown, and slid into view where it slides.</summary>
    static bool IsOpen(MenuFixture f, string popup) => popup switch
    {
        "SettingPopup" or "ItemPopup" => f.Find(popup).ActiveSelf,
        "PlayerStatusPopup" => f.Find(popup).ActiveSelf && f.Find(popup).LocalPosition == MenuLayout.StatusShown,
        "ShopPopup" => f.Find(popup).ActiveSelf && f.Find(popup).LocalPosition == MenuLayout.ShopShown,
        "EventPopup" => f.Ui.statusOpenEvent && f.Find(popup).LocalPosition == MenuLayout.EventOpen,
        _ => throw new ArgumentException(popup),
    };

    /// <summary>
    /// Pairs the button that opens a popup with the popup's node name. Two theories and the Esc
    /// test read it, and a name added here also needs a case in IsOpen, which otherwise throws an
    /// ArgumentException.
    /// </summary>
    public static TheoryData<string, string> Popups => new()
    {
        { "ButtonSetting", "SettingPopup" },
        { "ButtonPlayerStatus", "PlayerStatusPopup" },
        { "ButtonShop", "ShopPopup" },
        { "ButtonItem", "ItemPopup" },
        { "ButtonEvent", "EventPopup" },
    };

    /// <summary>
    /// Hands back a menu with the popup fully in view. The 1.5 s wait matters because IsOpen
    /// compares exact positions, so a popup still sliding counts as closed.
    /// </summary>
    static MenuFixture Opened(string button, string popup)
    {
        var f = new MenuFixture();
        // Without this check, a popup that was open from the start would let the later assertion
        // pass even if the tap did nothing.
        Assert.False(IsOpen(f, popup));
        f.Tap(button);
        f.Wait(1.5);
        Assert.True(IsOpen(f, popup), $"{button} opens {popup}");
        Assert.Contains("soundButtonClick", ((SilentAudio)f.Host.Audio).Played);
        return f;
    }

    [Theory]
    [MemberData(nameof(Popups))]
    public void EachPopupOpensByItsButtonAndClosesByItsOwn(string button, string popup)
    {
        var f = Opened(button, popup);

        // The event drawer closes by its handle, the others by their close cross.
        if (popup == "EventPopup") f.Tap("ButtonEvent");
        else f.Tap(popup, "ButtonClose");
        f.Wait(1.5);

        Assert.False(IsOpen(f, popup));
        AssertHubAtRest(f);
    }

    [Theory]
    [MemberData(nameof(Popups))]
    public void EscClosesTheOpenPopup(string button, string popup)
    {
        var f = Opened(button, popup);

        f.PressEscape();
        f.Wait(1.5);

        Assert.False(IsOpen(f, popup));
        AssertHubAtRest(f);
    }

    /// <summary>Back at rest, the hub answers again: the drawer shows its handle and the header buttons are home and pressable.</summary>
    static void AssertHubAtRest(MenuFixture f)
    {
        // Checked whichever popup was open, because the shop and the status popup push the drawer
        // to EventAway and closing them has to bring it back.
        Assert.Equal(MenuLayout.EventRest, f.Find("EventPopup").LocalPosition);
        Assert.False(f.Find("Mask").ActiveSelf);
        Assert.Equal(MenuLayout.ShopHome, f.Find("ButtonShop").LocalPosition);
        Assert.True(f.Find("ButtonSetting").GetComponent<Button>()!.Interactable);
        Assert.True(f.Find("ButtonPlayerStatus").GetComponent<Button>()!.Interactable);
    }

    /// <summary>
    /// Here "as it is" covers the scene, the five popups and the fade. Esc does bring up the quit
    /// question in this state, which MenuQuitTests checks.
    /// </summary>
    [Fact]
    public void EscWithNothingOpenLeavesTheHubAsItIs()
    {
        var f = new MenuFixture();

        f.PressEscape();
        f.Wait(1);

        Assert.Equal(MenuScene.Name, f.Host.Scenes.CurrentScene);
        foreach (var row in Popups) Assert.False(IsOpen(f, row.Data.Item2));
        Assert.False(f.Find("ImageFade").ActiveSelf);
    }

    /// <summary>
    /// These are the three popups whose position IsOpen compares. The settings and the bag count as
    /// open as soon as their node is active, so they have no half-open state to test here.
    /// </summary>
    [Theory]
    [InlineData("ButtonShop", "ShopPopup")]
    [InlineData("ButtonPlayerStatus", "PlayerStatusPopup")]
    [InlineData("ButtonEvent", "EventPopup")]
    public void EscWhileAPopupIsStillOpeningClosesItForGood(string button, string popup)
    {
        var f = new MenuFixture();
        f.Tap(button);
        f.Wait(0.1);

        f.PressEscape();
        // Longer than the 1.5 s a full opening is given in Opened, so an opening slide that
        // carried on after Esc would have finished and would show up in the checks below.
        f.Wait(2);

        Assert.False(IsOpen(f, popup));
        // IsOpen is also false for an inactive popup or for a drawer whose flag is off, wherever
        // the node sits. The position is therefore checked by itself: the popup must not be left
        // at the origin.
        Assert.NotEqual(Vector3.Zero, f.Find(popup).LocalPosition);
        AssertHubAtRest(f);
    }

    [Fact]
    public void TheShopSendsTheHeaderAwayAndBringsItBackAfterItCloses()
    {
        var f = Opened("ButtonShop", "ShopPopup");
        // The count must be exactly one, so a single tap may not log the event twice.
        Assert.Equal(1, f.Events("Open_Shop"));
        Assert.Equal(MenuLayout.SettingAway, f.Find("ButtonSetting").LocalPosition);
        Assert.Equal(MenuLayout.ItemAway, f.Find("ButtonItem").LocalPosition);
        Assert.Equal(MenuLayout.ShopAway, f.Find("ButtonShop").LocalPosition);
        Assert.Equal(MenuLayout.EventAway, f.Find("EventPopup").LocalPosition);
        Assert.True(f.Find("Mask").ActiveSelf);

        f.Tap("ShopPopup", "ButtonClose");
        // Read straight after the tap: the shop button is locked while the popup closes and must
        // answer again within 0.6 s. A press during the slide therefore cannot reopen the shop.
        Assert.False(f.Find("ButtonShop").GetComponent<Button>()!.Interactable);
        f.Wait(0.6);
        Assert.True(f.Find("ButtonShop").GetComponent<Button>()!.Interactable);
        Assert.Equal(MenuLayout.ShopHidden, f.Find("ShopPopup").LocalPosition);
        Assert.False(f.Find("ShopPopup").ActiveSelf);
    }

    [Fact]
    public void TheBagSendsItsEventAndTheStatusPopupSendsTheDrawerAway()
    {
        var f = Opened("ButtonItem", "ItemPopup");
        Assert.Equal(1, f.Events("Open_Item"));

        f.Tap("ItemPopup", "ButtonClose");
        // Tapped with no wait after the bag closes, so the hub has to accept the next popup at
        // once.
        f.Tap("ButtonPlayerStatus");
        Assert.False(f.Find("ButtonPlayerStatus").GetComponent<Button>()!.Interactable);
        f.Wait(1.1);
        Assert.Equal(MenuLayout.EventAway, f.Find("EventPopup").LocalPosition);
        // Unlike the shop, the status popup sends the drawer away without turning the mask on.
        Assert.False(f.Find("Mask").ActiveSelf);
    }

    [Fact]
    public void TheDrawerDimsTheHubOnceItHasStayedOpenForHalfASecond()
    {
        var f = new MenuFixture();
        var dimmer = f.Find("ImageEvent");

        f.Tap("ButtonEvent");
        // The reading at 0.4 s falls before the half-second mark and must find no dimming. The
        // next second brings the total to 1.4 s, when the dimming has reached its full 0.7 alpha.
        f.Wait(0.4);
        Assert.False(dimmer.ActiveSelf);
        f.Wait(1);

        Assert.True(dimmer.ActiveSelf);
        Assert.True(f.Find("EventPopup/Content").ActiveSelf);
        Assert.Equal(0.7f, dimmer.GetComponent<Image>()!.Color.A, 3);
        // A Y scale of -1 turns the handle's image upside down while the drawer is open; the next
        // test expects it back at 1.
        Assert.Equal(-1f, f.Find("ImageUp").LocalScale.Y, 3);
        Assert.Equal(1, f.Events("Open_Event"));
    }

    [Fact]
    public void ADrawerClosedWithinHalfASecondLeavesTheHubUndimmed()
    {
        var f = new MenuFixture();

        f.Tap("ButtonEvent");
        // The second tap comes 0.2 s after the first, before the dimming is due. The wait that
        // follows runs past the half second, so a delayed dimming that was not cancelled would be
        // caught.
        f.Wait(0.2);
        f.Tap("ButtonEvent");
        f.Wait(1.5);

        Assert.False(f.Find("ImageEvent").ActiveSelf);
        Assert.False(f.Ui.statusOpenEvent);
        Assert.Equal(MenuLayout.EventRest, f.Find("EventPopup").LocalPosition);
        Assert.False(f.Find("EventPopup/Content").ActiveSelf);
        Assert.Equal(1f, f.Find("ImageUp").LocalScale.Y, 3);
        // The closing press logs Open_Event as well, so one opening and one closing give two.
        Assert.Equal(2, f.Events("Open_Event"));
    }

    [Fact]
    public void TheDrawerHandlePressedAsTheStatusPopupOpensIsIgnored()
    {
        var f = new MenuFixture();
        f.Tap("ButtonPlayerStatus");
        // Follows the portrait tap with no wait, while the status popup is still on its way in.
        f.Tap("ButtonEvent");
        f.Wait(1.5);

        // Closing the status popup afterwards shows that the ignored press was dropped rather than
        // kept for later: the drawer must still be shut once the hub is back.
        f.Tap("PlayerStatusPopup", "ButtonOK");
        f.Wait(1.5);

        Assert.False(f.Ui.statusOpenEvent);
        Assert.False(f.Find("ImageEvent").ActiveSelf);
        AssertHubAtRest(f);
    }

    [Fact]
    public void APressOnTheDimmedHubClosesTheDrawer()
    {
        var f = new MenuFixture();
        f.Tap("ButtonEvent");
        f.Wait(1.5);

        // A bare canvas point rather than a named node. The press has to close the drawer without
        // also opening the settings, which the last assertion checks.
        f.Host.Tap(new Vector2(0, 560));
        f.Wait(1.5);

        Assert.False(f.Ui.statusOpenEvent);
        Assert.False(f.Find("ImageEvent").ActiveSelf);
        Assert.False(f.Find("SettingPopup").ActiveSelf);
    }

    [Fact]
    public void TheStartButtonFadesOutToTheMap()
    {
        var f = new MenuFixture();

        f.Tap("ButtonStart");
        // The fade is on as soon as the tap returns, while the scene changes during the following
        // 0.25 s.
        Assert.True(f.Find("ImageFade").ActiveSelf);
        f.Wait(0.25);

        Assert.Equal(MapScene.Name, f.Host.Scenes.CurrentScene);
    }

    [Fact]
    public void EnterPressesTheOpenPopupsOkAndOtherwiseStarts()
    {
        var f = Opened("ButtonPlayerStatus", "PlayerStatusPopup");

        // The same key is pressed twice from different states. With the popup open it closes the
        // popup and stays in the menu; with nothing open the second press goes to the map.
        f.PressKey(Key.Enter);
        f.Wait(1.5);
        Assert.False(IsOpen(f, "PlayerStatusPopup"));
        Assert.Equal(MenuScene.Name, f.Host.Scenes.CurrentScene);

        f.PressKey(Key.Enter);
        f.Wait(0.25);
        Assert.Equal(MapScene.Name, f.Host.Scenes.CurrentScene);
    }

    [Fact]
    public void TheShopsMessageSitsOnADarkPlateThatFadesAndGoesWithIt()
    {
        var f = Opened("ButtonShop", "ShopPopup");
        var shop = f.Host.SceneRoot.GetComponentInChildren<Swapblade.Meta.Items.ShopPopup>()!;

        f.Host.Tap(shop.rows[0].ButtonBuy!.Node); // a new player's 10 coins buy nothing
        // Single also proves that the shop's cards are not children of GridShop, so the grid can
        // be used to tell whether a notice is showing.
        var notice = Assert.Single(shop.GridShop!.Children);
        var plate = notice.GetComponent<Image>()!;
        var text = notice.GetComponent<Label>()!;
        Assert.Equal("Not enough coins!", text.Text);
        Assert.False(plate.RaycastTarget, "the plate lets presses through to the cards");
        Assert.True(plate.Color.A > 0.5f, "the plate is dark behind the text");

        // At 2.05 s the plate may keep at most 0.2 of its alpha, and by 2.55 s the node itself
        // must be gone. A notice that merely turned transparent would fail the last check.
        f.Wait(2.05);
        Assert.InRange(plate.Color.A, 0f, 0.2f);
        f.Wait(0.5);
        Assert.Empty(shop.GridShop.Children);
    }
}
