using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Layout;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Meta.Items;
using Swapblade.Profile;
using Swapblade.Screens.BattleScreen;
using Swapblade.Screens.Dialogue;
using Swapblade.Screens.Flow;
using Swapblade.Screens.Prompts;
using Swapblade.Screens.Settings;
using Swapblade.Screens.Sound;
using Swapblade.Screens.Visuals;
using Swapblade.Screens.Widgets;
using static Swapblade.Screens.Menu.MenuLayout;

namespace Swapblade.Screens.Menu;

/// <summary>
/// Builds the main menu ("Menu"), the hub between battles: the header, lives and coins, the hero's card, the
/// skills and the start button, then the dimmer, the mask, the event drawer and the popups above them.
/// </summary>
public static class MenuScene
{
    public const string Name = "Menu";

    public static void Build(Node root)
    {
        root.AddComponent<PlayerData>();
        var sounds = root.AddComponent<SoundManager>();
        Ui.Image(root, "Background", Canvas.Size, "background");
        if (root.Host != null) root.Host.Bars = ("background", Color.White);
        var templates = Ui.Node(root, "Templates");
        templates.SetActive(false);

        // The two controllers' nodes stand here; each controller is made once the parts it needs are built, the
        // manager last, but before the bag's list and the tutorial's START cue, which start after it.
        var screenNode = Ui.Node(root, "MainMenuScreen");
        var uiNode = Ui.Node(root, "MenuUIManager");
        MenuUIManager ui = null!;

        var (lives, heartTemplate, coins, watchHeart, watchCoin) = BuildResources(root, templates);
        var (card, nameOnCard, portrait, nameMissing) = BuildHeroCard(root);
        var skills = BuildSkills(root);
        var start = BuildStart(root);
        var quit = BuildQuitButton(root);
        var (header, buttonSetting, buttonShop, buttonItem) = BuildHeader(root);

        var dimmer = Ui.Image(root, "ImageEvent", Canvas.Size, null, EventClear);
        var mask = Ui.Blocker(root, "Mask", MaskClear);
        var maskPress = mask.Node.AddComponent<Button>();

        var drawer = MenuPopups.BuildEventDrawer(root, coins, buttonItem.Node);
        var (attributes, closeStatus, statusOk) = MenuPopups.BuildPlayerStatus(root);
        var shop = MenuPopups.BuildShop(root, templates);
        var bag = MenuPopups.BuildBag(root);
        // The settings' and the quit question's builders take their handlers; these call the manager made below.
        var settings = SettingPopup.Build(root, () => ui.OnClickButtonOK());

        var screen = screenNode.AddComponent(new MainMenuScreen(lives, heartTemplate, coins.label, card, skills, attributes));
        Bind((skills.Buttons[0], screen.OnClickSkill1), (skills.Buttons[1], screen.OnClickSkill2), (skills.Buttons[2], screen.OnClickSkill3),
            (start, screen.OnClickButtonStart), (attributes.Spend[0], screen.OnClickAddHealth), (attributes.Spend[1], screen.OnClickAddAttack),
            (attributes.Spend[2], screen.OnClickAddDefense), (attributes.Spend[3], screen.OnClickAddSpeed));
        ReplayTutorialButton.Build(settings, () =>
        {
            ui.OnClickButtonOK();
            SceneTransition.FadeOut(screen, screen.ImageFade, Name);
        });
        var tutorial = BuildTutorial(root, nameOnCard, nameMissing);
        var quitPrompt = BuildQuitPrompt(root, () => ui.OnClickQuit(), () => ui.OnClickStay());

        ui = uiNode.AddComponent(new MenuUIManager(new MenuUIParts
        {
            Mask = mask.Node,
            Header = header,
            ButtonSetting = buttonSetting,
            ButtonShop = buttonShop,
            ButtonItem = buttonItem,
            PlayerStatus = portrait,
            ImageIconMissing = nameMissing,
            BtnPlay = start,
            ButtonWatchCoin = watchCoin,
            ButtonWatchHeart = watchHeart,
            EventPopup = drawer.Drawer,
            ImageEvent = dimmer,
            ImageUp = drawer.ImageUp,
            EventContent = drawer.Content,
            PlayerStatusPopup = attributes.Popup,
            ShopPopup = shop.Popup,
            ShopShade = shop.Shade,
            TextStageUnlockedTemplate = shop.Notice,
            GridShop = shop.Grid,
            ItemPopup = bag.Popup,
            ItemPanel = bag.Panel,
            SettingPopup = settings.Node,
            QuitPrompt = quitPrompt,
            DialogueMission = tutorial.MissionHint,
            DialogueEvent = tutorial.EventDialogue,
            ImageTutorialClickStart = tutorial.StartPointer,
            CharacterPopup = tutorial.NamePopup,
        }));
        Bind((maskPress, ui.OnClickMask), (buttonSetting, ui.OnClickButtonSetting), (buttonShop, ui.OnClickButtonShop),
            (buttonItem, ui.OnClickButtonOpenItem), (watchHeart, ui.OnClickWatchHeart), (watchCoin, ui.OnClickWatchCoin),
            (quit, ui.OnClickButtonQuit), (portrait, ui.OnClickPlayerStatus), (drawer.Handle, ui.OnClickButtonEvent),
            (closeStatus, ui.OnClickClosePlayerStatus), (statusOk, ui.OnClickClosePlayerStatus),
            (shop.Close, ui.OnClickButtonCloseShop), (bag.Close, ui.OnClickButtonCloseItem));
        BuildStartCue(root, ui);
        ItemScreens.BuildMenu(shop.Popup.Find(MenuPopups.ContentName)!, bag.Popup.Find(MenuPopups.ContentName)!, coins.label, shop.Notice, shop.Grid);

        screen.Overlays(tutorial.FirstDialogue, SceneTransition.BuildFade(root));
        BuildKeys(root, ui, settings, tutorial.Skip);
        ClickSounds(root, sounds);
        SceneTransition.BuildFadeIn(root);
    }

    /// <summary>The buttons a controller answers, bound once it is made.</summary>
    static void Bind(params (Button Button, Action OnClick)[] bindings)
    {
        foreach (var (button, onClick) in bindings) button.AddListener(onClick);
    }

    /// <summary>Every button of the hub clicks when pressed (the mask, which only takes presses, stays quiet).</summary>
    static void ClickSounds(Node root, SoundManager sounds)
    {
        var buttons = new List<Button>();
        root.GetComponentsInChildren(buttons);
        // The mask carries a bare Button without a ButtonLook, which is how it is passed over. The
        // ??= keeps a sound that a button already has.
        foreach (var button in buttons)
            if (button.GetComponent<ButtonLook>() != null) button.ClickSound ??= sounds.soundButtonClick;
    }

    static (Node Header, Button Setting, Button Shop, Button Item) BuildHeader(Node root)
    {
        Ui.Image(root, "HeaderBand", 0, Canvas.Height / 2 - HeaderBandHeight / 2, Canvas.Width, HeaderBandHeight, "menu_header");
        var header = Ui.Node(root, "Header", y: HeaderY);
        var setting = HeaderButton(header, "ButtonSetting", SettingHome, HeaderButtonSize, "button_round", "icon_settings", Texts.Menu.Settings);
        var shop = HeaderButton(header, "ButtonShop", ShopHome, ShopButtonSize, "button_round_gold", "icon_shop", Texts.Menu.Shop);
        var item = HeaderButton(header, "ButtonItem", ItemHome, HeaderButtonSize, "button_bag", null, Texts.Menu.Bag);
        return (header, setting, shop, item);
    }

    static Button HeaderButton(Node header, string name, Vector3 at, float size, string face, string? icon, Text caption)
    {
        var button = Ui.Button(header, name, at.X, at.Y, size, size, face);
        button.Node.AddComponent<HoverButton>();
        if (icon != null) Ui.Image(button.Node, "Icon", new Vector2(size * 0.56f, size * 0.56f), icon).AnchorTo(Anchor.Centre, offset: IconLift);
        CaptionUnder(button, caption, HeaderCaptionTuck);
        return button;
    }

    /// <summary>A round button's gold caption, hanging under it with its top tucked <paramref name="tuck"/> under the button's foot.</summary>
    static void CaptionUnder(Button button, Text caption, float tuck)
    {
        var label = Ui.Text(button.Node, "Caption", caption, ButtonCaptionSize, 24, Theme.Gold);
        new Lineup(Direction.Down, -button.Node.Size.Y / 2 + tuck).Add(label);
    }

    /// <summary>The lives with their countdown and the coins, each with its rewarded-video button.</summary>
    static (Node Lives, Node HeartTemplate, CoinCounter Coins, Button WatchHeart, Button WatchCoin) BuildResources(Node root, Node templates)
    {
        var livesPill = Pill(root, "LivesPill", LivesPill, LivesPillWidth);
        var lives = Ui.Node(livesPill, "Lives", x: HeartsX);
        var heartTemplate = Ui.Image(templates, "Heart", new Vector2(HeartSize, HeartSize), "health").Node;
        var watchHeart = VideoButton(livesPill, "ButtonWatchHeart");

        var tab = Ui.Image(root, "CountdownTab", CountdownTab.X, CountdownTab.Y, CountdownTabSize.X, CountdownTabSize.Y, null, PillColor);
        tab.CornerRadius = CountdownTabSize.Y / 2;
        Ui.Image(tab.Node, "Clock", new Vector2(28, 28), "icon_clock").AnchorTo(Anchor.Left, new Padding(CountdownInset.Left, 0, 0, 0));
        var countdown = Ui.Text(tab.Node, "TextCountdown", LivesCounter.FullText, new Vector2(110, 36), 24, Theme.Soft)
            .AnchorTo(Anchor.Right, new Padding(0, 0, CountdownInset.Right, 0));
        countdown.Node.AddComponent(new LivesCounter(countdown));

        var coinsPill = Pill(root, "CoinsPill", CoinsPill, CoinsPillWidth);
        Ui.Image(coinsPill, "Coin", new Vector2(64, 64), "coin").AnchorTo(Anchor.Left, new Padding(CoinInset, 0, 0, 0));
        var coins = Ui.Text(coinsPill, "TextCoins", "0", -8, 0, 130, PillHeight, 36, Theme.Gold);
        var watchCoin = VideoButton(coinsPill, "ButtonWatchCoin");
        // The chest's and the claims' coins count up on it as they land.
        return (lives, heartTemplate, coins.Node.AddComponent(new CoinCounter(coins)), watchHeart, watchCoin);
    }

    static Node Pill(Node root, string name, Vector2 at, float width)
    {
        var pill = Ui.Image(root, name, at.X, at.Y, width, PillHeight, null, PillColor);
        pill.CornerRadius = PillHeight / 2;
        return pill.Node;
    }

    /// <summary>A small green "+" with a film mark at a pill's right end: watch a video for more.</summary>
    static Button VideoButton(Node pill, string name)
    {
        var button = Ui.Button(pill, name, new Vector2(VideoButtonSize, VideoButtonSize), "button_round_green")
            .AnchorTo(Anchor.Right, new Padding(0, 0, VideoButtonInset, 0));
        button.Node.AddComponent<HoverButton>();
        Ui.Image(button.Node, "Icon", new Vector2(VideoButtonSize * 0.6f, VideoButtonSize * 0.6f), "icon_plus").AnchorTo(Anchor.Centre, offset: PlusLift);
        Ui.Image(button.Node, "Video", VideoButtonSize * 0.34f, -VideoButtonSize * 0.34f, 30, 30, "icon_video");
        return button;
    }

    /// <summary>The Quit button beside START, under the popups and the tutorial.</summary>
    static Button BuildQuitButton(Node root)
    {
        var button = Ui.Button(root, "ButtonQuit", QuitButton.X, QuitButton.Y, QuitButtonSize, QuitButtonSize, "button_round");
        button.Node.AddComponent<HoverButton>();
        Ui.Image(button.Node, "Icon", new Vector2(QuitButtonSize * 0.56f, QuitButtonSize * 0.56f), "icon_quit").AnchorTo(Anchor.Centre, offset: IconLift);
        CaptionUnder(button, Texts.Prompts.QuitCaption, QuitCaptionTuck);
        return button;
    }

    /// <summary>The question the Quit button and Esc ask, over everything; QUIT ends the game, STAY closes the question.</summary>
    static PromptPopup BuildQuitPrompt(Node root, Action quit, Action stay)
    {
        var prompt = PromptPopup.Build(root, "QuitPrompt", Texts.Prompts.QuitQuestion, Texts.Prompts.QuitNote, QuitPromptSize);
        float x = QuitAnswerWidth / 2 + 12;
        prompt.Answer("ButtonQuitGame", Texts.Prompts.QuitAnswer, Theme.LoseRed, -x, 80, QuitAnswerWidth, quit);
        prompt.Answer("ButtonStay", Texts.Prompts.StayAnswer, Theme.WinGreen, x, 80, QuitAnswerWidth, stay);
        return prompt;
    }

    /// <summary>The hero's card; the label of the hero's name is returned for the name entry to update.</summary>
    static (HeroCardParts Card, Label Name, Button Portrait, Node NameMissing) BuildHeroCard(Node root)
    {
        var card = Ui.Image(root, "HeroCard", HeroCard.X, HeroCard.Y, HeroCardWidth, HeroCardHeight, "panel").Node;

        var portrait = Ui.Button(card, "ButtonPlayerStatus", Portrait.X, Portrait.Y, PortraitSize, PortraitSize, null);
        portrait.Node.GetComponent<Image>()!.Color = Theme.PanelRim;
        portrait.Node.GetComponent<Image>()!.CornerRadius = 24;
        Ui.Image(portrait.Node, "Inner", new Vector2(PortraitSize - 10, PortraitSize - 10), null, Inset).CornerRadius = 20;
        Ui.Image(portrait.Node, "PlayerIcon", new Vector2(PortraitSize - 20, PortraitSize - 20), HeroPortrait());
        Ui.Image(portrait.Node, "Upgrade", PortraitSize / 2 - 18, -PortraitSize / 2 + 18, 44, 44, "button_round_green");
        Ui.Image(portrait.Node, "UpgradeIcon", PortraitSize / 2 - 18, -PortraitSize / 2 + 19, 28, 28, "icon_plus");
        var statusNew = Flashing(Ui.Image(portrait.Node, "StatusNew", PortraitSize / 2 - 16, PortraitSize / 2 - 16, 46, 46, "marker_new"));

        var level = Ui.Image(card, "LevelTab", LevelTab.X, LevelTab.Y, 160, 44, "ribbon_red");
        var levelText = Ui.Text(level.Node, "TextPlayerLevel", "Level 1", new Vector2(150, 40), 26).AnchorTo(Anchor.Centre, offset: RibbonTextLift);

        var name = Ui.Text(card, "TextPlayerName", PlayerData.GetPlayerName(), BarsX - 20, NameY, BarWidth + 80, 44, 34, Color.White, TextAlign.Left);
        var nameMissing = Flashing(Ui.Image(card, "ImageIconMissing", BarsX + BarWidth / 2 - 10, NameY, 40, 40, "marker_new"));
        nameMissing.SetActive(false);

        var bars = new Lineup(Direction.Down, BarsTop, BarRowSpacing);
        var (hpBar, hp) = Bar(card, bars, "Hp", "health", "bar_health");
        var (durBar, dur) = Bar(card, bars, "Dur", "food", "bar_stamina");
        var (expBar, exp) = Bar(card, bars, "Exp", "exp", "bar_exp");

        var stats = new Lineup(Direction.Right, StatsLeft, StatChipSpacing);
        var attack = Stat(card, stats, "Attack", "sword1");
        var defense = Stat(card, stats, "Defense", "icon_shield");
        var speed = Stat(card, stats, "Speed", "icon_boot");
        return (new HeroCardParts(levelText, hpBar, hp, durBar, dur, expBar, exp, attack, defense, speed, statusNew), name, portrait, nameMissing);
    }

    /// <summary>A marker that pulses between faint and full so the eye finds it.</summary>
    static Node Flashing(Image marker)
    {
        // With the MarkerFlash values, alpha covers the 0.55 between 0.45 and 1 at 1.1 per second,
        // so each way takes half a second.
        var flashing = marker.Node.AddComponent<AlphaFlashing>();
        (flashing.minAlpha, flashing.maxAlpha, flashing.timerAlpha) = (MarkerFlash.Min, MarkerFlash.Max, MarkerFlash.Speed);
        return marker.Node;
    }

    static string HeroPortrait()
    {
        var portraits = GameLayout.HeroPortraits;
        // An icon number outside the table is held to its nearest end: -1 gives the first
        // portrait, a number past the end the last. The table needs at least one entry, or Clamp
        // throws because its upper bound is below its lower one.
        return portraits[Math.Clamp(PlayerData.GetPlayerIcon(), 0, portraits.Length - 1)];
    }

    /// <summary>
    /// A row of the card's bars: an icon, then a framed bar kept to the card's right, filled from the left, with its
    /// value written over it.
    /// </summary>
    static (Image Fill, Label Text) Bar(Node card, Lineup rows, string name, string icon, string fill)
    {
        var iconImage = Ui.Image(card, name + "Icon", new Vector2(BarIconSize, BarIconSize), icon);
        var frame = Ui.Image(card, name + "Frame", new Vector2(BarWidth, BarHeight), "bar_frame").AnchorTo(Anchor.Right, new Padding(0, 0, BarsInset, 0));
        new Lineup(Direction.Left, BarsX - BarWidth / 2).Gap(BarIconGap).Add(iconImage);
        rows.Add(iconImage.Node, frame.Node);
        var bar = Ui.Image(frame.Node, "Image" + name + "Bar", new Vector2(BarWidth - 8, BarHeight - 8), fill);
        bar.Fill = FillMethod.Horizontal;
        var text = Ui.Text(frame.Node, "TextPlayer" + name, "", 0, BarTextY, BarWidth, BarHeight, 22);
        return (bar, text);
    }

    static Label Stat(Node card, Lineup stats, string name, string icon)
    {
        var chip = stats.Add(Ui.Image(card, name + "Chip", 0, StatsY, StatChipSize.X, StatChipSize.Y, null, Inset));
        chip.CornerRadius = StatChipSize.Y / 2;
        Ui.Image(chip.Node, "Icon", new Vector2(40, 40), icon).AnchorTo(Anchor.Left, new Padding(StatChipInset, 0, 0, 0));
        return Ui.Text(chip.Node, "TextPlayer" + name, "", new Vector2(StatChipSize.X - 52, 48), 28).AnchorTo(Anchor.Right, new Padding(0, 0, StatChipInset, 0));
    }

    static SkillPanelParts BuildSkills(Node root)
    {
        var panel = Ui.Image(root, "SkillPanel", SkillPanel.X, SkillPanel.Y, SkillPanelWidth, SkillPanelHeight, "panel").Node;
        // The title reads down from the panel's top, the skill buttons stand in a row under it.
        var column = Lineup.FromEdge(panel, Direction.Down, padding: new Padding(0, SkillTitleInset, 0, 0));
        column.Add(Ui.Text(panel, "Title", Texts.Menu.Skills, new Vector2(300, 44), 32, Theme.Gold));
        int family = Math.Clamp(PlayerData.GetPlayerType() - 1, 0, 2);
        var marks = new Node[3];
        var slots = new Node[3];
        var buttons = new Button[3];
        var faces = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            var slot = slots[i] = Ui.Node(panel, "Skill" + (i + 1), w: SkillButtonSize, h: SkillButtonSize);
            marks[i] = Ui.Image(slot, $"ImageSkill{i + 1}Clicked", new Vector2(SkillButtonSize + 30, SkillButtonSize + 30), "ring_select").Node;
            var button = buttons[i] = Ui.Button(slot, "ButtonSkill" + (i + 1), new Vector2(SkillButtonSize, SkillButtonSize), GameLayout.BotSkillFace(family, i + 1));
            button.Node.AddComponent<HoverButton>();
            faces[i] = button.Node.GetComponent<Image>()!;
        }
        column.Gap(SkillButtonsGap).Add(slots);
        Lineup.Centred(Direction.Right, SkillButtonSpacing, 0, slots);

        // The chosen skill's name and text read down a plate kept to the panel's foot.
        var info = Ui.Image(panel, "SkillInfo", SkillInfoSize, null, Inset).AnchorTo(Anchor.Bottom, new Padding(0, 0, 0, SkillInfoInset));
        info.CornerRadius = 22;
        var lines = new Lineup(Direction.Down, info.Node.LocalPosition.Y + SkillInfoSize.Y / 2 - SkillNameInset, SkillLineSpacing);
        var name = lines.Add(Ui.Text(panel, "TextSkillName", "", new Vector2(SkillPanelWidth - 80, 44), 32, Theme.Gold));
        var text = lines.Add(Ui.Text(panel, "TextSkillInfo", "", new Vector2(SkillPanelWidth - 84, 96), 25, Theme.Soft));
        text.Wrap = true;
        return new SkillPanelParts(buttons, faces, marks, name, text);
    }

    static Button BuildStart(Node root) =>
        Ui.Button(root, "ButtonStart", StartButton.X, StartButton.Y, StartButtonSize.X, StartButtonSize.Y, "button_green", Texts.Menu.Start, textSize: 56);

    /// <summary>
    /// The first-launch tutorial of the menu: the first dialogue with the name entry, the hint bubble over the
    /// event drawer and the event panel's dialogue, the pointer on START, and the question Esc asks to skip it all.
    /// </summary>
    static (TutorialSkip Skip, Node FirstDialogue, Node MissionHint, Node EventDialogue, Node StartPointer, Node NamePopup) BuildTutorial(
        Node root, Label nameOnCard, Node nameMissing)
    {
        var dialogues = DialogueCatalog.Load();
        var skip = root.AddComponent<TutorialSkip>();
        var spotlight = Spotlight.Build(root);
        var hint = TutorialPopups.BuildHintBubble(root, "DialogueMission", Texts.Menu.MissionHint, DialogueLayout.MissionHint);
        var events = DialogueBox.Build(root, "DialogueEvent", dialogues[TutorialStep.Events], skip, spotlight).Node;
        var first = DialogueBox.Build(root, "dialogueTutorial", dialogues[TutorialStep.Menu], skip, spotlight).Node;
        var pointer = TutorialPopups.BuildPointer(root, "ImageTutorialClickStart", DialogueLayout.StartPointer);
        var namePopup = TutorialPopups.BuildNamePopup(root, nameOnCard, skip).Node;
        TutorialPopups.BuildSkipQuestion(root, skip);
        skip.tutorialNodes.AddRange([namePopup, nameMissing, pointer]);
        skip.hints.Add(hint);
        return (skip, first, hint, events, pointer, namePopup);
    }

    /// <summary>Back in the menu while the tutorial waits on the map or in the first battle, START is the way on.</summary>
    static void BuildStartCue(Node root, MenuUIManager ui)
    {
        root.AddComponent(new StepCue(ui.Node, nameof(MenuUIManager.TutorialClickStart), [TutorialStep.Map, TutorialStep.Battle]));
    }

    /// <summary>
    /// Esc closes the top-most open popup; with none open it asks whether to quit the game. While the tutorial
    /// talks, or with only its hint left, Esc asks whether to skip it.
    /// </summary>
    static void BuildKeys(Node root, MenuUIManager ui, SettingPopup settings, TutorialSkip tutorial)
    {
        // Enter presses the top-most of these that is in view: the tutorial's answer or the name's DONE, a popup's OK, else the start button.
        var keys = root.AddComponent<ScreenKeys>();
        // With nothing open (and the tutorial not asking), Esc asks whether to quit; Enter quits, Esc stays.
        keys.Back = ui.OnClickButtonQuit;
        keys
            .Default(ui.quitPrompt!.Node.Find("ButtonQuitGame")!.GetComponent<Button>()!)
            .Default(TutorialPopups.SkipAnswer(tutorial))
            .Default(ui.characterPopup!.Find("ButtonDone")!.GetComponent<Button>()!)
            .Default(settings.buttonOK!)
            .Default(ui.playerStatusPopup!.Find("ButtonOK")!.GetComponent<Button>()!)
            .Default(ui.btnPlay!)
            .Popup(() => ui.quitPrompt.IsOpen, ui.OnClickStay)
            .Popup(() => tutorial.IsAsking, tutorial.OnClickKeepGoing)
            .Popup(() => tutorial.BoxTalking, tutorial.Ask)
            .Popup(ui.settingPopup!, ui.OnClickButtonOK)
            .Popup(() => ui.IsPlayerStatusOpen, ui.OnClickClosePlayerStatus)
            .Popup(() => ui.IsShopOpen, ui.OnClickButtonCloseShop)
            .Popup(ui.itemPopup!, ui.OnClickButtonCloseItem)
            .Popup(() => ui.statusOpenEvent, ui.OnClickButtonEvent)
            .Popup(() => tutorial.CanAsk, tutorial.Ask);
    }
}
