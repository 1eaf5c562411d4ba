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

    // The top bar's hearts and coins, and the popup's title.
    public Node lives => bar.Lives;
    public Node heartTemplate => bar.HeartTemplate;
    public List<Node> ListHeartObjects { get; } = new();
    public Label TextStage => popup.Title;
    public Label TextCoins => bar.Coins;

    // The popup's two columns: the hero's, then the opponent's.
    public Label TextPlayerName => popup.Hero.Name;
    public Label TextPlayerLevel => popup.Hero.Level;
    public Label TextPlayerCurrentHealth => popup.Hero.Hp;
    public Label TextPlayerCurrentDur => popup.Hero.Dur;
    public Label TextPlayerAttack => popup.Hero.Att;
    public Label TextPlayerDefense => popup.Hero.Def;
    public Label TextPlayerSpeed => popup.Hero.Spd;
    public Image ImagePlayerHpBar => popup.Hero.HpBar;
    public Image ImagePlayerDurBar => popup.Hero.DurBar;
    public Label TextBotName => popup.Bot.Name;
    public Label TextBotLevel => popup.Bot.Level;
    public Label TextBotHealth => popup.Bot.Hp;
    public Label TextBotDur => popup.Bot.Dur;
    public Label TextBotAttack => popup.Bot.Att;
    public Label TextBotDefense => popup.Bot.Def;
    public Label TextBotSpeed => popup.Bot.Spd;
    public Image ImageBotHpBar => popup.Bot.HpBar;
    public Image ImageBotDurBar => popup.Bot.DurBar;
    public Image ImageBotIcon => popup.Bot.Portrait;

    public Image Background => popup.Background;
    public Node TextStageUnlockedTemplate { get; }
    public Node Map => road.Frame;
    public BotControl botControl => popup.Opponent;
    public Node stagePopup => popup.Root;
    public Node stagePopupPanel => popup.Panel;
    public Button buttonPlay => popup.Play;
    public Node dialogueTutorial { get; }
    public Image ImageFade { get; }
    public Toggle toggleFlag => popup.Flag;
    public int levelBot, botID;
    public bool state;
    public Image ImageTutorial => popup.Pointer;

    // Beside those: the hero's portrait, the flag's count and its pressable label, the note under the play button
    // while no life is left, the sounds, the profile, the scrolling road and its stage buttons.
    public Image ImagePlayerIcon => popup.Hero.Portrait;
    public Label TextFlagCount => popup.FlagCount;
    public Button flagLabel => popup.FlagLabel;
    public Node NoLivesNote => popup.NoLivesNote;

    /// <summary>Opened by PLAY with no life left; its video button shows only where a video can be asked for.</summary>
    public PromptPopup noLivesPopup => noLives.Popup;
    public Button buttonWatchLife => noLives.WatchLife;
    public Button buttonNoLivesOk => noLives.Ok;
    public SoundManager sounds { get; }
    public PlayerData playerData { get; }
    public MapScroller scroller => road.Scroller;
    public IReadOnlyList<StageManager> stages => road.Stages;

    readonly MapRoad road;
    readonly MapTopBar bar;
    readonly StagePopupParts popup;
    readonly NoLivesParts noLives;

    public MapManager(PlayerData playerData, SoundManager sounds, MapRoad road, MapTopBar bar, Node noticeTemplate, StagePopupParts popup,
        Node dialogueTutorial, NoLivesParts noLives, Image imageFade)
    {
        (this.playerData, this.sounds, this.road, this.bar, this.popup, this.noLives) = (playerData, sounds, road, bar, popup, noLives);
        (TextStageUnlockedTemplate, this.dialogueTutorial, ImageFade) = (noticeTemplate, dialogueTutorial, imageFade);
    }

    /// <summary>The map is there for its stage buttons from the start, whichever of them starts first.</summary>
    protected override void Awake() => Host?.Singletons.Set(this);

    protected override void Start()
    {
        ImageTutorial.Node.SetActive(false);
        stagePopup.SetActive(false);
        InitLives();
        DisplayHearts();
        HeartsDisplays.Add(this);
        TextCoins.Text = Number(PlayerData.GetPlayerCoin());
        if (PlayerData.GetFirstLaunch() == 1) dialogueTutorial.SetActive(true);

        state = false;
        toggleFlag.SetIsOnWithoutNotify(false);
        OpenAtHighestStage();
    }

    /// <summary>While no life is left, the popup says when the next one comes.</summary>
    protected override void Update()
    {
        bool noLife = PlayerData.lifes <= 0;
        if (NoLivesNote.ActiveSelf != noLife) NoLivesNote.SetActive(noLife);
        // A life back (the clock, or a video) ends the wait: PLAY works again.
        if (!noLife && noLivesPopup.IsOpen) noLivesPopup.Close();
    }

    // ---- no lives left ----

    public void OpenNoLives()
    {
        bool video = Ads.AdsHelper.Ins?.VideosOffered == true;
        buttonWatchLife.Node.SetActive(video);
        noLivesPopup.SetHeight(video ? MapLayout.NoLivesPromptSize.Y : MapLayout.NoLivesPromptShort);
        noLivesPopup.Open();
        PlaySound(sounds.soundStageLocked);
    }

    public void OnClickNoLivesOk() => noLivesPopup.Close();

    /// <summary>The menu's rewarded video for a life; when none can be shown the button says why.</summary>
    public void OnClickWatchLife()
    {
        var refusal = Ads.AdsHelper.Ins?.TryShowVideo(VideoRewards.Life) ?? Ads.VideoRefusal.AdsOff;
        if (VideoReasons.Of(refusal) is { } why)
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
    public void CentreOn(Node stage) => scroller.JumpTo(stage.LocalPosition.Y);

    /// <summary>The map opens with the newest stage the player may fight in view.</summary>
    void OpenAtHighestStage()
    {
        int highest = Math.Clamp(PlayerData.GetMaxStage(), 1, Math.Max(1, stages.Count));
        if (highest <= stages.Count) scroller.JumpTo(stages[highest - 1].Node.LocalPosition.Y);
    }

    /// <summary>Fills the stage popup for the current stage: the hero's column, then the opponent's.</summary>
    public void LoadIndex()
    {
        int stage = PlayerData.GetCurrentStage();
        TextStage.Show(Texts.Map.Stage, Number(stage + 1));
        TextPlayerName.Text = PlayerData.GetPlayerName();
        TextPlayerLevel.Show(Texts.Map.Level, Number(PlayerData.GetPlayerLevel()));
        ImagePlayerIcon.Sprite = HeroPortrait();

        float health = PlayerData.GetPlayerHealth(), stamina = PlayerData.GetPlayerDuration();
        if (PlayerData.GetWinStatus() == 1)
        {
            // Health and stamina carried over from the last won battle, as the battle will start with them.
            float currentHealth = PlayerData.StartingHealth(), currentStamina = PlayerData.StartingStamina();
            TextPlayerCurrentHealth.Text = ResultText.Pair(currentHealth, health);
            TextPlayerCurrentDur.Text = ResultText.Pair(currentStamina, stamina);
            ImagePlayerHpBar.FillAmount = currentHealth / health;
            ImagePlayerDurBar.FillAmount = currentStamina / stamina;
        }
        else
        {
            TextPlayerCurrentHealth.Text = ResultText.Float(health) + "/" + ResultText.Float(health);
            TextPlayerCurrentDur.Text = ResultText.Float(stamina) + "/" + ResultText.Float(stamina);
            ImagePlayerHpBar.FillAmount = health / health;
            ImagePlayerDurBar.FillAmount = stamina / stamina;
        }
        TextPlayerAttack.Text = ResultText.Float(PlayerData.GetPlayerAttack());
        TextPlayerDefense.Text = ResultText.Float(PlayerData.GetPlayerDefense());
        TextPlayerSpeed.Text = ResultText.Float(PlayerData.GetPlayerSpeed());

        LoadLevelBotData(stage);
        TextBotName.Text = botControl.botName;
        TextBotLevel.Show(Texts.Map.Level, Number(levelBot + 1));
        TextBotHealth.Text = Number(botControl.botHealth) + "/" + Number(botControl.botHealth);
        TextBotDur.Text = Number(botControl.botDuration) + "/" + Number(botControl.botDuration);
        TextBotAttack.Text = Number(botControl.botAttack);
        TextBotDefense.Text = Number(botControl.botDefense);
        TextBotSpeed.Text = Number(botControl.botSpeed);

        int flags = ChallengeDatas.GetItemQuantity(CounterNames.CommandFlag);
        toggleFlag.Interactable = flags > 0;
        flagLabel.Interactable = flags > 0;
        if (toggleFlag.GetComponent<Image>() is { } box) box.Color = flags > 0 ? Color.White : MapLayout.ToggleDisabled;
        TextFlagCount.Show(Texts.Map.Owned, Number(flags));
    }

    /// <summary>Picks the stage's opponent and level from the stage table (an index outside it wraps) and loads that opponent.</summary>
    public void LoadLevelBotData(int currentLevelIndex)
    {
        var (stage, _) = StageTable.Stage(currentLevelIndex);
        botID = stage.botID;
        levelBot = stage.levelBot;
        botControl.LoadBotData(botID, levelBot);
    }

    public void OnClickBack()
    {
        PlaySound(sounds.soundButtonClick);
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
        if (toggleFlag.Interactable) toggleFlag.IsOn = !toggleFlag.IsOn;
    }

    /// <summary>The tutorial points at the play button, which pulses to draw the eye.</summary>
    public void TutorialClickBattle()
    {
        ImageTutorial.Node.SetActive(true);
        var scale = buttonPlay.Node.LocalScale * 1.2f;
        buttonPlay.Node.DoScale(scale, 0.3f).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.Yoyo).SetDelay(0.8f);
    }

    /// <summary>A stage was chosen: fill the popup and bring it in.</summary>
    public void OpenStagePopup()
    {
        Log.Debug("Stage popup opened: stage " + Number(PlayerData.GetCurrentStage() + 1));
        LoadIndex();
        stagePopup.SetActive(true);
        stagePopupPanel.DoLocalMove(MapLayout.PanelShown, 0.4f).SetEase(Ease.OutQuart);
        buttonPlay.Node.DoLocalMove(MapLayout.PlayShown, 0.4f).SetEase(Ease.OutQuart);
        Background.DoColor(MapLayout.BackgroundShown, 0.5f).SetEase(Ease.OutQuad);
        PlaySound(sounds.soundVS);
    }

    public void PlaySound(string? clip)
    {
        if (clip != null) sounds.PlayOneShot(clip);
    }

    static string HeroPortrait()
    {
        int i = PlayerData.GetPlayerIcon();
        var portraits = GameLayout.HeroPortraits;
        return portraits[i >= 0 && i < portraits.Length ? i : 0];
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
