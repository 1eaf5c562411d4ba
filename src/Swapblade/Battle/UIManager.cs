/*
 * Handles the battle screen's buttons and sets which popups are visible at the start. Awake
 * registers the component with the host's singletons, where Instance finds it until OnDestroy
 * takes it out, and Start hides the popups and decides on the tutorial nodes. After that the
 * handlers switch nodes on and off or leave the battle. Surrender goes through LeaveBattle's fade
 * to the map, and a claim first updates the stage progress.
 */
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;
using Swapblade.Engine.UI;
using Swapblade.Profile;
using Swapblade.Screens.Flow;
using Swapblade.Screens.Map;
using Swapblade.Screens.Menu;

namespace Swapblade.Battle;

/// <summary>The battle screen's buttons: the popups, leaving for the map, and claiming a won stage.</summary>
public sealed class UIManager : Component
{
    /// <summary>
    /// Null while no host is current or no manager is registered, so callers need a null check, as
    /// WinPopup does with its tutorial.
    /// </summary>
    public static UIManager? Instance => GameHost.Current?.Singletons.Find<UIManager>();

    /// <summary>The buttons' handler over the popups they open and close.</summary>
    public UIManager(BattlePopups popups)
    {
        settingPopup = popups.Settings;
        winPopup = popups.Win;
        losePopup = popups.Lose;
        quitPopup = popups.Quit;
        ListItemsObject = popups.ItemList;
        ImageTutorial = popups.TutorialDim;
        gameTutorial = popups.GameTutorial;
        winStatusTutorial = popups.WinTutorial;
        ImageFade = popups.Fade;
        statusOpenItem = popups.ItemListOpen;
        btnClaim = popups.Claim;
    }

    public Node settingPopup { get; }

    /// <summary>The battle's items unfold from the bag's tray (<see cref="ListItemsObject"/>); it has no item popup.</summary>
    public Node? itemPopup => null;
    public WinPopup winPopup { get; }
    public LosePopup losePopup { get; }
    public Node quitPopup { get; }
    public Node ListItemsObject { get; }
    public Image ImageTutorial { get; }
    public Node gameTutorial { get; }
    public Node winStatusTutorial { get; }
    public Image ImageFade { get; }
    /// <summary>
    /// Seeded from the popups so that the first toggle goes the right way. It must agree with the
    /// tray's scale, because OnClickButtonOpenItem picks its target from it.
    /// </summary>
    public bool statusOpenItem;
    public Button btnClaim { get; }

    protected override void Awake() => Host?.Singletons.Set(this);

    protected override void Start()
    {
        settingPopup?.SetActive(false);
        itemPopup?.SetActive(false);
        winPopup?.Node.SetActive(false);
        losePopup?.Node.SetActive(false);
        quitPopup?.SetActive(false);
        bool tutorial = PlayerData.GetFirstLaunch() == 2;
        ImageTutorial?.Node.SetActive(tutorial);
        gameTutorial?.SetActive(tutorial);
    }

    protected override void OnDestroy()
    {
        Host?.Singletons.Remove(this);
    }

    public void OnClickButtonPause() => settingPopup?.SetActive(true);
    public void OnClickButtonCloseSettiing() => settingPopup?.SetActive(false);
    public void OnClickButtonCloseItem() => itemPopup?.SetActive(false);
    public void OnClickButtonSurrender() => quitPopup?.SetActive(true);
    public void OnClickButtonCloseQuit() => quitPopup?.SetActive(false);

    /// <summary>Folds the item list if it is open: once an item is used, and when a skill is pressed.</summary>
    public void FoldItems()
    {
        if (statusOpenItem) OnClickButtonOpenItem();
    }

    public void OnClickButtonOpenItem()
    {
        // Only the x scale folds: 0.65 is open, 0 is shut, and y stays at 0.65. The flag flips at
        // once, not when the tween ends, so a press within the 0.5 s already asks for the opposite
        // direction.
        ListItemsObject?.DoScale(statusOpenItem ? new Vector3(0, 0.65f, 1) : new Vector3(0.65f, 0.65f, 1), 0.5f).SetEase(Ease.InOutExpo);
        statusOpenItem = !statusOpenItem;
    }

    public void OnClickButtonBackToMap()
    {
        BattleSeams.LogEvent("surrender_Level_" + PlayerData.GetCurrentStage());
        // Both stored gauges go back to their maximum before leaving, unlike a win, where WinPopup
        // stores what the hero has left.
        PlayerData.SetPlayerCurrentHP(PlayerData.GetPlayerHealth());
        PlayerData.SetPlayerCurrentDur(PlayerData.GetPlayerDuration());
        LeaveBattle();
    }

    /// <summary>
    /// Leads to the map like a surrender, but logs no event and leaves the stored gauges alone.
    /// </summary>
    public void OnClickBackToMenu() => LeaveBattle();

    public void OnClickButtonClaim()
    {
        BattleSeams.ShowInterstitial();
        // Only the stage just below the maximum moves progress on. Claiming stage 9 with a maximum
        // of 10 raises it to 11 and completes the zone challenge; claiming stage 4 again changes
        // nothing here.
        if (PlayerData.GetCurrentStage() + 1 == PlayerData.GetMaxStage())
        {
            PlayerData.SetMaxStage(PlayerData.GetMaxStage() + 1);
            if (PlayerData.GetMaxStage() == 11) ChallengeDatas.SetChallenge("COMPLETE_ZONE", 1);
        }
        BattleSeams.RefundLife();
        if (PlayerData.GetFirstLaunch() == 4) Game.Scenes.Load(MenuScene.Name);
        else LeaveBattle();
    }

    public void ButtonClaimTutorial()
    {
        // The target comes from the button's scale at the time of the call: from 1 it swings
        // between 1 and 1.1, 0.4 s each way.
        btnClaim.Node.DoScale(btnClaim.Node.LocalScale * 1.1f, 0.4f).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    void LeaveBattle() => SceneTransition.FadeOut(this, ImageFade, MapScene.Name);
}
