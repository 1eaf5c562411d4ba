using Swapblade.Battle;
using Swapblade.Board;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Profile;
using Swapblade.Screens.BattleScreen;
using Swapblade.Screens.Catalogs;
using Swapblade.Screens.Flow;
using Swapblade.Screens.Map;
using Swapblade.Screens.Widgets;

namespace Swapblade.Screens.Menu;

/// <summary>
/// The hub's status side: the hero's level, bars and attributes, coins, the hearts, the attribute-point panel
/// with its unspent-points marker, the three skills and the start button.
/// </summary>
public sealed class MainMenuScreen : Component, IHeartsDisplay
{
    public static MainMenuScreen? Instance => GameHost.Current?.Singletons.Find<MainMenuScreen>();

    /// <summary>
    /// The screen over the hub's parts: the heart row and its template, the coin counter's label, the hero's card,
    /// the skill panel and the status popup's attribute panel.
    /// </summary>
    public MainMenuScreen(Node lives, Node heartTemplate, Label coins, HeroCardParts card, SkillPanelParts skills, AttributePanelParts attributes)
    {
        (this.lives, this.heartTemplate, TextCoins) = (lives, heartTemplate, coins);
        (this.card, this.skills, this.attributes) = (card, skills, attributes);
        SpendButtons = Array.ConvertAll(attributes.Spend, b => b.GetComponent<Image>()!);
    }

    readonly HeroCardParts card;
    readonly SkillPanelParts skills;
    readonly AttributePanelParts attributes;

    public Node lives { get; }
    public Node heartTemplate { get; }
    public Label TextCoins { get; }
    public Label TextSkillName => skills.Name;
    public Label TextSkillInfo => skills.Info;
    public Node ImageSkill1Clicked => skills.Marks[0];
    public Node ImageSkill2Clicked => skills.Marks[1];
    public Node ImageSkill3Clicked => skills.Marks[2];
    public Skills SkillObject = new();

    /// <summary>The faces of the three skill buttons, which show the hero's family.</summary>
    public IReadOnlyList<Image> SkillFaces => skills.Faces;

    int shownSkill;
    public Label TextPlayerHP => card.Hp;
    public Label TextPlayerDur => card.Dur;
    public Label TextPlayerExp => card.Exp;
    public Label TextPlayerLevel => card.Level;
    public Label TextPlayerAttack => card.Attack;
    public Label TextPlayerDefense => card.Defense;
    public Label TextPlayerSpeed => card.Speed;
    public Image ImageHpBar => card.HpBar;
    public Image ImageDurBar => card.DurBar;
    public Image ImageExpBar => card.ExpBar;
    public Label TextPlayerHealthPopup => attributes.Health;
    public Label TextPlayerAttackPopup => attributes.Attack;
    public Label TextPlayerDefensePopup => attributes.Defense;
    public Label TextPlayerDefensePercent => attributes.DefensePercent;
    public Label TextPlayerSpeedPopup => attributes.Speed;
    public Label TextAddPoints => attributes.Points;
    public Node StatusNew => card.StatusNew;
    public readonly List<Node> ListHeartObjects = new();

    /// <summary>The first-launch dialogue box, built over the popups after the screen (see <see cref="Overlays"/>).</summary>
    public Node? dialogueTutorial { get; private set; }

    /// <summary>The overlay of the fade-out, built over everything else.</summary>
    public Image? ImageFade { get; private set; }

    /// <summary>The four spend buttons, dimmed while there is no point to spend.</summary>
    public IReadOnlyList<Image> SpendButtons { get; }

    /// <summary>
    /// The first-launch dialogue and the fade overlay stand above every popup, so the scene builds them after the
    /// screen: the dialogue's box has to start after the screen that opens it, in the same pass.
    /// </summary>
    public void Overlays(Node dialogueTutorial, Image imageFade) => (this.dialogueTutorial, ImageFade) = (dialogueTutorial, imageFade);

    protected override void Awake() => Host?.Singletons.Set(this);

    protected override void Start()
    {
        // Must come before OnClickSkill1 below, which reads the name and description from this
        // object.
        SkillObject = SkillCatalog.ForHero(PlayerData.GetPlayerType());
        // Paired with the removal in OnDestroy; without that the registry would keep a destroyed
        // screen.
        HeartsDisplays.Add(this);
        InitLives();
        InitPlayerStatus();
        DisplayHearts();
        OnClickSkill1();
        ShowSkillMark(0);
        DisplayStatusNew();
        // Zero means the first launch has not been recorded yet, and only then does the tutorial
        // dialogue open.
        if (PlayerData.GetFirstLaunch() == 0) dialogueTutorial?.SetActive(true);
    }

    protected override void OnDestroy()
    {
        HeartsDisplays.Remove(this);
        Host?.Singletons.Remove(this);
    }

    public void InitLives() => HeartsRow.InitLives(lives, heartTemplate, ListHeartObjects);

    public void DisplayHearts() => HeartsRow.DisplayHearts(ListHeartObjects);

    public void InitPlayerStatus()
    {
        PlayerData.RestoreCarriedUnlessWon();
        float health = PlayerData.GetPlayerHealth(), currentHealth = PlayerData.GetPlayerCurrentHP();
        float stamina = PlayerData.GetPlayerDuration(), currentStamina = PlayerData.GetPlayerCurrentDur();
        int expNeeded = PlayerData.GetPlayerExp(), currentExp = PlayerData.GetPlayerCurrentExp();
        float attack = PlayerData.GetPlayerAttack(), defense = PlayerData.GetPlayerDefense(), speed = PlayerData.GetPlayerSpeed();

        TextPlayerLevel?.Show(Texts.Menu.Level, ResultText.Int(PlayerData.GetPlayerLevel()));
        Show(TextPlayerHP, ResultText.Pair(currentHealth, health));
        Show(TextPlayerDur, ResultText.Pair(currentStamina, stamina));
        Show(TextPlayerExp, ResultText.Int(currentExp) + "/" + ResultText.Int(expNeeded));
        Show(TextPlayerAttack, ResultText.Float(attack));
        Show(TextPlayerDefense, ResultText.Float(defense));
        Show(TextPlayerSpeed, ResultText.Float(speed));

        Fill(ImageHpBar, currentHealth / health);
        Fill(ImageDurBar, currentStamina / stamina);
        Fill(ImageExpBar, (float)currentExp / expNeeded);

        Show(TextCoins, ResultText.Int(PlayerData.GetPlayerCoin()));

        Show(TextPlayerHealthPopup, ResultText.Float(health));
        Show(TextPlayerAttackPopup, ResultText.Float(attack));
        Show(TextPlayerDefensePopup, ResultText.Float(defense));
        Show(TextPlayerSpeedPopup, ResultText.Float(speed));
        Show(TextPlayerDefensePercent, "(-" + ResultText.Int(DefensePercent(defense)) + "%)");
        TextAddPoints?.Show(Texts.Menu.Points, ResultText.Int(PlayerData.GetAddPoint()));
    }

    /// <summary>The share of a hit that defence takes away, in whole percent; exact halves go to the even neighbour.</summary>
    public static int DefensePercent(float defense)
    {
        // Each further point helps less: defence 25 gives 0.25 / 1.25 = 20%, and defence 100 gives
        // 1 / 2 = 50%.
        float share = 0.01f * defense;
        return (int)MathF.Round(100f * share / (share + 1f), MidpointRounding.ToEven);
    }

    /// <summary>
    /// Reads only the number of unspent points, so it must run again whenever that number changes.
    /// </summary>
    public void DisplayStatusNew()
    {
        bool unspent = PlayerData.GetAddPoint() > 0;
        StatusNew?.SetActive(unspent);
        foreach (var button in SpendButtons) button.Color = unspent ? Color.White : MenuLayout.SpendOff;
    }

    /// <summary>
    /// Raises the current value along with the maximum, so the missing health stays the same: with
    /// a step of 10, 60 of 100 would become 70 of 110.
    /// </summary>
    public void OnClickAddHealth() => SpendPoint(() =>
    {
        PlayerData.SetPlayerHealth(PlayerData.GetPlayerHealth() + Data.HEALTH_PER_LEVEL);
        PlayerData.SetPlayerCurrentHP(PlayerData.GetPlayerCurrentHP() + Data.HEALTH_PER_LEVEL);
    });

    public void OnClickAddAttack() => SpendPoint(() => PlayerData.SetPlayerAttack(PlayerData.GetPlayerAttack() + Data.ATTACK_PER_LEVEL));

    public void OnClickAddDefense() => SpendPoint(() => PlayerData.SetPlayerDefense(PlayerData.GetPlayerDefense() + Data.DEFENSE_PER_LEVEL));

    public void OnClickAddSpeed() => SpendPoint(() => PlayerData.SetPlayerSpeed(PlayerData.GetPlayerSpeed() + Data.SPEED_PER_LEVEL));

    /// <summary>
    /// Does nothing without points, so a click on a dimmed button has no effect. Otherwise it takes
    /// one point, applies the raise and redraws; spending the last one turns the marker off and
    /// dims the buttons.
    /// </summary>
    void SpendPoint(Action raise)
    {
        int points = PlayerData.GetAddPoint();
        if (points <= 0) return;
        PlayerData.SetAddPoint(points - 1);
        raise();
        InitPlayerStatus();
        DisplayStatusNew();
    }

    public void OnClickSkill1() => ShowSkill(0);
    public void OnClickSkill2() => ShowSkill(1);
    public void OnClickSkill3() => ShowSkill(2);

    /// <summary>Shows the hero's family on the skill buttons and the selected skill's texts, after the element changes.</summary>
    public void ShowFamily()
    {
        SkillObject = SkillCatalog.ForHero(PlayerData.GetPlayerType());
        int family = Math.Clamp(PlayerData.GetPlayerType() - 1, 0, 2);
        for (int i = 0; i < SkillFaces.Count; i++) SkillFaces[i].Sprite = GameLayout.BotSkillFace(family, i + 1);
        ShowSkill(shownSkill);
    }

    void ShowSkill(int index)
    {
        shownSkill = index;
        var skills = SkillObject.ListSkillDatas;
        if (index < skills.Count)
        {
            TextSkillName?.Show(skills[index].Name());
            TextSkillInfo?.Show(skills[index].Description());
        }
        ShowSkillMark(index);
    }

    void ShowSkillMark(int index)
    {
        ImageSkill1Clicked?.SetActive(index == 0);
        ImageSkill2Clicked?.SetActive(index == 1);
        ImageSkill3Clicked?.SetActive(index == 2);
    }

    public void OnClickButtonStart() => SceneTransition.FadeOut(this, ImageFade, MapScene.Name);

    /// <summary>
    /// The null check lets InitPlayerStatus run when some labels have not been set.
    /// </summary>
    static void Show(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    static void Fill(Image? bar, float amount)
    {
        // A maximum of zero makes the division give NaN or infinity, which shows as an empty bar;
        // a current value above the maximum shows as a full one.
        if (bar != null) bar.FillAmount = float.IsFinite(amount) ? Math.Clamp(amount, 0f, 1f) : 0f;
    }
}
