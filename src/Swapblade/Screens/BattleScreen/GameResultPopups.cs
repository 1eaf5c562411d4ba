/*
 * Builds the battle's win, lose and surrender popups as node trees and hands their live parts back
 * to the caller. Build makes the win and lose popups from the same steps: Shell gives the shade
 * and framed panel, Standing fills the upper part, and each popup then continues down the same
 * lineup with its own rows. A Lineup remembers how far down it has got, so the order of Add and
 * Gap calls is the order on screen. Popups are left inactive and their buttons have no handlers
 * yet; GameScene adds the listeners once its UIManager exists.
 */
using System.Numerics;
using Swapblade.Battle;
using Swapblade.Combat;
using Swapblade.Engine.Core;
using Swapblade.Engine.Layout;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Screens.Widgets;
using static Swapblade.Screens.BattleScreen.GameLayout;

namespace Swapblade.Screens.BattleScreen;

/// <summary>The win and lose popups of the battle: a shade, a panel that drops in, the hero's standing.</summary>
public static class GameResultPopups
{
    const float PanelWidth = 600;
    const float PanelHeight = 860;

    static readonly Vector2 RibbonSize = new(440, 116);
    const float TitleWidth = 340;

    // The hero's standing reads down the panel from under the ribbon: level, three meters, the attributes.
    const float StandingTop = 105;
    static readonly Vector2 LevelLine = new(300, 50);
    const float RowGap = 12;
    const float StatsGap = 29;
    static readonly Vector2 MeterLine = new(260, 34);
    static readonly Vector2 MeterTrack = new(500, 34);
    /// <summary>
    /// Four units smaller than the track on each side, (500 - 492) / 2 and (34 - 26) / 2, so the
    /// frame's edge stays visible around a full bar.
    /// </summary>
    static readonly Vector2 MeterFill = new(492, 26);
    static readonly Vector2 StatCaption = new(160, 32);
    static readonly Vector2 StatValue = new(160, 40);
    /// <summary>
    /// Three 160-wide boxes with two gaps of 10 come to 500, the width of the meter tracks above
    /// them.
    /// </summary>
    const float StatSpacing = 10;

    // The win popup's two columns under the standing: the stage's reward and what the battle collected.
    const float RewardTitlesGap = 24;
    static readonly Vector2 RewardTitle = new(260, 40);
    const float RewardSpacing = 20;
    /// <summary>
    /// Matches the centres of the two titles: boxes of 260 with 20 between them stand at plus and
    /// minus (260 + 20) / 2 = 140. Change it together with RewardTitle or RewardSpacing, or the
    /// amounts slip out from under their titles.
    /// </summary>
    const float RewardColumnX = 140;
    /// <summary>
    /// Fixed heights from the panel's centre, outside the lineup, so they don't follow a change
    /// above them. The sizes and gaps down to the titles' foot add up to 105 + 50 + 3 × 80 + 29 +
    /// 72 + 24 + 40 = 560, which is y = 430 - 560 = -130, and the first row's 44-high text box
    /// starts just below that, at -138.
    /// </summary>
    static readonly float[] RewardRowsY = [-160, -210];
    const float AmountIconLeft = 60, AmountTextRight = 40, AmountIconScale = 0.55f;
    static readonly Vector2 AmountText = new(120, 44);

    const float AdviceGap = 59;
    static readonly Vector2 Advice = new(520, 50);

    static readonly Vector2 ActionButtonSize = new(320, 100);
    const float ActionButtonInset = 50;

    // The surrender question reads down from its flag; its two answers stand side by side along the bottom.
    static readonly Vector2 QuitPanel = new(540, 420);
    const float FlagTop = 78;
    static readonly Vector2 Flag = new(92, 92);
    const float FlagGap = 10;
    static readonly Vector2 Question = new(480, 60);
    static readonly Vector2 Warning = new(480, 40);
    /// <summary>
    /// Two answers and their spacing take 2 × 224 + 24 = 472 of the panel's 540, leaving 34 at each
    /// side.
    /// </summary>
    static readonly Vector2 QuitAnswer = new(224, 92);
    const float QuitAnswerInset = 29;
    const float QuitAnswerSpacing = 24;

    /// <summary>The name of the lose popup's button back to the map.</summary>
    public const string LoseBackButton = "ButtonBack";

    /// <summary>
    /// Popups go under root, while the firework goes under templates, the inactive node that holds
    /// what the battle copies.
    /// </summary>
    public static ResultPanels Build(Node root, Node templates)
    {
        var (winRoot, winPanel) = Shell(root, "WinPopup", Texts.Battle.Victory);
        var (w, wBelow) = Standing(winPanel);
        var rewardTitle = Ui.Text(winPanel, "RewardTitle", Texts.Battle.StageReward, RewardTitle, 28, Soft).Node;
        var collectedTitle = Ui.Text(winPanel, "CollectedTitle", Texts.Battle.Collected, RewardTitle, 28, Soft).Node;
        // Sets the titles side by side; the lineup call after it gives the pair their shared
        // height.
        Lineup.Centred(Direction.Right, RewardSpacing, 0, rewardTitle, collectedTitle);
        wBelow.Gap(RewardTitlesGap).Add(rewardTitle, collectedTitle);
        // All four arguments are labels, so the compiler won't catch a swap: stage coins, stage
        // experience, collected coins, collected experience.
        var amounts = new WinAmounts(
            Amount(winPanel, "TextPlayerCoinReward", -RewardColumnX, RewardRowsY[0], "coin"),
            Amount(winPanel, "TextPlayerExpReward", -RewardColumnX, RewardRowsY[1], "exp"),
            Amount(winPanel, "TextPlayerCoinCollected", RewardColumnX, RewardRowsY[0], "coin"),
            Amount(winPanel, "TextPlayerExpCollected", RewardColumnX, RewardRowsY[1], "exp"));
        var claim = ActionButton(winPanel, "ButtonClaim", Texts.Battle.Claim, "button_green");
        var firework = Firework(templates);

        var (loseRoot, losePanel) = Shell(root, "LosePopup", Texts.Battle.Defeat);
        var (l, lBelow) = Standing(losePanel);
        lBelow.Gap(AdviceGap).Add(Ui.Text(losePanel, "Advice", Texts.Battle.TryAgain, Advice, 32, Soft));
        var back = ActionButton(losePanel, LoseBackButton, Texts.Battle.BackToMap, "button_red");
        return new ResultPanels(winRoot, winPanel, w, amounts, claim, firework, loseRoot, losePanel, l, back);
    }

    /// <summary>The surrender question: leave for the map, or keep fighting.</summary>
    public static (Node Popup, Button Leave, Button Stay) BuildQuit(Node root)
    {
        var popup = Ui.Node(root, "QuitPopup", w: Canvas.Width, h: Canvas.Height);
        Ui.Blocker(popup, "Shade", Shade);
        var panel = Framed(popup, "QuitPanel", 0, 0, QuitPanel.X, QuitPanel.Y, Texts.Battle.Surrender);
        var column = Lineup.FromEdge(panel, Direction.Down, padding: new Padding(0, FlagTop, 0, 0));
        column.Add(Ui.Image(panel, "Flag", Flag, "button_flag"));
        column.Gap(FlagGap).Add(Ui.Text(panel, "Question", Texts.Battle.LeaveQuestion, Question, 42));
        column.Add(Ui.Text(panel, "Warning", Texts.Battle.LifeLost, Warning, 26, Soft));
        var leave = QuitButton(panel, "ButtonLeave", Texts.Battle.Leave, "button_red");
        var stay = QuitButton(panel, "ButtonStay", Texts.Battle.FightOn, "button_green");
        // Both buttons were anchored to the same spot at the panel's foot, so without this row
        // they would lie on top of each other.
        Lineup.Centred(Direction.Right, QuitAnswerSpacing, 0, leave.Node, stay.Node);
        popup.SetActive(false);
        // Added hidden, so that its panel first pops in when the question is first asked.
        popup.AddComponent(new QuitPopup(panel));
        return (popup, leave, stay);
    }

    static Button QuitButton(Node panel, string name, Text text, string sprite) =>
        Ui.Button(panel, name, QuitAnswer, sprite, text, null, 40).AnchorTo(Anchor.Bottom, new Padding(0, 0, 0, QuitAnswerInset));

    /// <summary>The hero's level, bars and attributes, the same on both popups; the lineup goes on down the panel under them.</summary>
    static (HeroStanding Standing, Lineup Below) Standing(Node panel)
    {
        var column = Lineup.FromEdge(panel, Direction.Down, padding: new Padding(0, StandingTop, 0, 0));
        var level = column.Add(Ui.Text(panel, "TextPlayerLevel", "", LevelLine, 40, Gold));
        var (hpBar, hp) = Meter(panel, column, "Hp", Texts.Battle.Health, "bar_health");
        var (durBar, dur) = Meter(panel, column, "Dur", Texts.Battle.Stamina, "bar_stamina");
        var (expBar, exp) = Meter(panel, column, "Exp", Texts.Battle.Experience, "bar_exp");
        // Gap returns the lineup it widens, so Stats carries on in the same column and the
        // caller's next row lands under the attributes.
        var (att, def, spd) = Stats(panel, column.Gap(StatsGap));
        return (new HeroStanding(level, hpBar, hp, durBar, dur, expBar, exp, att, def, spd), column);
    }

    /// <summary>
    /// The panel starts at PopupHidden, 1500 units up and off the canvas, and nothing here brings
    /// it down; whoever shows the popup has to activate the root and move the panel, which is why
    /// both are returned.
    /// </summary>
    static (Node Root, Node Panel) Shell(Node root, string name, Text title)
    {
        var popup = Ui.Node(root, name, w: Canvas.Width, h: Canvas.Height);
        Ui.Blocker(popup, "Shade", Shade);
        var panel = Framed(popup, name + "Object", PopupHidden.X, PopupHidden.Y, PanelWidth, PanelHeight, title);
        popup.SetActive(false);
        return (popup, panel);
    }

    /// <summary>A panel in the game's popup frame under its red title ribbon, like the menu's and the map's popups.</summary>
    static Node Framed(Node popup, string name, float x, float y, float width, float height, Text title)
    {
        var panel = Ui.Node(popup, name, x, y, width, height);
        Ui.Image(panel, "Panel", panel.Size, "popup_frame", raycast: true);
        Ui.TitleRibbon(panel, title, RibbonSize, TitleWidth, 50);
        return panel;
    }

    /// <summary>A meter: its caption and its figure share a line over the framed bar.</summary>
    static (Image Fill, Label Text) Meter(Node panel, Lineup column, string name, Text caption, string fillSprite)
    {
        var captionLabel = Ui.Text(panel, name + "Caption", caption, MeterLine, 26, Soft, TextAlign.Left).Node;
        var track = Ui.Image(panel, name + "Track", MeterTrack, "bar_frame");
        // A child of the track, so it moves along when the lineup places the track further down.
        var fill = Ui.Image(track.Node, "Image" + name + "Bar", MeterFill, fillSprite);
        fill.Fill = FillMethod.Horizontal;
        var text = Ui.Text(panel, "Text" + name, "", MeterLine, 26, Color.White, TextAlign.Right);
        // Two 260-wide boxes meet at the panel's middle, the caption aligned to the left and the
        // figure to the right, so the two texts read from opposite ends of one line.
        Lineup.Centred(Direction.Right, 0, 0, captionLabel, text.Node);
        column.Gap(RowGap).Add(captionLabel, text.Node);
        column.Add(track);
        return (fill, text);
    }

    /// <summary>The three attributes side by side, each value under its caption.</summary>
    static (Label Att, Label Def, Label Spd) Stats(Node panel, Lineup column)
    {
        (Node Caption, Label Value) Stat(string name, Text caption) =>
            (Ui.Text(panel, name + "Caption", caption, StatCaption, 24, Soft).Node, Ui.Text(panel, "TextPlayer" + name, "", StatValue, 34));
        var (att, def, spd) = (Stat("ATK", Texts.Battle.Atk), Stat("DEF", Texts.Battle.Def), Stat("SPD", Texts.Battle.Spd));
        // Captions and values are separate rows, but equal box widths and spacing give both the
        // centres -170, 0 and 170, which keeps each value under its caption. StatCaption and
        // StatValue therefore need the same width.
        Lineup.Centred(Direction.Right, StatSpacing, 0, att.Caption, def.Caption, spd.Caption);
        Lineup.Centred(Direction.Right, StatSpacing, 0, att.Value.Node, def.Value.Node, spd.Value.Node);
        column.Add(att.Caption, def.Caption, spd.Caption);
        column.Add(att.Value.Node, def.Value.Node, spd.Value.Node);
        return (att.Value, def.Value, spd.Value);
    }

    /// <summary>An amount: its icon, then its figure from the column's middle on.</summary>
    static Label Amount(Node panel, string name, float x, float y, string icon)
    {
        // An icon without a known size counts as 40 by 40, drawn at 22 by 22 after scaling.
        var size = Board.MatchItem.IconSize(icon) ?? new Vector2(40, 40);
        Ui.Image(panel, name + "Icon", x - AmountIconLeft, y, size.X * AmountIconScale, size.Y * AmountIconScale, icon);
        // The 120-wide box is centred 40 right of x and its text is left-aligned, so figures begin
        // at x - 20 whatever their length; in the left column that is -160, with the icon centred
        // at -200.
        return Ui.Text(panel, name, "0", x + AmountTextRight, y, AmountText.X, AmountText.Y, 34, Color.White, TextAlign.Left);
    }

    /// <summary>
    /// The null is the click handler, left out because the listener is added later. Anchoring
    /// happens here, so the button already has its final place when GameScene reads the claim
    /// button's position for the level-up moment.
    /// </summary>
    static Button ActionButton(Node panel, string name, Text text, string sprite) =>
        Ui.Button(panel, name, ActionButtonSize, sprite, text, null, 40).AnchorTo(Anchor.Bottom, new Padding(0, 0, 0, ActionButtonInset));

    /// <summary>
    /// Template for the win's sparks: one burst that shrinks and fades out within a second while
    /// gravity pulls it down. Unlike GameEffectTemplates.Burst it carries no TimedRemoval, so a
    /// copy does not remove itself through one.
    /// </summary>
    static Node Firework(Node templates)
    {
        var node = Ui.Node(templates, "Firework");
        var fx = node.AddComponent<ParticleEffect>();
        fx.Sprite = "particle";
        fx.Burst = 64;
        // Equal to Burst, so there is room for the whole burst at once; raise the two together.
        fx.Capacity = 64;
        fx.Speed = 560;
        fx.Lifetime = 1.0f;
        fx.StartSize = 34;
        fx.EndSize = 3;
        fx.StartColor = Gold;
        fx.EndColor = HealthFill.WithAlpha(0);
        fx.Gravity = new Vector2(0, -260);
        return node;
    }
}
