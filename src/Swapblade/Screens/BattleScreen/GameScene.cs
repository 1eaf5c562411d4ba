using System.Numerics;
using Swapblade.Battle;
using Swapblade.Battle.Feedback;
using Swapblade.Board;
using Swapblade.Combat;
using Swapblade.Combat.Skills;
using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Engine.Layout;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Meta.Items;
using Swapblade.Profile;
using Swapblade.Screens.Catalogs;
using Swapblade.Screens.Dialogue;
using Swapblade.Screens.Flow;
using Swapblade.Screens.Settings;
using Swapblade.Screens.Sound;
using Swapblade.Screens.Visuals;
using Swapblade.Screens.Widgets;
using static Swapblade.Screens.BattleScreen.GameLayout;

namespace Swapblade.Screens.BattleScreen;

/// <summary>Builds the battle scene: the board, both fighters, the skills, the banners and the popups.</summary>
public static class GameScene
{
    public const string Name = "Game";

    public static void Build(Node root)
    {
        root.AddComponent<PlayerData>();
        if (root.Host != null) root.Host.Bars = ("background", Color.White);
        // The battle's clips: its events play the clip each field names.
        Ui.Node(root, "SoundManager").AddComponent<SoundManager>();
        var (background, band, faceShade) = BuildBackdrop(root);

        var templates = Ui.Node(root, "Templates");
        templates.SetActive(false);

        var field = Ui.Node(root, "Field");
        field.LocalScale = new Vector3(FieldScale, FieldScale, 1);
        var pieceShade = BusyShade(field);
        // Pieces falling in from above show only inside the board's frame.
        var grid = Ui.Node(field, "Grid", GridOffset.X, GridOffset.Y, BoardSize + 10, BoardSize + 10);
        grid.AddComponent<ClipArea>();
        var topPanel = Ui.Image(root, "TopPanel", 0, TopPanelBottom + TopPanelHeight / 2, Canvas.Width, TopPanelHeight, "battle_top");
        // The band and the opponent's panel meet, so the backdrop shows only below the band.
        Ui.HideUnder(background, band, topPanel);
        var effects = root.AddComponent<LoadRefTemplates>().TemplatesPool;

        var fighters = Ui.Node(root, "Fighters");
        var hero = BuildHero(fighters, templates);
        var bot = BuildBot(fighters, templates);

        // The screen's buttons answer to its manager, which is made once every popup it opens is built.
        var uiNode = Ui.Node(root, "UI");
        UIManager? ui = null;
        var flyingLayer = Ui.Node(field, "FlyingLayer", GridOffset.X, GridOffset.Y);
        var systemNode = Ui.Node(root, "GameSystem");
        var pieceTemplate = PieceTemplate(templates);
        var effectTemplates = BuildEffectTemplates(templates, effects);
        var heroLooks = BuildHeroWidgets(root, hero);
        var (botLooks, botName, botLevel) = BuildBotWidgets(root, bot);
        var botSkills = BuildBotSkills(root);
        var heroSkills = BuildSkills(root);
        var mask = BuildMask(root, faceShade, pieceShade);
        var effectArea = BuildEffectArea(root, field);
        // The rising numbers and the callouts fill this layer once the battle they watch is made.
        var feedbackLayer = Ui.Node(root, "Feedback");
        var (playerTurn, botTurn, turnNote) = BuildBanners(root);

        var widgets = new BattleWidgets
        {
            Hero = heroLooks,
            Bot = botLooks,
            HeroSkills = heroSkills,
            BotSkills = botSkills,
            Mask = mask,
            EffectArea = effectArea,
            PlayerTurn = playerTurn,
            BotTurn = botTurn,
            TurnNote = turnNote,
        };
        var game = systemNode.AddComponent(new GameSystem(hero, bot, grid, flyingLayer, pieceTemplate, widgets, effectTemplates));
        if (root.Host != null) BattleLaunch.Apply(root.Host, game);
        SkillPreview.InstallIfAsked(root, game);
        root.AddComponent(new BotNameplate(bot, botName, botLevel, game));
        for (int s = 0; s < 3; s++)
        {
            int skill = s + 1;
            heroSkills.Buttons[s].AddListener(() => game.OnClickButtonSkill(skill));
        }

        BuildFeedback(root, field, feedbackLayer, game);
        var controls = BuildControls(root, game, () => ui?.OnClickButtonCloseSettiing());
        BuildKeyboardPlay(root, field, game);
        BuildSkillTips(root, field, game);
        var results = GameResultPopups.Build(root, templates);
        var tutorial = BuildTutorial(root);
        var claim = results.Claim.Node;
        var levelUp = LevelUpMoment.Build(root, new Vector2(claim.LocalPosition.X, claim.LocalPosition.Y), claim.Size);
        var (win, lose) = results.AddPopups(hero, levelUp);
        var fade = SceneTransition.BuildFade(root);

        ui = uiNode.AddComponent(new UIManager(new BattlePopups
        {
            Settings = controls.Settings,
            Quit = controls.Quit,
            Win = win,
            Lose = lose,
            ItemList = controls.Bag.Node,
            // The tray starts folded, so that the skill buttons under it show.
            ItemListOpen = false,
            TutorialDim = tutorial.Dim,
            GameTutorial = tutorial.Battle,
            WinTutorial = tutorial.Win,
            Fade = fade,
            Claim = results.Claim,
        }));
        BindButtons(ui, controls, results);
        BuildKeys(root, ui, tutorial.Skip, levelUp, results.LoseBack);
        SceneTransition.BuildFadeIn(root);
    }

    /// <summary>The templates the battle copies for its collection stars, its flying sword and its skills' missiles.</summary>
    static BattleEffectTemplates BuildEffectTemplates(Node templates, TemplatesPool effects)
    {
        var (stars, sword) = GameEffectTemplates.Build(templates, effects);
        var (fireBall, iceArrow, lightning) = SkillEffectTemplates.Build(templates, effects);
        return new BattleEffectTemplates(stars, sword, fireBall, iceArrow, lightning);
    }

    /// <summary>The layer the effects fly in, over both panels; it has the board frame's parent frame.</summary>
    static Node BuildEffectArea(Node root, Node field)
    {
        var area = Ui.Node(root, "EffectArea");
        area.LocalScale = field.LocalScale;
        area.AddComponent<TemplatesObjPool>();
        return area;
    }

    /// <summary>Where the backdrop's picture is centred: it reaches from the foot of the canvas to the opponent's panel.</summary>
    const float BackdropCentre = (TopPanelBottom - Canvas.Height / 2) / 2;

    /// <summary>
    /// All under the pieces that stays as it is, drawn once into a picture (again only when the busy shade
    /// dims or brightens its board): the backdrop, the band across it, the board's rim and its back and cells.
    /// Each of these is drawn only where the next one up leaves it showing.
    /// </summary>
    static (Image Background, Image Band, Tint FaceShade) BuildBackdrop(Node root)
    {
        var backdrop = Ui.Node(root, "Backdrop", 0, BackdropCentre, Canvas.Width, Canvas.Height / 2 + TopPanelBottom);
        backdrop.AddComponent<Baked>();
        var background = Ui.Image(backdrop, "Background", 0, -BackdropCentre, Canvas.Width, Canvas.Height, "background");
        float boardY = GridOffset.Y * FieldScale - BackdropCentre;
        var band = Ui.Image(backdrop, "BackdropBand", 0, boardY, Canvas.Width, BoardSize * FieldScale + 40, null, BackdropBand);
        // The rim stays out of the board's face, so the busy shade leaves it bright.
        var rim = Ui.Image(backdrop, "BoardRim", GridOffset.X * FieldScale, boardY, (BoardSize + 28) * FieldScale, (BoardSize + 28) * FieldScale, null, BoardRim);
        rim.CornerRadius = 26 * FieldScale;
        Ui.HideUnder(band, rim);
        var face = Ui.Node(backdrop, "BoardFace", 0, -BackdropCentre);
        face.LocalScale = new Vector3(FieldScale, FieldScale, 1);
        var shade = BusyShade(face);
        var back = Ui.Image(face, "BoardBack", GridOffset.X, GridOffset.Y, BoardSize + 10, BoardSize + 10, null, BoardBack);
        back.CornerRadius = 18;
        Ui.HideUnder(rim, back);
        BuildBackBetweenCells(face, back);
        var cellsNode = Ui.Node(face, "Cells", GridOffset.X, GridOffset.Y);
        for (int x = 0; x < Data.TILE_WIDTH; x++)
            for (int y = 0; y < Data.TILE_HEIGHT; y++)
            {
                var p = Data.CellPosition(x, y);
                var cell = Ui.Image(cellsNode, "Cell", p.X, p.Y, CellSide, CellSide, null, (x + y) % 2 == 0 ? CellLight : CellDark);
                cell.CornerRadius = CellRadius;
            }
        return (background, band, shade);
    }

    /// <summary>The tint that dims a part of the board while the busy mask shows; off until then.</summary>
    static Tint BusyShade(Node node)
    {
        var shade = node.AddComponent<Tint>();
        shade.Color = MaskShade;
        shade.Enabled = false;
        return shade;
    }

    const float CellSide = 93, CellRadius = 12;

    // The cells cover the board's back but for the narrow gaps between them and the corners they round off, so
    // inside the outer ring of cells the back is drawn only there: a strip along each gap, and a square where
    // four cells meet.
    static void BuildBackBetweenCells(Node face, Image back)
    {
        float pitch = Data.CELL_WIDTH, gap = pitch - CellSide, inner = BoardSize / 2 - gap / 2 - CellRadius;
        back.Hole = new ImageHole(Vector2.Zero, new Vector2(2 * inner));
        var gaps = Ui.Node(face, "BackBetweenCells", GridOffset.X, GridOffset.Y);
        for (int k = 1; k < Data.TILE_WIDTH; k++)
        {
            float line = (k - Data.TILE_WIDTH / 2) * pitch;
            Ui.Image(gaps, "Column", line, 0, gap, 2 * inner, null, BoardBack);
            Ui.Image(gaps, "Row", 0, line, 2 * inner, gap, null, BoardBack);
            for (int j = 1; j < Data.TILE_HEIGHT; j++)
                Ui.Image(gaps, "Crossing", line, (j - Data.TILE_HEIGHT / 2) * pitch, gap + 2 * CellRadius, gap + 2 * CellRadius, null, BoardBack);
        }
    }

    static Node PieceTemplate(Node templates)
    {
        var piece = Ui.Node(templates, "MatchItem", w: Data.CELL_WIDTH, h: Data.CELL_HEIGHT);
        piece.AddComponent<HitArea>();
        var choice = Ui.Image(piece, "Choice", Square(94), null, new Color(1, 0.9f, 0.5f, 0.35f));
        choice.CornerRadius = 16;
        Ui.Image(piece, "Icon", new Vector2(60, 75), "sword1");
        piece.AddComponent<MatchItem>();
        return piece;
    }

    static PlayerControl BuildHero(Node parent, Node templates)
    {
        var node = Ui.Node(parent, "Player", HeroPortrait.X, HeroPortrait.Y, PortraitSize + 60, PortraitSize + 60);
        Halo(node, HeroBanner);
        Frame(node, PortraitSize, HeroBanner);
        var icon = Ui.Image(node, "PlayerIcon", Square(PortraitSize - 12), HeroPortraits[2]);
        var bars = Bars(parent, "", HeroBarsX, HeroHealthY, HeroFoodY, HeroManaY);
        var hits = new HitBursts(
            GameEffectTemplates.Burst(templates, "Slash", Color.FromBytes(255, 240, 200), 18, 420),
            GameEffectTemplates.Burst(templates, "Blood", Color.FromBytes(220, 40, 50), 20, 260));
        var hero = node.AddComponent(new PlayerControl(icon, bars, hits));
        hero.ListPlayerIcon.AddRange(HeroPortraits);
        return hero;
    }

    static BotControl BuildBot(Node parent, Node templates)
    {
        var node = Ui.Node(parent, "Bot", BotPortrait.X, BotPortrait.Y, PortraitSize + 40, PortraitSize + 40);
        Halo(node, BotBanner);
        Frame(node, PortraitSize - 20, BotBanner);
        var icon = Ui.Image(node, "BotIcon", Square(PortraitSize - 32));
        var bars = Bars(parent, "Bot", BotBarsX, BotHealthY, BotFoodY, BotManaY);
        var hits = new HitBursts(
            GameEffectTemplates.Burst(templates, "BotSlash", Color.FromBytes(255, 240, 200), 18, 420),
            GameEffectTemplates.Burst(templates, "BotBlood", Color.FromBytes(220, 40, 50), 20, 260));
        var bot = node.AddComponent(new BotControl(icon, bars, hits));
        bot.botLevel = 1;
        return bot;
    }

    /// <summary>A soft glow behind a portrait; as the fighter's sprite it also marks where hits show.</summary>
    static void Halo(Node fighter, Color tint)
    {
        var halo = fighter.AddComponent<SpriteRenderer>();
        halo.Sprite = "glow";
        halo.Color = tint.WithAlpha(0.55f);
    }

    static void Frame(Node node, float size, Color rim)
    {
        var frame = Ui.Image(node, "Frame", Square(size), null, rim);
        frame.CornerRadius = 22;
        var inner = Ui.Image(node, "Inner", Square(size - 8), null, BoardBack);
        inner.CornerRadius = 18;
        Ui.HideUnder(frame, inner);
    }

    /// <summary>A fighter's health (with its pale trailing bar under it), stamina and mana bars.</summary>
    static FighterBars Bars(Node parent, string side, float x, float healthY, float foodY, float manaY)
    {
        var trail = Bar(parent, side + "HpBarUnder", x, healthY, "bar_frame", null, HealthTrail);
        var health = Bar(parent, side + "HpBar", x, healthY, null, "bar_health", Color.White);
        var food = Bar(parent, side + "FoodBar", x, foodY, "bar_frame", "bar_stamina", Color.White);
        var mana = Bar(parent, side + "ManaBar", x, manaY, "bar_frame", "bar_mana", Color.White);
        trail.Value = health.Value = food.Value = 1;
        mana.Value = 0;
        return new FighterBars(trail, health, food, mana);
    }

    /// <summary>A bar that only shows a value: no handle, no input. A trailing bar has a plain pale fill.</summary>
    static Slider Bar(Node parent, string name, float x, float y, string? track, string? fill, Color fillColor)
    {
        var slider = Ui.Slider(parent, name, x, y, BarWidth, BarHeight, track, fill, null);
        slider.Interactable = false;
        var back = slider.Node.GetComponent<Image>()!;
        back.RaycastTarget = false;
        if (track == null) back.Color = Color.Clear;
        slider.FillImage!.Color = fillColor;
        slider.FillImage.CornerRadius = BarHeight / 2;
        slider.FillImage.Node.Size = new Vector2(BarWidth - 8, BarHeight - 8);
        slider.Handle!.SetActive(false);
        slider.Handle = null;
        return slider;
    }

    static FighterLooks BuildHeroWidgets(Node root, PlayerControl hero)
    {
        var turnsLeft = Badge(root, "TextPlayerTurnLeft", HeroTurnBadge, HeroBanner, "0");
        var level = Ui.Text(root, "HeroLevel", "", HeroLevel.X, HeroLevel.Y, 180, 36, 26, Gold).Show(Texts.Battle.Level, PlayerData.GetPlayerLevel());
        level.Node.SetActive(true);
        Ui.Text(root, "HeroName", PlayerData.GetPlayerName(), HeroName.X, HeroName.Y, BarWidth, 32, 24, Soft, TextAlign.Left);
        return Looks(hero.Node, "Player", turnsLeft);
    }

    static (FighterLooks Looks, Label Name, Label Level) BuildBotWidgets(Node root, BotControl bot)
    {
        var turnsLeft = Badge(root, "TextBotTurnLeft", BotTurnBadge, BotBanner, "0");
        var name = Ui.Text(root, "BotName", "", BotName.X, BotName.Y, BarWidth, 32, 26, Color.White, TextAlign.Left);
        var level = Ui.Text(root, "BotLevel", "", BotLevel.X, BotLevel.Y, 160, 32, 24, Gold);
        return (Looks(bot.Node, "Bot", turnsLeft), name, level);
    }

    /// <summary>The opponent's three skill faces, each over its greyed face and its ready glows, one for each family it may be of.</summary>
    static BotSkillFaces BuildBotSkills(Node root)
    {
        var faces = new Image[3];
        var greyed = new Image[3];
        Node[][] ready = [new Node[3], new Node[3], new Node[3]];
        string[][] faceSprites = [new string[3], new string[3], new string[3]];
        string[][] greyedSprites = [new string[3], new string[3], new string[3]];
        for (int family = 0; family < 3; family++)
            for (int s = 0; s < 3; s++)
            {
                faceSprites[family][s] = BotSkillFace(family, s + 1);
                greyedSprites[family][s] = BotSkillGreyed(family, s + 1);
            }
        for (int s = 0; s < 3; s++)
        {
            float x = BotSkillsX[s];
            var slot = Ui.Node(root, "BotSkill" + (s + 1), x, BotSkillsY, BotSkillSize, BotSkillSize);
            // The opponent's faces are plain images; their slot takes the pointer to explain the skill.
            slot.AddComponent<HitArea>();
            for (int family = 0; family < 3; family++)
                ready[family][s] = Glow(slot, $"Bot{Families[family]}Effect{s + 1}", BotSkillSize + 14);
            faces[s] = Ui.Image(slot, "ImageBotSkill" + (s + 1), Square(BotSkillSize), BotSkillFace(0, s + 1));
            greyed[s] = Ui.Image(slot, "ImageBotDisableSkill" + (s + 1), Square(BotSkillSize), BotSkillGreyed(0, s + 1));
        }
        return new BotSkillFaces(faces, greyed, ready, faceSprites, greyedSprites);
    }

    /// <summary>The hero's three skill buttons, each over its ready glow, with its greyed face and its cost; the battle wires their presses.</summary>
    static HeroSkillButtons BuildSkills(Node root)
    {
        var buttons = new Button[3];
        var greyed = new Node[3];
        var ready = new Node[3];
        for (int s = 0; s < 3; s++)
        {
            int skill = s + 1;
            var slot = Ui.Node(root, "Skill" + skill, SkillsX[s], SkillsY, SkillSize, SkillSize);
            ready[s] = Glow(slot, "SkillEffect" + skill, SkillSize + 22);
            buttons[s] = Ui.Button(slot, "ButtonSkillFire" + skill, Square(SkillSize), HeroSkillFace(skill));
            greyed[s] = Ui.Image(slot, "ImageDisableSkill" + skill, Square(SkillSize), HeroSkillFace(skill) + "_off").Node;
            CostBadge(slot, skill);
        }
        return new HeroSkillButtons(buttons, greyed, ready);
    }

    /// <summary>The round glow behind a skill face while the skill is ready; hidden until then.</summary>
    static Node Glow(Node slot, string name, float size)
    {
        var ready = Ui.Image(slot, name, Square(size), null, Ready);
        ready.CornerRadius = size / 2;
        ready.Node.SetActive(false);
        ready.Node.AddComponent<ReadyGlow>();
        return ready.Node;
    }

    /// <summary>
    /// The busy mask: it dims and blocks the board and the hero's skill buttons while the battle is busy. Over
    /// the board it only takes the presses; the board and its pieces dim by their shades, not by a cover drawn over them.
    /// </summary>
    static Node BuildMask(Node root, params Tint[] boardShades)
    {
        var mask = Ui.Node(root, "Mask");
        var board = Ui.Node(mask, "BoardCover", GridOffset.X * FieldScale, GridOffset.Y * FieldScale, BoardSize * FieldScale, BoardSize * FieldScale);
        board.AddComponent<HitArea>();
        board.AddComponent<ShadeWhileShown>().shades.AddRange(boardShades);
        float skillsWidth = SkillsX[2] - SkillsX[0] + SkillSize + 24;
        var skills = Ui.Image(mask, "SkillsCover", (SkillsX[0] + SkillsX[2]) / 2, SkillsY, skillsWidth, SkillSize + 24, null, MaskTint, raycast: true);
        skills.CornerRadius = (SkillSize + 24) / 2;
        mask.SetActive(false);
        return mask;
    }

    static string HeroSkillFace(int skill) => BotSkillFace(HeroFamily(), skill);

    /// <summary>What a skill costs, in points of the mana bar: "30 mana".</summary>
    static string CostText(int skill) => Texts.Feedback.ManaCost.Format(ManaCost(skill));

    static int ManaCost(int skill) => (int)MathF.Round(Combatant.SkillCost[skill - 1] * 100);

    /// <summary>The share of the mana bar a skill costs, on a small badge at the foot of its button.</summary>
    static void CostBadge(Node slot, int skill)
    {
        var badge = Ui.Image(slot, "Cost", CostBadgeSize, null, PanelRim).AnchorTo(Anchor.Bottom, offset: new Vector2(0, -CostBadgeHang));
        badge.CornerRadius = CostBadgeSize.Y / 2;
        var inner = Ui.Image(badge.Node, "Mana", new Vector2(CostBadgeSize.X - 4, CostBadgeSize.Y - 4), null, CostBadgeFill);
        inner.CornerRadius = (CostBadgeSize.Y - 4) / 2;
        Ui.Text(badge.Node, "Text", "", new Vector2(CostBadgeSize.X - 8, CostBadgeSize.Y - 4), 18, Color.White).Show(Texts.Feedback.ManaCost, ManaCost(skill));
    }

    /// <summary>
    /// The one tooltip of the battle, drawn over the fighters and skills; the skill faces of both sides explain
    /// themselves in it, with their cost in mana and what they hit, and the cells a skill is sure to take are
    /// outlined on the board meanwhile.
    /// </summary>
    static void BuildSkillTips(Node root, Node field, GameSystem game)
    {
        var tip = Tooltip.Build(root, "SkillTooltip", SkillTipSize.X, SkillTipSize.Y);
        int BotFamily() => game.botControl.botElement;
        var faces = new List<(Node Face, Func<int> Family, int Skill)>();
        for (int s = 0; s < 3; s++)
        {
            faces.Add((game.ButtonSkillFire[s].Node, HeroFamily, s + 1));
            faces.Add((game.ImageBotSkill[s].Node.Parent!, BotFamily, s + 1));
        }
        SkillOutline.Build(field, GridOffset, game, tip, SkillOutlineTint, faces);
        foreach (var (face, family, skill) in faces) ExplainSkill(face, tip, family, skill);
    }

    static int HeroFamily() => Math.Clamp(PlayerData.GetPlayerType() - 1, 0, 2);

    /// <summary>Hovering or focusing a skill face shows the name, cost and description of the skill it casts, for the family it belongs to.</summary>
    static void ExplainSkill(Node face, Tooltip tip, Func<int> family, int skill)
    {
        face.AddComponent(new TooltipTrigger(tip, () => SkillTexts(family(), skill), () => CostText(skill)));
    }

    public static (string Name, string Description) SkillTexts(int family, int skill)
    {
        var entry = SkillCatalog.ForFamily(family).ListSkillDatas[skill - 1];
        var targets = SkillOutline.TargetsOf(family, skill) switch
        {
            SkillTargets.EveryHealthTile => Texts.Feedback.HealthTargets,
            SkillTargets.NoTile => Texts.Feedback.NoTargets,
            _ => Texts.Feedback.RandomTargets,
        };
        return (entry.Name().ToString(), entry.Description() + "\n" + targets);
    }

    /// <summary>
    /// What makes each move seen: the figures on the bars, the rising numbers, the callouts, the struck
    /// portraits' flash and recoil, the shake, and the rings on the opponent's coming swap.
    /// </summary>
    static void BuildFeedback(Node root, Node field, Node layer, GameSystem game)
    {
        var hero = game.playerControl;
        var bot = game.botControl;
        var texts = new FigureTexts();
        BarFigure.Build(hero.hpBar!, hero, Gauge.Health, texts, BarFigureSize);
        BarFigure.Build(hero.foodBar!, hero, Gauge.Stamina, texts, BarFigureSize);
        BarFigure.Build(bot.hpBar!, bot, Gauge.Health, texts, BarFigureSize);
        BarFigure.Build(bot.foodBar!, bot, Gauge.Stamina, texts, BarFigureSize);

        var heroHit = HitLook(hero.Node, PortraitSize - 12, new Vector2(-0.6f, -0.8f));
        var botHit = HitLook(bot.Node, PortraitSize - 32, new Vector2(0.6f, 0.8f));
        var rings = BotPickRings.Build(field, GridOffset, BotPickTint);
        var numbers = FloatingNumbers.Build(layer);
        var callouts = Callouts.Build(layer);
        var shake = new BoardShake();
        root.AddComponent(new BattleFeedback(game, numbers, callouts, shake, heroHit, botHit, rings));
        root.AddComponent(shake);
    }

    static HitReaction HitLook(Node fighter, float size, Vector2 away)
    {
        var flash = Ui.Image(fighter, "HitFlash", Square(size), null, HitFlashColor);
        flash.CornerRadius = 18;
        flash.Node.SetActive(false);
        return fighter.AddComponent(new HitReaction(flash, away));
    }

    /// <summary>The two turn banners across the board, and the note under the board that counts the moves left.</summary>
    static (TurnBanner Player, TurnBanner Bot, Label TurnNote) BuildBanners(Node root)
    {
        var player = Banner(root, "PlayerTurn", Texts.Battle.YourTurn, HeroBanner, Engine.Tweens.Ease.InOutQuad);
        var bot = Banner(root, "BotTurn", Texts.Battle.EnemyTurn, BotBanner, Engine.Tweens.Ease.OutQuart);
        bot.Node.LocalPosition = BotBannerPosition;
        var note = Ui.Text(root, "txtTurnLeft", "", TurnNote.X, TurnNote.Y, 600, 40, 28, Soft);
        return (player, bot, note);
    }

    static TurnBanner Banner(Node root, string name, Text text, Color tint, Engine.Tweens.Ease textEase)
    {
        var node = Ui.Node(root, name, BannerPosition.X, BannerPosition.Y, Canvas.Width, 170);
        var background = Ui.Image(node, "Background", new Vector2(Canvas.Width, 150), null, new Color(1, 1, 1, 0));
        var band = Ui.Image(background.Node, "Band", new Vector2(Canvas.Width, 130), null, tint.WithAlpha(0.85f));
        band.Node.AddComponent(new FollowAlpha(background));
        var label = Ui.Text(node, "Text", text, new Vector2(640, 110), 76, new Color(1, 1, 1, 0));
        var top = Ui.Image(node, "Top", TurnBanner.TopWaits.X, TurnBanner.TopWaits.Y, 560, 10, null, Gold).Node;
        var bottom = Ui.Image(node, "Bottom", TurnBanner.BottomWaits.X, TurnBanner.BottomWaits.Y, 560, 10, null, Gold).Node;
        var banner = node.AddComponent(new TurnBanner(background, label, top, bottom, textEase));
        node.SetActive(false);
        return banner;
    }

    /// <summary>The battle's corner buttons and what they open: the bag's tray, the surrender question and the settings.</summary>
    readonly record struct Controls(Button Pause, Button BagButton, BagPopup Bag, Button Surrender, Node Quit, Button Leave, Button Stay, Node Settings);

    static Controls BuildControls(Node root, GameSystem game, Action closeSettings)
    {
        var pause = RoundButton(root, "ButtonPause", PauseButton, PauseSize, "button_pause");
        var bagButton = RoundButton(root, "ButtonItem", BagButton, BagSize, "button_bag");
        var bag = ItemScreens.BuildBattleBag(root, game);

        var surrender = RoundButton(root, "ButtonSurrender", SurrenderButton, SurrenderSize, "button_flag");
        BuildSpeedButton(root);
        var (quit, leave, stay) = GameResultPopups.BuildQuit(root);

        var settings = SettingPopup.Build(root, closeSettings);
        SaveReplayButton.Build(settings);
        settings.Node.SetActive(false);
        return new Controls(pause, bagButton, bag, surrender, quit, leave, stay, settings.Node);
    }

    /// <summary>The screen's buttons answer to its manager: the corner buttons, the surrender question's answers and the result popups' own.</summary>
    static void BindButtons(UIManager ui, Controls controls, ResultPanels results)
    {
        controls.Pause.AddListener(ui.OnClickButtonPause);
        controls.BagButton.AddListener(ui.OnClickButtonOpenItem);
        controls.Surrender.AddListener(ui.OnClickButtonSurrender);
        controls.Leave.AddListener(ui.OnClickButtonBackToMap);
        controls.Stay.AddListener(ui.OnClickButtonCloseQuit);
        results.Claim.AddListener(ui.OnClickButtonClaim);
        results.LoseBack.AddListener(ui.OnClickBackToMenu);
    }

    /// <summary>The battle speed and the small button that cycles it, under the surrender flag.</summary>
    static void BuildSpeedButton(Node root)
    {
        var speed = root.AddComponent<BattleSpeed>();
        var button = Ui.Button(root, "ButtonSpeed", SpeedButton.X, SpeedButton.Y, SpeedSize, SpeedSize, "button_blue", BattleSpeed.Text(1), speed.OnClickButtonSpeed, 26);
        speed.ShowOn(button.Node.FindChild("Text")?.GetComponent<Label>());
    }

    /// <summary>The keyboard's cursor over the board, drawn above the pieces, and the buttons its keys press.</summary>
    static void BuildKeyboardPlay(Node root, Node field, GameSystem game)
    {
        var cursor = Ui.Image(field, "BoardCursor", Square(104), "focus_ring").Node;
        cursor.SetActive(false);
        Node[] skillButtons = [game.ButtonSkillFire[0].Node, game.ButtonSkillFire[1].Node, game.ButtonSkillFire[2].Node];
        var bagButton = root.FindChild("ButtonItem");
        var pauseButton = root.FindChild("ButtonPause");
        root.AddComponent(new BoardCursor(game, cursor, skillButtons, bagButton, pauseButton));

        var marks = KeyMarks.Build(root);
        Key[] skillKeys = [Key.Digit1, Key.Digit2, Key.Digit3];
        for (int s = 0; s < 3; s++) marks.Mark(skillButtons[s], skillKeys[s]);
        marks.Mark(bagButton, Key.B);
        marks.Mark(pauseButton, Key.Pause);
        marks.Mark(root.FindChild("ButtonSurrender"), Key.Escape);
    }

    /// <summary>A round button of the battle's corners, which grows a little under the pointer.</summary>
    static Button RoundButton(Node root, string name, Vector2 at, float size, string sprite)
    {
        var button = Ui.Button(root, name, at.X, at.Y, size, size, sprite);
        button.Node.AddComponent<HoverButton>();
        return button;
    }

    /// <summary>
    /// The battle tutorial: the dimmer that leaves the board lit, the dialogue that points out the tiles, the
    /// win popup's dialogue, and the question Esc asks to skip them.
    /// </summary>
    /// <summary>The tutorial's parts the screen's manager shows and hides, and the question that skips them.</summary>
    readonly record struct Tutorial(TutorialSkip Skip, Image Dim, Node Battle, Node Win);

    static Tutorial BuildTutorial(Node root)
    {
        var dialogues = DialogueCatalog.Load();
        var skip = root.AddComponent<TutorialSkip>();
        float boardCentre = GridOffset.Y * FieldScale, boardHalf = (BoardSize + 28) * FieldScale / 2;
        var dim = TutorialPopups.BuildBattleDim(root, boardCentre + boardHalf, boardCentre - boardHalf);
        var spotlight = Spotlight.Build(root);
        var battleBox = DialogueBox.Build(root, "gameTutorial", dialogues[TutorialStep.Battle], skip, spotlight);
        // Its later sentences wait for their moments while the tutorial battle goes on.
        battleBox.Node.AddComponent(new BattleCues(battleBox));
        var winBox = DialogueBox.Build(root, "winStatusTutorial", dialogues[TutorialStep.Win], skip, spotlight);
        TutorialPopups.BuildSkipQuestion(root, skip);
        skip.tutorialNodes.Add(dim.Node);
        return new Tutorial(skip, dim, battleBox.Node, winBox.Node);
    }

    /// <summary>
    /// The battle's keys: while the tutorial talks Esc asks whether to skip it; otherwise Esc closes the settings
    /// or the surrender question, or else asks whether to surrender (not once the battle is over or being left);
    /// Enter claims a win or leaves after a loss.
    /// </summary>
    static void BuildKeys(Node root, UIManager ui, TutorialSkip tutorial, LevelUpMoment levelUp, Button loseBack)
    {
        var keys = root.AddComponent<ScreenKeys>();
        keys.Popup(() => levelUp.Showing, levelUp.Dismiss);
        keys.Popup(() => tutorial.IsAsking, tutorial.OnClickKeepGoing).Popup(() => tutorial.CanAsk, tutorial.Ask);
        keys.Popup(ui.settingPopup, ui.OnClickButtonCloseSettiing).Popup(ui.quitPopup, ui.OnClickButtonCloseQuit);
        keys.Default(TutorialPopups.SkipAnswer(tutorial)).Default(ui.btnClaim).Default(loseBack);
        keys.Back = () =>
        {
            bool over = ui.winPopup.Node.ActiveSelf || ui.losePopup.Node.ActiveSelf;
            bool leaving = ui.ImageFade.Node.ActiveSelf;
            if (!over && !leaving) ui.OnClickButtonSurrender();
        };
    }

    static Label Badge(Node root, string name, Vector2 at, Color tint, string text)
    {
        var disc = Ui.Image(root, name + "Badge", at.X, at.Y, 52, 52, null, tint);
        disc.CornerRadius = 26;
        return Ui.Text(disc.Node, name, text, Square(52), 32);
    }

    /// <summary>A fighter's shield, freeze and turn border over its portrait, each hidden until the battle shows it.</summary>
    static FighterLooks Looks(Node fighter, string side, Label turnsLeft) =>
        new(turnsLeft, Look(fighter, "Effect" + side + "Shield", ShieldLook), Look(fighter, "Effect" + side + "Freeze", FreezeLook),
            Look(fighter, "Border" + side + "Turn", Ready));

    static Node Look(Node fighter, string name, Color tint)
    {
        var look = Ui.Image(fighter, name, Square(PortraitSize + 16), null, tint);
        look.CornerRadius = 28;
        look.Node.SetActive(false);
        return look.Node;
    }
}
