using System.Globalization;
using Swapblade.Battle;
using Swapblade.Combat;
using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Profile;
using Swapblade.Screens.BattleScreen;
using Swapblade.Screens.Flow;
using Swapblade.Screens.Menu;
using Swapblade.Screens.Prompts;
using Swapblade.Screens.Sound;
using Swapblade.Screens.Widgets;

namespace Swapblade.Screens.Map;

/// <summary>
/// The stage map's controller: the hearts and coins of the top bar, the stage popup that compares the hero
/// with the chosen stage's opponent, the command flag switch, and the way back to the menu.
/// </summary>
public sealed class MapManager : Component, IHeartsDisplay
{
    public static MapManager? Instance => GameHost.Current?.Singletons.Find<MapManager>();

    public Node? lives;
    public Node? heartTemplate;
    public List<Node> ListHeartObjects = new();
    public Label? TextStage, TextCoins;
    public Label? TextPlayerName, TextPlayerLevel, TextPlayerCurrentHealth, TextPlayerCurrentDur, TextPlayerAttack, TextPlayerDefense, TextPlayerSpeed;
    public Image? ImagePlayerHpBar, ImagePlayerDurBar;
    public Label? TextBotName, TextBotLevel, TextBotHealth, TextBotDur, TextBotAttack, TextBotDefense, TextBotSpeed;
    public Image? ImageBotHpBar, ImageBotDurBar, ImageBotIcon;
    public Image? Background;
    public Node? TextStageUnlockedTemplate;
    public Node? Map;
    public BotControl? botControl;
    public Node? stagePopup, stagePopupPanel;
    public Button? buttonPlay;
    public Node? dialogueTutorial;
    public Image? ImageFade;
    public Toggle? toggleFlag;
    public int levelBot, botID;
    public bool state;
    public Image? ImageTutorial;

    // Wired by the scene: the hero's portrait, the flag's count and its pressable label, the note under the play
    // button while no life is left, the sounds, the profile, the scrolling road and its stage buttons.
    public Image? ImagePlayerIcon;
    public Label? TextFlagCount;
    public Button? flagLabel;
    public Node? NoLivesNote;

    /// <summary>Opened by PLAY with no life left; its video button shows only where a video can be asked for.</summary>
    public PromptPopup? noLivesPopup;
    public Button? buttonWatchLife, buttonNoLivesOk;
    public SoundManager? sounds;
    public PlayerData? playerData;
    public MapScroller? scroller;
    public readonly List<StageManager> stages = new();

    protected override void Start()
    {
        Host?.Singletons.Set(this);
        ImageTutorial?.Node.SetActive(false);
        stagePopup?.SetActive(false);
        InitLives();
        DisplayHearts();
        HeartsDisplays.Add(this);
        if (TextCoins != null) TextCoins.Text = Number(PlayerData.GetPlayerCoin());
        if (PlayerData.GetFirstLaunch() == 1) dialogueTutorial?.SetActive(true);

        state = false;
        toggleFlag?.SetIsOnWithoutNotify(false);
        OpenAtHighestStage();
    }

    /// <summary>While no life is left, the popup says when the next one comes.</summary>
    protected override void Update()
    {
        bool noLife = PlayerData.lifes <= 0;
        if (NoLivesNote != null && NoLivesNote.ActiveSelf != noLife) NoLivesNote.SetActive(noLife);
        // A life back (the clock, or a video) ends the wait: PLAY works again.
        if (!noLife && noLivesPopup is { IsOpen: true }) noLivesPopup.Close();
    }

    // ---- no lives left ----

    public void OpenNoLives()
    {
        if (noLivesPopup == null) return;
        bool video = Ads.AdsHelper.Ins?.VideosOffered == true;
        buttonWatchLife?.Node.SetActive(video);
        noLivesPopup.SetHeight(video ? MapLayout.NoLivesPromptSize.Y : MapLayout.NoLivesPromptShort);
        noLivesPopup.Open();
        PlaySound(sounds?.soundStageLocked);
    }

    public void OnClickNoLivesOk() => noLivesPopup?.Close();

    /// <summary>The menu's rewarded video for a life; when none can be shown the button says why.</summary>
    public void OnClickWatchLife()
    {
        var refusal = Ads.AdsHelper.Ins?.TryShowVideo(VideoRewards.Life) ?? Ads.VideoRefusal.AdsOff;
        if (VideoReasons.Of(refusal) is { } why && noLivesPopup != null && buttonWatchLife != null)
        {
            var at = buttonWatchLife.Node.Position;
            FloatingReason.Show(noLivesPopup.Node, why, new System.Numerics.Vector2(at.X, at.Y + 70));
        }
    }

    protected override void OnDestroy()
    {
        HeartsDisplays.Remove(this);
        Host?.Singletons.Remove(this);
    }

    public void InitLives() => HeartsRow.InitLives(lives, heartTemplate, ListHeartObjects);

    public void DisplayHearts() => HeartsRow.DisplayHearts(ListHeartObjects);

    /// <summary>Puts a stage at the middle of the view.</summary>
    public void CentreOn(Node stage) => scroller?.JumpTo(stage.LocalPosition.Y);

    /// <summary>The map opens with the newest stage the player may fight in view.</summary>
    void OpenAtHighestStage()
    {
        int highest = Math.Clamp(PlayerData.GetMaxStage(), 1, Math.Max(1, stages.Count));
        if (scroller != null && highest <= stages.Count) scroller.JumpTo(stages[highest - 1].Node.LocalPosition.Y);
    }

    /// <summary>Fills the stage popup for the current stage: the hero's column, then the opponent's.</summary>
    public void LoadIndex()
    {
        int stage = PlayerData.GetCurrentStage();
        TextStage?.Show(Texts.Map.Stage, Number(stage + 1));
        SetText(TextPlayerName, PlayerData.GetPlayerName());
        TextPlayerLevel?.Show(Texts.Map.Level, Number(PlayerData.GetPlayerLevel()));
        if (ImagePlayerIcon != null) ImagePlayerIcon.Sprite = HeroPortrait();

        float health = PlayerData.GetPlayerHealth(), stamina = PlayerData.GetPlayerDuration();
        if (PlayerData.GetWinStatus() == 1)
        {
            // Health and stamina carried over from the last won battle, as the battle will start with them.
            float currentHealth = PlayerData.StartingHealth(), currentStamina = PlayerData.StartingStamina();
            SetText(TextPlayerCurrentHealth, ResultText.Pair(currentHealth, health));
            SetText(TextPlayerCurrentDur, ResultText.Pair(currentStamina, stamina));
            SetFill(ImagePlayerHpBar, currentHealth / health);
            SetFill(ImagePlayerDurBar, currentStamina / stamina);
        }
        else
        {
            SetText(TextPlayerCurrentHealth, ResultText.Float(health) + "/" + ResultText.Float(health));
            SetText(TextPlayerCurrentDur, ResultText.Float(stamina) + "/" + ResultText.Float(stamina));
            SetFill(ImagePlayerHpBar, health / health);
            SetFill(ImagePlayerDurBar, stamina / stamina);
        }
        SetText(TextPlayerAttack, ResultText.Float(PlayerData.GetPlayerAttack()));
        SetText(TextPlayerDefense, ResultText.Float(PlayerData.GetPlayerDefense()));
        SetText(TextPlayerSpeed, ResultText.Float(PlayerData.GetPlayerSpeed()));

        LoadLevelBotData(stage);
        if (botControl != null)
        {
            SetText(TextBotName, botControl.botName);
            TextBotLevel?.Show(Texts.Map.Level, Number(levelBot + 1));
            SetText(TextBotHealth, Number(botControl.botHealth) + "/" + Number(botControl.botHealth));
            SetText(TextBotDur, Number(botControl.botDuration) + "/" + Number(botControl.botDuration));
            SetText(TextBotAttack, Number(botControl.botAttack));
            SetText(TextBotDefense, Number(botControl.botDefense));
            SetText(TextBotSpeed, Number(botControl.botSpeed));
        }

        int flags = ChallengeDatas.GetItemQuantity(CounterNames.CommandFlag);
        if (toggleFlag != null)
        {
            toggleFlag.Interactable = flags > 0;
            if (flagLabel != null) flagLabel.Interactable = flags > 0;
            if (toggleFlag.GetComponent<Image>() is { } box) box.Color = flags > 0 ? Color.White : MapLayout.ToggleDisabled;
        }
        TextFlagCount?.Show(Texts.Map.Owned, Number(flags));
    }

    /// <summary>Picks the stage's opponent and level from the stage table (an index outside it wraps) and loads that opponent.</summary>
    public void LoadLevelBotData(int currentLevelIndex)
    {
        var (stage, _) = StageTable.Stage(currentLevelIndex);
        botID = stage.botID;
        levelBot = stage.levelBot;
        botControl?.LoadBotData(botID, levelBot);
    }

    public void OnClickBack()
    {
        PlaySound(sounds?.soundButtonClick);
        SceneTransition.FadeOut(this, ImageFade, MenuScene.Name);
    }

    public void OnClickToggleFlag()
    {
        Log.Write(state ? "unticked" : "ticked");
        state = !state;
    }

    /// <summary>The flag's icon and label tick its box, as a press on the box would.</summary>
    public void OnClickFlagLabel()
    {
        if (toggleFlag is { Interactable: true }) toggleFlag.IsOn = !toggleFlag.IsOn;
    }

    /// <summary>The tutorial points at the play button, which pulses to draw the eye.</summary>
    public void TutorialClickBattle()
    {
        ImageTutorial?.Node.SetActive(true);
        if (buttonPlay == null) return;
        var scale = buttonPlay.Node.LocalScale * 1.2f;
        buttonPlay.Node.DoScale(scale, 0.3f).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo).SetDelay(0.8f);
    }

    /// <summary>A stage was chosen: fill the popup and bring it in.</summary>
    public void OpenStagePopup()
    {
        Log.Debug("Stage popup opened: stage " + Number(PlayerData.GetCurrentStage() + 1));
        LoadIndex();
        stagePopup?.SetActive(true);
        stagePopupPanel?.DoLocalMove(MapLayout.PanelShown, 0.4f).SetEase(Ease.OutQuart);
        buttonPlay?.Node.DoLocalMove(MapLayout.PlayShown, 0.4f).SetEase(Ease.OutQuart);
        Background?.DoColor(MapLayout.BackgroundShown, 0.5f).SetEase(Ease.OutQuad);
        PlaySound(sounds?.soundVS);
    }

    public void PlaySound(string? clip)
    {
        if (clip != null) sounds?.PlayOneShot(clip);
    }

    static string HeroPortrait()
    {
        int i = PlayerData.GetPlayerIcon();
        var portraits = GameLayout.HeroPortraits;
        return portraits[i >= 0 && i < portraits.Length ? i : 0];
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    static void SetFill(Image? bar, float fill)
    {
        if (bar != null) bar.FillAmount = fill;
    }
}
