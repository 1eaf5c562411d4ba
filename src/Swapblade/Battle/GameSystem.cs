using Swapblade.Battle.Rules;
using Swapblade.Board;
using Swapblade.Combat;
using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;
using Swapblade.Engine.UI;
using Swapblade.Profile;

namespace Swapblade.Battle;

/// <summary>
/// The battle controller: one battle per visit of the battle scene. The rules it plays by are plain classes
/// in Battle/Rules (the turns, the board and its searches, the freeze and the shields, the skills' draws and
/// areas, the opponent's choice, the strikes, spoils and stage terms), which a test or a tool can drive without
/// a scene; this class times them, shows them on the board's pieces and widgets, and forwards the player's
/// presses to them. Its operations are split by concern over partial files: the board, the moves and
/// cascades, the match effects, the turns, the opponent's moves and the stage set-up.
/// </summary>
public sealed partial class GameSystem : Component
{
    public static GameSystem? Instance => GameHost.Current?.Singletons.Find<GameSystem>();

    // ---- the battle's rules, apart from what shows them ----
    public TurnState Turn { get; } = new();
    public FreezeCount FreezeCount { get; } = new();
    public ItemsThisMove Items { get; } = new();
    public Strikes Strikes { get; } = new();
    public Spoils Spoils { get; } = new();
    public StageTerms Stage { get; } = new();
    public TileEffects Tiles { get; }

    // ---- turn and battle state, as the rules hold it ----
    public bool playerTurn { get => Turn.playerTurn; set => Turn.playerTurn = value; }
    public int numPlayerTurn { get => Turn.numPlayerTurn; set => Turn.numPlayerTurn = value; }
    public int numBotTurn { get => Turn.numBotTurn; set => Turn.numBotTurn = value; }
    public bool isDoing { get => Turn.isDoing; set => Turn.isDoing = value; }
    public bool isPause { get => Turn.isPause; set => Turn.isPause = value; }
    public float hintTime { get => Turn.hintTime; set => Turn.hintTime = value; }
    public int sum { get => Board.sum; set => Board.sum = value; }
    public int countFreeze { get => FreezeCount.countFreeze; set => FreezeCount.countFreeze = value; }
    public bool isItemUsed { get => Items.isItemUsed; set => Items.isItemUsed = value; }
    public bool isItemAttackUsed { get => Items.isItemAttackUsed; set => Items.isItemAttackUsed = value; }
    public bool isItemProtectUsed { get => Items.isItemProtectUsed; set => Items.isItemProtectUsed = value; }
    public bool isItemHealUsed { get => Items.isItemHealUsed; set => Items.isItemHealUsed = value; }
    public int playerDamage { get => Strikes.playerDamage; set => Strikes.playerDamage = value; }
    public int botDamage { get => Strikes.botDamage; set => Strikes.botDamage = value; }
    public float deltaDamage { get => Strikes.deltaDamage; set => Strikes.deltaDamage = value; }
    public int numSwordDestroy;
    public int coinCollected { get => Spoils.coinCollected; set => Spoils.coinCollected = value; }
    public int expCollected { get => Spoils.expCollected; set => Spoils.expCollected = value; }
    public int botID { get => Stage.botID; set => Stage.botID = value; }
    public int levelBot { get => Stage.levelBot; set => Stage.levelBot = value; }
    public int coinReward { get => Stage.coinReward; set => Stage.coinReward = value; }
    public int expReward { get => Stage.expReward; set => Stage.expReward = value; }

    /// <summary>
    /// The battle of these fighters, on a board whose pieces are made from the template into the grid, shown on
    /// the screen's widgets and with its effects copied from the templates.
    /// </summary>
    public GameSystem(PlayerControl playerControl, BotControl botControl, Node grid, Node flyingLayer, Node matchItemTemplate,
        BattleWidgets widgets, BattleEffectTemplates effects)
    {
        this.playerControl = playerControl;
        this.botControl = botControl;
        this.grid = grid;
        this.flyingLayer = flyingLayer;
        this.matchItemTemplate = matchItemTemplate;
        Tiles = new TileEffects(Turn, playerControl.Hero, botControl.Opponent, Strikes, Spoils);
        Widgets = widgets;
        Effects = effects;
    }

    // ---- the fighters ----
    public PlayerControl playerControl { get; }
    public BotControl botControl { get; }

    // ---- the screen's widgets, handed over by the scene ----
    public BattleWidgets Widgets { get; }
    public BattleEffectTemplates Effects { get; }
    public Node Mask => Widgets.Mask;
    public Label TextPlayerTurnLeft => Widgets.Hero.TurnLeft;
    public Label TextBotTurnLeft => Widgets.Bot.TurnLeft;
    public Label txtTurnLeft => Widgets.TurnNote;
    public TurnBanner PlayerTurn => Widgets.PlayerTurn;
    public TurnBanner BotTurn => Widgets.BotTurn;
    public Node borderPlayerTurn => Widgets.Hero.TurnBorder;
    public Node borderBotTurn => Widgets.Bot.TurnBorder;
    public Node EffectPlayerShield => Widgets.Hero.Shield;
    public Node EffectBotShield => Widgets.Bot.Shield;
    public Node EffectPlayerFreeze => Widgets.Hero.Freeze;
    public Node EffectBotFreeze => Widgets.Bot.Freeze;
    public Node effectArea => Widgets.EffectArea;

    /// <summary>The item-in-use cover over the battle bag; the bag sets it as it builds its tray.</summary>
    public Node? MaskItem;

    /// <summary>The result panels, which drop in as the battle's result opens their popups.</summary>
    public Node? WinPopupObject => UIManager.Instance?.winPopup?.Panel;
    public Node? LosePopupObject => UIManager.Instance?.losePopup?.Panel;

    /// <summary>The hero's skill buttons, greying overlays and ready effects, skills 1 to 3.</summary>
    public Button[] ButtonSkillFire => Widgets.HeroSkills.Buttons;
    public Node[] ImageDisableSkill => Widgets.HeroSkills.Greyed;
    public Node[] SkillEffect => Widgets.HeroSkills.Ready;

    /// <summary>The opponent's skill images and their disabled faces, skills 1 to 3.</summary>
    public Image[] ImageBotSkill => Widgets.BotSkills.Faces;
    public Image[] ImageBotDisableSkill => Widgets.BotSkills.Greyed;

    /// <summary>The opponent's ready effects by family (0 fire, 1 lightning, 2 ice), skills 1 to 3.</summary>
    public Node[][] BotSkillEffect => Widgets.BotSkills.Ready;

    /// <summary>The opponent's skill faces by family, skills 1 to 3, and their disabled faces.</summary>
    public string[][] ListImageBotSkill => Widgets.BotSkills.FaceSprites;
    public string[][] ListImageBotSkillDisable => Widgets.BotSkills.GreyedSprites;

    /// <summary>Star templates by kind − 1; the entries for Mana to Food are used.</summary>
    public Node?[] starEffectTemplates => Effects.Stars;
    public Node swordEffect => Effects.Sword;

    /// <summary>Copied for each fireball and meteor, ice arrow and lightning strike.</summary>
    public Node fireBallTemplate => Effects.FireBall;
    public Node iceArrowTemplate => Effects.IceArrow;
    public Node lightningTemplate => Effects.Lightning;

    // ---- what an autoplayed battle reports ----
    public int heroMoves;
    public int botMoves;
    public int heroSkills;
    public int botSkills;
    public double battleStartTime;

    /// <summary>The screen's eye on the moves (callouts, shakes, the opponent's ringed swap); unset, the battle runs just the same.</summary>
    public IBattleWatcher? watcher;

    /// <summary>Matches so far in the move being resolved: 1 for its own match, then one more per cascade.</summary>
    int matchesThisMove;

    /// <summary>Raised once when the battle has a result.</summary>
    public event Action<GameSystem>? BattleEnded;

    protected override void Start() => StartBattle();

    protected override void OnDestroy()
    {
        Host?.Singletons.Remove(this);
    }

    /// <summary>The hint timer: the first move found pulses after 8 idle seconds.</summary>
    protected override void Update()
    {
        if (isPause || hintTime < 0 || PlayerData.GetFirstLaunch() == 2) return;
        hintTime -= Game.Time.FrameTime;
        if (hintTime < 0) DrawHint();
    }

    public void SetHeroSkillReady(int skill, bool ready)
    {
        int i = skill - 1;
        if (ButtonSkillFire[i] is { } button) button.Interactable = ready;
        ImageDisableSkill[i]?.SetActive(!ready);
        SkillEffect[i]?.SetActive(ready);
    }

    public void SetBotSkillReady(int family, int skill, bool ready)
    {
        int i = skill - 1;
        ImageBotDisableSkill[i]?.Node.SetActive(!ready);
        if (family is >= 0 and <= 2) BotSkillEffect[family][i]?.SetActive(ready);
    }

    /// <summary>All skills start greyed: the hero's buttons not pressable, both sides' overlays shown.</summary>
    public void InitSkillStatus()
    {
        for (int i = 0; i < 3; i++)
        {
            if (ButtonSkillFire[i] is { } button) button.Interactable = false;
            ImageDisableSkill[i]?.SetActive(true);
            ImageBotDisableSkill[i]?.Node.SetActive(true);
        }
    }

    /// <summary>The hero's skill buttons: they cast only in the hero's settled turn.</summary>
    public void OnClickButtonSkill(int skill)
    {
        if (isDoing || isPause || !playerTurn) return;
        UIManager.Instance?.FoldItems();
        if (DoSkill(skill)) heroSkills++;
    }

    static Tween? MovePopup(Node? popup) => popup?.DoLocalMove(System.Numerics.Vector3.Zero, 0.5f).SetEase(Ease.OutBounce);
}
