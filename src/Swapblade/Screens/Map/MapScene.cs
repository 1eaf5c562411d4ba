using System.Globalization;
using System.Numerics;
using Swapblade.Combat;
using Swapblade.Engine.Core;
using Swapblade.Engine.Layout;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Profile;
using Swapblade.Screens.BattleScreen;
using Swapblade.Screens.Dialogue;
using Swapblade.Screens.Prompts;
using Swapblade.Screens.Sound;
using Swapblade.Screens.Visuals;
using Swapblade.Screens.Widgets;
using static Swapblade.Screens.Map.MapLayout;

namespace Swapblade.Screens.Map;

/// <summary>
/// Builds the stage map ("Map"): the road of stages through its lands, scrolling under the top bar with
/// the back button, hearts and coins, and the stage popup over everything.
/// </summary>
public static class MapScene
{
    public const string Name = "Map";

    public static void Build(Node root)
    {
        var playerData = root.AddComponent<PlayerData>();
        var sounds = root.AddComponent<SoundManager>();
        root.AddComponent<Clear>();
        Ui.Image(root, "Backdrop", Canvas.Size, null, Theme.Backdrop);
        // The bars go on with the land the view opens on.
        if (root.Host != null) root.Host.Bars = (null, Lands[0].Ground);

        var templates = Ui.Node(root, "Templates");
        templates.SetActive(false);

        var mapNode = Ui.Node(root, "MapManager");
        int stageCount = Math.Max(1, StageTable.Stages().Count);
        var road = BuildMap(root, stageCount);
        var (bar, back, countdown) = BuildTopBar(root, templates);
        var notice = NoticeTemplate(templates);
        var (popup, stagePopup, noteCountdown) = BuildStagePopup(root);

        // The map's tutorial: its box points with a spotlight, and Esc asks before skipping it.
        var tutorial = root.AddComponent<TutorialSkip>();
        var spotlight = Spotlight.Build(root);
        var tutorialBox = Ui.Node(root, "DialogueTutorial", Canvas.Size);
        var dialogue = DialogueCatalog.Load()[TutorialStep.Map];
        TutorialPopups.BuildSkipQuestion(root, tutorial);
        tutorial.tutorialNodes.Add(popup.Pointer.Node);

        var (noLives, promptCountdown) = BuildNoLives(root);
        var fade = Flow.SceneTransition.BuildFade(root);

        var map = mapNode.AddComponent(new MapManager(playerData, sounds, road, bar, notice, popup, tutorialBox, noLives, fade));
        back.AddListener(map.OnClickBack);
        popup.Flag.ValueChanged += _ => map.OnClickToggleFlag();
        popup.FlagLabel.AddListener(map.OnClickFlagLabel);
        noLives.WatchLife.AddListener(map.OnClickWatchLife);
        noLives.Ok.AddListener(map.OnClickNoLivesOk);
        // The countdowns bring the life count up to date each frame after the map's controller has read it.
        foreach (var label in new[] { countdown, noteCountdown, promptCountdown }) label.Node.AddComponent(new LivesCounter(label));
        // The box's part joins after the map's controller, which opens it when the map starts.
        DialogueBox.BuildInto(tutorialBox, dialogue, tutorial, spotlight);

        // While the tutorial talks, Esc asks whether to skip it rather than leaving the map.
        var keys = root.AddComponent<ScreenKeys>();
        keys.Popup(() => tutorial.IsAsking, tutorial.OnClickKeepGoing).Popup(() => tutorial.CanAsk, tutorial.Ask);
        keys.Popup(() => noLives.Popup.IsOpen, map.OnClickNoLivesOk).Default(noLives.Ok);
        keys.Popup(popup.Root, stagePopup.OnClickClose).Default(TutorialPopups.SkipAnswer(tutorial)).Default(popup.Play);
        keys.Back = map.OnClickBack;
        Flow.SceneTransition.BuildFadeIn(root);
    }

    // ---- the map: a fixed frame that takes the wheel and drags, and the road that scrolls inside it ----

    static MapRoad BuildMap(Node root, int stageCount)
    {
        // The frame's own image is clear; it only catches presses on open ground so they can drag.
        var frame = Ui.Image(root, "Map", Canvas.Size, null, Color.Clear, raycast: true).Node;
        var road = Ui.Node(frame, "Road");
        var scroller = frame.AddComponent(new MapScroller(road, LowestScroll(stageCount), 0));

        var path = MapTerrain.RoadSamples(stageCount);
        var signs = MapTerrain.Signs(stageCount);
        BuildLands(road, stageCount);
        BuildRoad(road, path);
        BuildScenery(road, MapTerrain.Scenery(path, signs, stageCount));
        BuildLandmarks(road, stageCount);
        BuildSigns(road, signs);
        var unlock = BuildUnlock(road);
        var stages = new List<StageManager>(stageCount);
        for (int i = 0; i < stageCount; i++) stages.Add(BuildStage(road, i, unlock));
        // The breaking lock and its sparks are drawn over the stages.
        unlock.Node.SetAsLastSibling();
        return new MapRoad(frame, scroller, stages);
    }

    /// <summary>The lock of a newly opened stage breaking off, with its sparks drawn over the stages.</summary>
    static StageUnlock BuildUnlock(Node road)
    {
        var node = Ui.Node(road, "StageUnlock");
        var fx = Ui.Node(node, "Sparks").AddComponent<ParticleEffect>();
        (fx.Sprite, fx.Burst, fx.Capacity, fx.Speed, fx.Lifetime) = ("particle", 40, 40, 380, 0.9f);
        (fx.StartSize, fx.EndSize, fx.StartColor, fx.EndColor) = (26, 3, Theme.Gold, Theme.Gold.WithAlpha(0));
        fx.Gravity = new Vector2(0, -260);
        return node.AddComponent(new StageUnlock(fx));
    }

    /// <summary>Each land is a band of its ground colour, blending into the next one over a short rise.</summary>
    static void BuildLands(Node road, int stageCount)
    {
        float bottom = ViewBottom - 60, top = ContentTop(stageCount) + 60;
        var lands = Ui.Node(road, "Lands");
        for (int land = 0; land < Lands.Length; land++)
        {
            // The first land starts below the view and the last ends above the content; in
            // between, neighbours share one border value, so the bands meet without a gap.
            float from = land == 0 ? bottom : MapTerrain.LandBorder(land, stageCount);
            float to = land == Lands.Length - 1 ? top : MapTerrain.LandBorder(land + 1, stageCount);
            // A land with no height is left out together with its blend.
            if (to <= from) continue;
            var (name, ground, _) = Lands[land];
            Ui.Image(lands, name, 0, (from + to) / 2, Canvas.Width, to - from, null, ground);
            // The blend starts at the border and reaches 260 units up into this land, tinted with
            // the colour of the land below, so it must be drawn after this land's own band.
            if (land > 0) Ui.Image(lands, name + "Blend", 0, from + LandBlend / 2, Canvas.Width, LandBlend, "map_fade", Lands[land - 1].Ground);
        }
        // Grass tiles cover all the bands from the bottom up. The last tile may reach past the
        // top, since the loop tests only where a tile starts.
        for (float y = bottom; y < top; y += GroundTile)
            Ui.Image(lands, "Grass", 0, y + GroundTile / 2, Canvas.Width, GroundTile, "map_grass", Color.White);
    }

    /// <summary>A dusty road: its dark edge under its pale surface, and footsteps along its middle.</summary>
    static void BuildRoad(Node road, List<Vector2> path)
    {
        var node = Ui.Node(road, "Path");
        // Two full passes are needed: if edge and surface were drawn dab by dab, each dark edge
        // dab, 108 across, would cover part of the pale surface dab before it.
        foreach (var p in path) Ui.Image(node, "Edge", p.X, p.Y, RoadWidth + 2 * RoadEdge, RoadWidth + 2 * RoadEdge, "map_dot", RoadEdgeColor);
        foreach (var p in path) Ui.Image(node, "Surface", p.X, p.Y, RoadWidth, RoadWidth, "map_dot", RoadColor);
        float run = 0;
        for (int i = 1; i < path.Count; i++)
        {
            run += Vector2.Distance(path[i], path[i - 1]);
            // Footsteps fall on the first sample at least 34 units of road after the last one.
            // With samples 13 apart the run goes 13, 26, 39, so every third sample gets a step,
            // and the surplus 5 is dropped by the reset.
            if (run < StepSpacing) continue;
            run = 0;
            var step = Ui.Image(node, "Step", path[i].X, path[i].Y, 16, 10, "map_dot", StepColor);
            var along = path[i] - path[i - 1];
            // Turns the 16 by 10 dab so that its long side follows the road. Rotation is in
            // degrees: a stretch going straight up gives 90.
            step.Node.LocalRotation = MathF.Atan2(along.Y, along.X) * 180 / MathF.PI;
        }
    }

    /// <summary>Trees, bushes and rocks beside the road, drawn from the back (top) to the front (bottom).</summary>
    static void BuildScenery(Node road, List<(Vector2 At, string Sprite, float Scale)> spots)
    {
        var node = Ui.Node(road, "Scenery");
        foreach (var (at, sprite, scale) in spots)
            Ui.Image(node, sprite, at.X, at.Y + ScenerySize.Y * scale / 2 - 20, ScenerySize.X * scale, ScenerySize.Y * scale, sprite);
    }

    /// <summary>
    /// The land index picks the name from Lands, so a renamed or reordered land changes its sign
    /// too.
    /// </summary>
    static void BuildSigns(Node road, List<(int Land, Vector2 At)> signs)
    {
        foreach (var (land, at) in signs)
        {
            var sign = Ui.Image(road, "Sign", at.X, at.Y, SignSize.X, SignSize.Y, "map_sign").Node;
            Ui.Text(sign, "LandName", Lands[land].Name, 0, SignTextY, SignSize.X - 24, 40, 27, SignInk);
        }
    }

    /// <summary>The camp the journey sets out from and the castle it leads to.</summary>
    static void BuildLandmarks(Node road, int stageCount)
    {
        // The road starts 0.95 of a stage before the first one, at a height of -400 - 171 = -571.
        // The camp is set 300 to the right of that point to stand beside the road.
        var start = RoadPoint(-RoadBefore);
        Ui.Image(road, "Camp", start.X + CampOffset.X, start.Y + CampOffset.Y, CampSize.X, CampSize.Y, "map_camp");
        // The castle's centre is 0.9 × 180 + 90 = 252 above the last stage and its top 372 above
        // it, inside the 430 that ContentTop reserves. Raise ContentAbove if the castle grows or
        // moves up.
        var end = RoadPoint(stageCount - 1 + RoadAfter);
        Ui.Image(road, "Castle", end.X, end.Y + CastleRise, CastleSize.X, CastleSize.Y, "map_castle");
    }

    /// <summary>A stage's medallion with its number; its lock, its beaten mark and the newest stage's glow wait for the start.</summary>
    static StageManager BuildStage(Node road, int index, StageUnlock unlock)
    {
        var at = StagePosition(index);
        string number = (index + 1).ToString(CultureInfo.InvariantCulture);
        var node = Ui.Node(road, "Stage" + number, at.X, at.Y, StageSize, StageSize);

        var current = Ui.Node(node, "Current");
        Ui.Image(current, "Glow", new Vector2(GlowSize), "glow", CurrentGlow);
        current.SetActive(false);

        var button = Ui.Button(node, "Medallion", new Vector2(StageSize), "map_stage");
        button.Node.AddComponent<HoverButton>();
        var numStage = Ui.Text(button.Node, "numStage", number, new Vector2(StageSize, StageSize * 0.6f), 50).AnchorTo(Anchor.Centre, offset: new Vector2(0, NumberRise));

        var cleared = Ui.Image(node, "Cleared", ClearedOffset.X, ClearedOffset.Y, ClearedSize, ClearedSize, "map_star").Node;
        cleared.SetActive(false);
        var locked = Ui.Image(node, "locked", LockOffset.X, LockOffset.Y, LockSize, LockSize, "map_lock").Node;
        locked.SetActive(false);
        Ui.Image(current, "Marker", 0, MarkerRise, MarkerSize, MarkerSize, "map_marker");

        var stage = node.AddComponent(new StageManager(numStage, locked, button.Node.GetComponent<Image>()!, cleared, current, unlock));
        button.AddListener(stage.OnClick);
        return stage;
    }

    // ---- the top bar ----

    /// <summary>The bar over the map: back, the hearts in their pill over the countdown's tab, and the coins; with the back button and the countdown's label.</summary>
    static (MapTopBar Bar, Button Back, Label Countdown) BuildTopBar(Node root, Node templates)
    {
        var bar = Ui.Image(root, "TopBar", 0, TopBarY, Canvas.Width, TopBarHeight, "map_topbar", raycast: true).Node;
        var back = Ui.Button(bar, "ButtonBack", new Vector2(BackSize), "map_back").AnchorTo(Anchor.Left, new Padding(BackInset, 0, 0, 0));
        back.Node.AddComponent<HoverButton>();

        // The hearts in their pill, the countdown on a tab under it.
        var livesPill = Pill(root, "LivesPill", LivesPill, LivesPillWidth);
        var lives = Ui.Node(livesPill, "Lives", HeartsX, 0);
        var heart = Ui.Image(templates, "Heart", HeartSize, "health").Node;
        var tab = Ui.Image(root, "CountdownTab", CountdownTab.X, CountdownTab.Y, CountdownTabSize.X, CountdownTabSize.Y, null, Theme.Pill);
        tab.CornerRadius = CountdownTabSize.Y / 2;
        Ui.Image(tab.Node, "Clock", new Vector2(28), "icon_clock").AnchorTo(Anchor.Left, new Padding(CountdownTabInset.Left, 0, 0, 0));
        var counter = Ui.Text(tab.Node, "LivesCounter", LivesCounter.FullText, new Vector2(110, 36), 24, Theme.Soft).AnchorTo(Anchor.Right, CountdownTabInset);

        var coinPill = Pill(root, "CoinPill", CoinPill, CoinPillWidth);
        var coin = Board.MatchItem.IconSize("coin") ?? new Vector2(CoinIconSize, CoinIconSize);
        float coinScale = CoinIconSize / MathF.Max(coin.X, coin.Y);
        // The coin's picture may be of any shape: its middle keeps one place.
        Ui.Image(coinPill, "CoinIcon", -CoinPillWidth / 2 + CoinIconFromLeft, 0, coin.X * coinScale, coin.Y * coinScale, "coin");
        var coins = Ui.Text(coinPill, "TextCoins", "0", new Vector2(CoinPillWidth - 80, PillHeight), 34, Theme.Gold).AnchorTo(Anchor.Right, new Padding(0, 0, CoinTextInset, 0));
        return (new MapTopBar(lives, heart, coins), back, counter);
    }

    /// <summary>
    /// A radius of half the height makes the ends round. Callers place children in the returned
    /// node from the pill's centre.
    /// </summary>
    static Node Pill(Node root, string name, Vector2 at, float width)
    {
        var pill = Ui.Image(root, name, at.X, at.Y, width, PillHeight, null, Theme.Pill);
        pill.CornerRadius = PillHeight / 2;
        return pill.Node;
    }

    static Node NoticeTemplate(Node templates)
    {
        var node = Ui.Notice(templates, "TextStageUnlocked", "", NoticeSize.X, NoticeSize.Y, 32, NoticeColor).Node;
        // It floats for 2 s and fades for 2.5 s, then takes itself away.
        node.AddComponent<DelayDestroy>().delayTime = 2.5f;
        return node;
    }

    // ---- the stage popup ----

    /// <summary>The popup a stage opens, closed; with its buttons' part and the no-lives note's countdown.</summary>
    static (StagePopupParts Parts, StagePopup Buttons, Label NoteCountdown) BuildStagePopup(Node root)
    {
        var popupNode = Ui.Node(root, "StagePopup", Canvas.Size);
        var buttons = popupNode.AddComponent<StagePopup>();
        var background = Ui.Blocker(popupNode, "Background", BackgroundHidden);

        var panel = Ui.Panel(popupNode, "StagePopupPanel", PanelHidden.X, PanelHidden.Y, PanelWidth, PanelHeight);
        var banner = Ui.Image(panel, "TitleBanner", TitleBanner.X, TitleBanner.Y, TitleBannerSize.X, TitleBannerSize.Y, "button_blue");
        var title = Ui.Text(banner.Node, "TextStage", "", TitleBannerSize, 48).AnchorTo(Anchor.Centre, offset: new Vector2(0, TitleRise));
        Ui.Button(panel, "ButtonClose", CloseButton.X, CloseButton.Y, CloseSize, CloseSize, "map_close", onClick: buttons.OnClickClose).Node.AddComponent<HoverButton>();

        var hero = Column(panel, "Player", HeroColumn, HeroTint);
        var bot = Column(panel, "Bot", BotColumn, BotTint);
        var opponent = bot.Portrait.Node.AddComponent(new BotControl(bot.Portrait));
        Ui.Text(panel, "Versus", Texts.Map.Versus, Versus.X, Versus.Y, 120, 80, 60, Theme.Gold);
        Ui.Image(panel, "Divider", 0, DividerY, PanelWidth - 60, 3, null, Theme.PanelRim.WithAlpha(0.5f));
        var (toggle, flagLabel, flagCount) = BuildFlagRow(panel);

        var play = Ui.Button(popupNode, "ButtonPlay", PlayHidden.X, PlayHidden.Y, PlaySize.X, PlaySize.Y, "button_green", Texts.Map.Play, buttons.OnClickButtonPlay, 46);
        var (note, noteCountdown) = NoLivesNote(play.Node);
        var pointer = Ui.Image(popupNode, "ImageTutorial", TutorialPointer.X, TutorialPointer.Y, 80, 80, "map_pointer");
        pointer.Node.SetActive(false);
        popupNode.SetActive(false);
        var parts = new StagePopupParts(popupNode, panel, background, title, play, pointer, note, hero, bot, opponent, toggle, flagLabel, flagCount);
        return (parts, buttons, noteCountdown);
    }

    /// <summary>"No lives left": the live countdown to the next life, a video for a life where one can be had, and OK; with the countdown's label.</summary>
    static (NoLivesParts Parts, Label Countdown) BuildNoLives(Node root)
    {
        var prompt = PromptPopup.Build(root, "NoLivesPopup", Texts.Prompts.NoLivesTitle, Texts.Prompts.NoLivesNote, NoLivesPromptSize);
        var wait = Ui.Image(prompt.panel, "NextLife", 0, NoLivesCountdownY, NoLivesCountdownSize.X, NoLivesCountdownSize.Y, null, Theme.Shade);
        wait.CornerRadius = NoLivesCountdownSize.Y / 2;
        var clock = Ui.Image(wait.Node, "Clock", new Vector2(44), "icon_clock");
        var caption = Ui.Text(wait.Node, "Caption", Texts.Prompts.NextLifeIn, new Vector2(200, 44), 28, Theme.Soft, TextAlign.Right);
        var counter = Ui.Text(wait.Node, "Countdown", LivesCounter.FullText, new Vector2(138, 56), 40, Theme.Gold, TextAlign.Left);
        CountdownRow(clock, caption, counter, NoLivesCountdownInset, NoLivesCountdownGap);
        var watch = prompt.Answer("ButtonWatchLife", Texts.Prompts.WatchForLife, Theme.WinGreen, 0, NoLivesVideoFromFoot, NoLivesVideoWidth);
        // The film mark leads the words, which move over to make room.
        var words = watch.Node.FindChild("Text")!;
        words.Size = new Vector2(NoLivesVideoWidth - 110, words.Size.Y);
        var film = Lineup.FromEdge(watch.Node, Direction.Right, NoLivesVideoGap, new Padding(NoLivesVideoInset, 0, 0, 0));
        film.Add(Ui.Image(watch.Node, "Video", new Vector2(44), "icon_video").Node);
        film.Add(words);
        var ok = prompt.Answer("ButtonOk", Texts.Prompts.Ok, Theme.HeroBlue, 0, NoLivesOkFromFoot, NoLivesOkWidth);
        return (new NoLivesParts(prompt, watch, ok), counter);
    }

    /// <summary>Under the play button while no life is left: when the next one comes, since the dimmer hides the top bar's countdown.</summary>
    static (Node Note, Label Countdown) NoLivesNote(Node play)
    {
        var note = Ui.Image(play, "NoLivesNote", 0, NoLivesY, NoLivesSize.X, NoLivesSize.Y, null, Theme.Shade).Node;
        note.GetComponent<Image>()!.CornerRadius = NoLivesSize.Y / 2;
        var heart = Ui.Image(note, "Heart", new Vector2(38, 37), "health", Theme.Muted);
        var caption = Ui.Text(note, "Caption", Texts.Map.NextLifeIn, new Vector2(180, 40), 26, Theme.Soft, TextAlign.Right);
        var counter = Ui.Text(note, "Countdown", LivesCounter.FullText, new Vector2(110, 40), 28, Theme.Gold, TextAlign.Left);
        CountdownRow(heart, caption, counter, NoLivesNoteInset, NoLivesNoteGap);
        note.SetActive(false);
        return (note, counter);
    }

    /// <summary>A wait for the next life on its plate: the icon at the plate's left end, the caption and the countdown at its right.</summary>
    static void CountdownRow(Image icon, Label caption, Label countdown, Padding inset, float gap)
    {
        icon.AnchorTo(Anchor.Left, new Padding(inset.Left, 0, 0, 0));
        var row = Lineup.FromEdge(icon.Node.Parent!, Direction.Left, gap, new Padding(0, 0, inset.Right, 0));
        row.Add(countdown.Node);
        row.Add(caption.Node);
    }

    /// <summary>One fighter's side of the comparison: portrait, name, level, bars and attributes.</summary>
    static FighterColumn Column(Node panel, string side, float x, Color tint)
    {
        var column = Ui.Node(panel, side + "Column", x, 0, ColumnWidth, PanelHeight);
        Ui.Image(column, "Frame", 0, PortraitY, PortraitSize + 12, PortraitSize + 12, null, tint).CornerRadius = 24;
        Ui.Image(column, "Inner", 0, PortraitY, PortraitSize, PortraitSize, null, GameLayout.BoardBack).CornerRadius = 20;
        var portrait = Ui.Image(column, "Image" + side + "Icon", 0, PortraitY, PortraitSize - 10, PortraitSize - 10);
        var name = Ui.Text(column, "Text" + side + "Name", "", 0, NameY, ColumnWidth, 40, 28);
        var level = Ui.Text(column, "Text" + side + "Level", "", 0, LevelY, ColumnWidth, 34, 26, Theme.Gold);
        var (hpBar, hp) = Meter(column, side + "Hp", HealthY, "health", "bar_health");
        var (durBar, dur) = Meter(column, side + "Dur", StaminaY, "food", "bar_stamina");
        var stats = new Lineup(Direction.Down, StatsTop, StatRowGap);
        Label Stat(int row)
        {
            var caption = Ui.Text(column, side + StatCaptions[row] + "Caption", StatTitles[row], StatCaptionCell, 26, Theme.Soft, TextAlign.Left).AnchorTo(Anchor.Left);
            var value = Ui.Text(column, "Text" + side + StatCaptions[row], "", StatValueCell, 28, Color.White, TextAlign.Right).AnchorTo(Anchor.Right, new Padding(0, 0, StatValueInset, 0));
            stats.Add(caption.Node, value.Node);
            return value;
        }
        return new FighterColumn(portrait, name, level, hpBar, hp, durBar, dur, Stat(0), Stat(1), Stat(2));
    }

    /// <summary>A bar with its icon in front and its figures written over it; the bar keeps to the column's right edge.</summary>
    static (Image Fill, Label Text) Meter(Node column, string name, float y, string icon, string fillSprite)
    {
        var size = Board.MatchItem.IconSize(icon) ?? new Vector2(40, 40);
        float scale = 40 / MathF.Max(size.X, size.Y);
        var iconImage = Ui.Image(column, name + "Icon", size * scale, icon);
        var track = Ui.Image(column, name + "Track", BarSize, "bar_frame").AnchorTo(Anchor.Right, new Padding(0, 0, BarInset, 0), new Vector2(0, y));
        var at = track.Node.LocalPosition;
        // The icon's middle keeps one place before the bar, whatever the picture's shape.
        iconImage.Node.LocalPosition = at with { X = at.X - BarSize.X / 2 - BarIconGap };
        var fill = Ui.Image(column, "Image" + name + "Bar", BarSize - new Vector2(8), fillSprite);
        fill.Node.LocalPosition = at;
        fill.Fill = FillMethod.Horizontal;
        var text = Ui.Text(column, "Text" + name, "", BarSize, 21);
        text.Node.LocalPosition = at with { Y = at.Y - BarFiguresDrop };
        return (fill, text);
    }

    /// <summary>The command flag's tick box, the label that ticks it too, and the count owned.</summary>
    static (Toggle Toggle, Button Label, Label Count) BuildFlagRow(Node panel)
    {
        var toggle = Ui.Toggle(panel, "ToggleFlag", ToggleX, FlagRowY, ToggleSize);
        // The icon and the label press the tick box too, and give the keyboard something to focus.
        var label = Ui.Button(panel, "FlagLabel", FlagLabelLeft + FlagLabelWidth / 2, FlagRowY, FlagLabelWidth, FlagLabelHeight, null);
        var plate = label.Node.GetComponent<Image>()!;
        (plate.Color, plate.CornerRadius) = (FlagLabelPlate, FlagLabelHeight / 2);
        // The flag's icon leads; its name reads over the hint beside it.
        var row = Lineup.FromEdge(label.Node, Direction.Right, FlagWordsGap, new Padding(FlagIconInset, 0, 0, 0));
        row.Add(Ui.Image(label.Node, "FlagIcon", new Vector2(56), "button_flag").Node);
        var words = Lineup.FromEdge(label.Node, Direction.Down, FlagHintGap, new Padding(0, FlagNameTop, 0, 0));
        var name = words.Add(Ui.Text(label.Node, "TextFlag", Texts.Map.CommandFlag, new Vector2(260, 36), 30, Color.White, TextAlign.Left));
        var hint = words.Add(Ui.Text(label.Node, "TextFlagHint", Texts.Map.FlagHint, new Vector2(260, 28), 21, Theme.Muted, TextAlign.Left));
        row.Add(name.Node, hint.Node);
        var count = Ui.Text(panel, "TextFlagCount", "", new Vector2(140, 36), 26, Theme.Soft, TextAlign.Right)
            .AnchorTo(Anchor.Right, new Padding(0, 0, FlagCountInset, 0), new Vector2(0, FlagRowY));
        return (toggle, label, count);
    }
}
