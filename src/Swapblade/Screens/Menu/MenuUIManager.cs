using System.Numerics;
using Swapblade.Ads;
using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Profile;
using Swapblade.Screens.Prompts;
using Swapblade.Screens.Settings;
using Swapblade.Screens.Widgets;
using static Swapblade.Screens.Menu.MenuLayout;

namespace Swapblade.Screens.Menu;

/// <summary>
/// The hub's popups and header: settings, bag and shop with their motions, the player status popup, the event
/// drawer, the two rewarded videos, quitting the game and the tutorial markers.
/// </summary>
public sealed class MenuUIManager : Component
{
    public const int CoinsPerVideo = 300;

    /// <summary>The bag pops up from this scale, as the settings popup does.</summary>
    const float PopFromScale = 0.86f;

    public static MenuUIManager? Instance => GameHost.Current?.Singletons.Find<MenuUIManager>();

    /// <summary>The manager over the hub's parts, which the scene builds before it.</summary>
    public MenuUIManager(MenuUIParts parts) => this.parts = parts;

    readonly MenuUIParts parts;

    public Node Mask => parts.Mask;
    public Node settingPopup => parts.SettingPopup;
    public Node itemPopup => parts.ItemPopup;
    public Node playerStatusPopup => parts.PlayerStatusPopup;
    public Node shopPopup => parts.ShopPopup;
    public Node characterPopup => parts.CharacterPopup;
    public Node eventPopup => parts.EventPopup;
    public Image ImageEvent => parts.ImageEvent;
    public Button buttonSetting => parts.ButtonSetting;
    public Button buttonItem => parts.ButtonItem;
    public Button buttonShop => parts.ButtonShop;
    public Button playerStatus => parts.PlayerStatus;
    public Node header => parts.Header;
    public Node ImageUp => parts.ImageUp;
    public Node ImageIconMissing => parts.ImageIconMissing;
    public bool statusName;
    public Node DialogueMission => parts.DialogueMission;
    public Node DialogueEvent => parts.DialogueEvent;
    public Label TextStageUnlockedTemplate => parts.TextStageUnlockedTemplate;
    public Node GridShop => parts.GridShop;
    public Node ImageTutorialClickStart => parts.ImageTutorialClickStart;
    public Button btnPlay => parts.BtnPlay;
    public bool statusOpenEvent;
    public Action? ActionCoin;
    public Action? ActionLife;

    /// <summary>The panel of the bag popup, popped to full size when the bag opens.</summary>
    public Node itemPanel => parts.ItemPanel;

    /// <summary>The drawer's pages: switched off while it rests below the canvas, so the hub draws only the handle.</summary>
    public Node eventContent => parts.EventContent;

    /// <summary>Dims the hub behind the open shop; the mask takes the presses meanwhile.</summary>
    public Image shopShade => parts.ShopShade;

    /// <summary>The two rewarded-video buttons, beside which a refused video says why.</summary>
    public Button buttonWatchCoin => parts.ButtonWatchCoin;
    public Button buttonWatchHeart => parts.ButtonWatchHeart;

    /// <summary>"Quit the game?", asked by the Quit button and by Esc with nothing else open.</summary>
    public PromptPopup quitPrompt => parts.QuitPrompt;

    readonly MotionSlots motions = new();
    bool playerStatusOpen;
    bool shopOpen;

    public bool IsPlayerStatusOpen => playerStatusOpen;
    public bool IsShopOpen => shopOpen;

    protected override void Awake() => Host?.Singletons.Set(this);

    protected override void Start()
    {
        Mask?.SetActive(false);
        settingPopup?.SetActive(false);
        itemPopup?.SetActive(false);
        playerStatusPopup?.SetActive(false);
        characterPopup?.SetActive(false);
        ImageEvent?.Node.SetActive(false);
        ImageTutorialClickStart?.SetActive(false);

        int step = PlayerData.GetFirstLaunch();
        if (step == 0) ImageIconMissing?.SetActive(true);
        if (step == 4) DialogueMission?.SetActive(true);

        Slide(eventPopup, EventRest, 0.8f, Ease.OutQuart, 0.2f);
        // The pages start with the menu (the panel counts what can be claimed), then rest switched off.
        Invoke(StowEventContent, 0f);

        ActionCoin += ActionCoins;
        ActionLife += ActionLifes;
    }

    protected override void OnDestroy()
    {
        Host?.Singletons.Remove(this);
    }

    // ---- player status ----

    public void OnClickPlayerStatus()
    {
        if (playerStatusPopup == null) return;
        playerStatusOpen = true;
        Mask?.SetActive(true);
        playerStatusPopup.SetActive(true);
        Slide(eventPopup, EventAway, 0.8f, Ease.OutQuart, 0.2f);
        SetInteractable(playerStatus, false);
        Slide(playerStatusPopup, StatusShown, 0.5f, Ease.OutQuad, 0.3f);
        Invoke(() =>
        {
            if (playerStatusOpen) HideMask();
        }, 0.7f);
    }

    public void OnClickClosePlayerStatus()
    {
        playerStatusOpen = false;
        HideMask();
        Slide(playerStatusPopup, StatusHidden, 0.4f, Ease.OutQuad, 0.2f);
        Slide(eventPopup, EventRest, 0.8f, Ease.OutQuart);
        SetInteractable(playerStatus, true);
        Invoke(() => PutAway(playerStatusPopup, playerStatusOpen), 0.6f);
    }

    // ---- settings and bag ----

    public void OnClickButtonSetting() => settingPopup?.SetActive(true);

    public void OnClickButtonOK() => settingPopup?.SetActive(false);

    public void OnClickButtonOpenItem()
    {
        FirebaseHelper.Ins?.LogEvent("Open_Item");
        if (itemPopup == null) return;
        itemPopup.SetActive(true);
        if (itemPanel != null)
        {
            itemPanel.LocalScale = new Vector3(PopFromScale, PopFromScale, 1);
            motions.Start(itemPanel, itemPanel.DoScale(1f, SettingPopup.OpenSeconds).SetEase(Ease.OutBack));
        }
    }

    public void OnClickButtonCloseItem() => itemPopup?.SetActive(false);

    // ---- shop ----

    public void OnClickButtonShop()
    {
        FirebaseHelper.Ins?.LogEvent("Open_Shop");
        shopOpen = true;
        shopPopup?.SetActive(true);
        Mask?.SetActive(true);
        Slide(buttonSetting?.Node, SettingAway, 0.5f, Ease.InBack);
        Slide(buttonItem?.Node, ItemAway, 0.5f, Ease.InBack);
        Slide(buttonShop?.Node, ShopAway, 0.5f, Ease.InBack);
        Slide(shopPopup, ShopShown, 0.8f, Ease.InBack);
        Shade(shopShade, Theme.Shade, 0.5f, 0f);
        Slide(eventPopup, EventAway, 0.5f, Ease.OutQuart, 0.2f);
        SetHeaderInteractable(false);
    }

    public void OnClickButtonCloseShop()
    {
        if (!shopOpen) return;
        shopOpen = false;
        Slide(shopPopup, ShopDip, 0.2f, Ease.InBack);
        HideMask();
        SlideThen(shopPopup, ShopHidden, 0.4f, Ease.OutQuart, 0.2f);
        Shade(shopShade, EventClear, 0.4f, 0.2f);
        // The header comes back once the shop has dropped away, 0.6 s after the press.
        Slide(buttonSetting?.Node, SettingHome, 0.5f, Ease.OutBack, 0.6f);
        Slide(buttonItem?.Node, ItemHome, 0.5f, Ease.OutBack, 0.6f);
        Slide(buttonShop?.Node, ShopHome, 0.5f, Ease.OutBack, 0.6f);
        Slide(eventPopup, EventRest, 0.5f, Ease.OutQuart, 0.6f + 0.2f);
        Invoke(() =>
        {
            SetHeaderInteractable(true);
            PutAway(shopPopup, shopOpen);
        }, 0.6f);
    }

    // ---- event drawer ----

    public void OnClickButtonEvent()
    {
        // The drawer is on its way out of view while the status popup or the shop opens.
        if (playerStatusOpen || shopOpen) return;
        FirebaseHelper.Ins?.LogEvent("Open_Event");
        if (!statusOpenEvent) OpenEvent();
        else CloseEvent();
    }

    void OpenEvent()
    {
        eventContent?.SetActive(true);
        Mask?.SetActive(true);
        Slide(eventPopup, EventOpen, 0.8f, Ease.OutQuad);
        Flip(-1f, 0.5f);
        Shade(ImageEvent, EventDimmed, 0.6f, 0.5f);
        Invoke(FollowUpEvent, 0.5f);
        statusOpenEvent = true;
        Invoke(() => DialogueMission?.SetActive(false), 0.5f);
        if (PlayerData.GetFirstLaunch() == 4) Invoke(() => DialogueEvent?.SetActive(true), 0.75f);
    }

    void CloseEvent()
    {
        HideMask();
        Slide(eventPopup, EventRest, 0.8f, Ease.OutBack);
        Flip(1f, 1f);
        Shade(ImageEvent, EventClear, 0.5f, 0.2f);
        Invoke(FollowUpEvent, 0.5f);
        statusOpenEvent = false;
        Invoke(StowEventContent, 0.8f);
    }

    void StowEventContent()
    {
        if (!statusOpenEvent) eventContent?.SetActive(false);
    }

    /// <summary>Half a second after each press the dimmer follows the drawer as it is then, open or closed.</summary>
    void FollowUpEvent() => ImageEvent?.Node.SetActive(statusOpenEvent);

    /// <summary>Turns the arrow about its horizontal axis: -1 points it down, 1 back up.</summary>
    void Flip(float scaleY, float seconds)
    {
        if (ImageUp == null) return;
        motions.Start(ImageUp, ImageUp.DoScale(new Vector3(1, scaleY, 1), seconds).SetEase(Ease.OutQuad).SetDelay(0.2f));
    }

    void Shade(Image? dimmer, Color to, float seconds, float delay)
    {
        if (dimmer != null) motions.Start(dimmer.Node, dimmer.DoColor(to, seconds).SetEase(Ease.OutQuad).SetDelay(delay));
    }

    /// <summary>A press on the dimmed screen around the open drawer closes it, as its handle does.</summary>
    public void OnClickMask()
    {
        if (statusOpenEvent) OnClickButtonEvent();
    }

    // ---- rewarded videos ----

    public void OnClickWatchCoin() => WatchVideo(ActionCoin, buttonWatchCoin);

    public void OnClickWatchHeart() => WatchVideo(ActionLife, buttonWatchHeart);

    /// <summary>Asks the ad layer for a rewarded video; when none can be shown, the button says why.</summary>
    void WatchVideo(Action? reward, Button? button)
    {
        var refusal = AdsHelper.Ins?.TryShowVideo(reward) ?? VideoRefusal.AdsOff;
        if (VideoReasons.Of(refusal) is { } why && Node.Parent is { } root)
        {
            var at = button?.Node.Position ?? Vector3.Zero;
            FloatingReason.Show(root, why, new Vector2(at.X, at.Y) + ReasonOffset);
        }
    }

    public void ActionCoins()
    {
        FirebaseHelper.Ins?.LogEvent("Ads_Add_Coin");
        PlayerData.SetPlayerCoin(Saturating.Add(PlayerData.GetPlayerCoin(), CoinsPerVideo));
        MainMenuScreen.Instance?.InitPlayerStatus();
        CountVideo();
    }

    public void ActionLifes()
    {
        VideoRewards.Life();
        MainMenuScreen.Instance?.DisplayHearts();
    }

    static void CountVideo() => VideoRewards.CountVideo();

    // ---- quitting ----

    public void OnClickButtonQuit() => quitPrompt?.Open();

    public void OnClickStay() => quitPrompt?.Close();

    /// <summary>Ends the game as closing its window does: the host's run stops, saving the window and the store on its way out.</summary>
    public void OnClickQuit()
    {
        Log.Write("Quit from the menu");
        Game.QuitRequested = true;
    }

    // ---- tutorial ----

    public void TutorialClickStart() => ImageTutorialClickStart?.SetActive(true);

    // ---- helpers ----

    void HideMask() => Mask?.SetActive(false);

    /// <summary>A popup that has slid out of view is switched off, so neither Enter nor Tab finds its buttons there.</summary>
    static void PutAway(Node? popup, bool reopened)
    {
        if (!reopened) popup?.SetActive(false);
    }

    void Slide(Node? node, Vector3 to, float seconds, Ease ease, float delay = 0f)
    {
        if (node != null) motions.Start(node, node.DoLocalMove(to, seconds).SetEase(ease).SetDelay(delay));
    }

    void SlideThen(Node? node, Vector3 to, float seconds, Ease ease, float delay)
    {
        if (node != null) motions.Then(node, node.DoLocalMove(to, seconds).SetEase(ease).SetDelay(delay));
    }

    void SetHeaderInteractable(bool value)
    {
        SetInteractable(buttonSetting, value);
        SetInteractable(buttonItem, value);
        SetInteractable(buttonShop, value);
    }

    static void SetInteractable(Button? button, bool value)
    {
        if (button != null) button.Interactable = value;
    }
}
