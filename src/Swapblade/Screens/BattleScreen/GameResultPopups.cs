using System.Numerics;
using Swapblade.Battle;
using Swapblade.Combat;
using Swapblade.Engine.Core;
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

    /// <summary>The name of the lose popup's button back to the map.</summary>
    public const string LoseBackButton = "ButtonBack";

    public static void Build(Node root, GameSystem game, UIManager ui, PlayerControl hero, Node templates)
    {
        var (winRoot, winPanel) = Shell(root, "WinPopup", Texts.Battle.Victory);
        game.WinPopupObject = winPanel;
        var win = winRoot.AddComponent<WinPopup>();
        win.playerControl = hero;
        var w = Standing(winPanel);
        (win.TextPlayerLevelWin, win.ImageHpBarWin, win.TextPlayerHpWin, win.ImageDurBarWin, win.TextPlayerDurWin) = (w.Level, w.HpBar, w.Hp, w.DurBar, w.Dur);
        (win.ImageExpBarWin, win.TextPlayerExpWin, win.TextPlayerAtt, win.TextPlayerDef, win.TextPlayerSpd) = (w.ExpBar, w.Exp, w.Att, w.Def, w.Spd);
        Ui.Text(winPanel, "RewardTitle", Texts.Battle.StageReward, -140, -110, 260, 40, 28, Soft);
        Ui.Text(winPanel, "CollectedTitle", Texts.Battle.Collected, 140, -110, 260, 40, 28, Soft);
        win.TextPlayerCoinReward = Amount(winPanel, "TextPlayerCoinReward", -140, -160, "coin");
        win.TextPlayerExpReward = Amount(winPanel, "TextPlayerExpReward", -140, -210, "exp");
        win.TextPlayerCoinCollected = Amount(winPanel, "TextPlayerCoinCollected", 140, -160, "coin");
        win.TextPlayerExpCollected = Amount(winPanel, "TextPlayerExpCollected", 140, -210, "exp");
        var claim = ActionButton(winPanel, "ButtonClaim", Texts.Battle.Claim, "button_green", ui.OnClickButtonClaim);
        ui.btnClaim = claim;
        win.firework = Firework(templates);
        ui.winPopup = win;

        var (loseRoot, losePanel) = Shell(root, "LosePopup", Texts.Battle.Defeat);
        game.LosePopupObject = losePanel;
        var lose = loseRoot.AddComponent<LosePopup>();
        lose.playerControl = hero;
        var l = Standing(losePanel);
        (lose.TextPlayerLevel, lose.ImageHpBar, lose.TextPlayerHp, lose.ImageDurBar, lose.TextPlayerDur) = (l.Level, l.HpBar, l.Hp, l.DurBar, l.Dur);
        (lose.ImageExpBar, lose.TextPlayerExp, lose.TextPlayerAtt, lose.TextPlayerDef, lose.TextPlayerSpd) = (l.ExpBar, l.Exp, l.Att, l.Def, l.Spd);
        Ui.Text(losePanel, "Advice", Texts.Battle.TryAgain, 0, -150, 520, 50, 32, Soft);
        ActionButton(losePanel, LoseBackButton, Texts.Battle.BackToMap, "button_red", ui.OnClickBackToMenu);
        ui.losePopup = lose;
    }

    /// <summary>The surrender question: leave for the map, or keep fighting.</summary>
    public static Node BuildQuit(Node root, UIManager ui)
    {
        const float Width = 540, Height = 420;
        var popup = Ui.Node(root, "QuitPopup", 0, 0, Canvas.Width, Canvas.Height);
        Ui.Blocker(popup, "Shade", Shade);
        var panel = Framed(popup, "QuitPanel", 0, 0, Width, Height, Texts.Battle.Surrender);
        popup.AddComponent<QuitPopup>().panel = panel;
        Ui.Image(panel, "Flag", 0, 86, 92, 92, "button_flag");
        Ui.Text(panel, "Question", Texts.Battle.LeaveQuestion, 0, 0, 480, 60, 42);
        Ui.Text(panel, "Warning", Texts.Battle.LifeLost, 0, -50, 480, 40, 26, Soft);
        QuitButton(panel, "ButtonLeave", Texts.Battle.Leave, "button_red", -124, ui.OnClickButtonBackToMap);
        QuitButton(panel, "ButtonStay", Texts.Battle.FightOn, "button_green", 124, ui.OnClickButtonCloseQuit);
        popup.SetActive(false);
        return popup;
    }

    static void QuitButton(Node panel, string name, Text text, string sprite, float x, Action onClick)
    {
        var button = ActionButton(panel, name, text, sprite, onClick).Node;
        button.LocalPosition = new Vector3(x, -135, 0);
        button.Size = new Vector2(224, 92);
        button.FindChild("Text")!.Size = button.Size;
    }

    readonly record struct HeroStanding(Label Level, Image HpBar, Label Hp, Image DurBar, Label Dur, Image ExpBar, Label Exp, Label Att, Label Def, Label Spd);

    /// <summary>The hero's level, bars and attributes, the same on both popups.</summary>
    static HeroStanding Standing(Node panel)
    {
        var level = Ui.Text(panel, "TextPlayerLevel", "", 0, 300, 300, 50, 40, Gold);
        var (hpBar, hp) = Meter(panel, "Hp", Texts.Battle.Health, 220, "bar_health");
        var (durBar, dur) = Meter(panel, "Dur", Texts.Battle.Stamina, 140, "bar_stamina");
        var (expBar, exp) = Meter(panel, "Exp", Texts.Battle.Experience, 60, "bar_exp");
        var (att, def, spd) = Stats(panel, -30);
        return new HeroStanding(level, hpBar, hp, durBar, dur, expBar, exp, att, def, spd);
    }

    static (Node Root, Node Panel) Shell(Node root, string name, Text title)
    {
        var popup = Ui.Node(root, name, 0, 0, Canvas.Width, Canvas.Height);
        Ui.Blocker(popup, "Shade", Shade);
        var panel = Framed(popup, name + "Object", PopupHidden.X, PopupHidden.Y, PanelWidth, PanelHeight, title);
        popup.SetActive(false);
        return (popup, panel);
    }

    /// <summary>A panel in the game's popup frame under its red title ribbon, like the menu's and the map's popups.</summary>
    static Node Framed(Node popup, string name, float x, float y, float width, float height, Text title)
    {
        var panel = Ui.Node(popup, name, x, y, width, height);
        Ui.Image(panel, "Panel", 0, 0, width, height, "popup_frame", raycast: true);
        var ribbon = Ui.Image(panel, "Banner", 0, height / 2 + 4, 440, 116, "ribbon_red").Node;
        Ui.Text(ribbon, "Title", title, 0, 10, 340, 76, 50);
        return panel;
    }

    static (Image Fill, Label Text) Meter(Node panel, string name, Text caption, float y, string fillSprite)
    {
        Ui.Text(panel, name + "Caption", caption, -130, y + 26, 260, 34, 26, Soft, TextAlign.Left);
        var track = Ui.Image(panel, name + "Track", 0, y - 8, 500, 34, "bar_frame");
        var fill = Ui.Image(track.Node, "Image" + name + "Bar", 0, 0, 492, 26, fillSprite);
        fill.Fill = FillMethod.Horizontal;
        var text = Ui.Text(panel, "Text" + name, "", 130, y + 26, 260, 34, 26, Color.White, TextAlign.Right);
        return (fill, text);
    }

    static (Label Att, Label Def, Label Spd) Stats(Node panel, float y)
    {
        Label Stat(string name, Text caption, float x)
        {
            Ui.Text(panel, name + "Caption", caption, x, y + 20, 160, 32, 24, Soft);
            return Ui.Text(panel, "TextPlayer" + name, "", x, y - 16, 160, 40, 34);
        }
        return (Stat("ATK", Texts.Battle.Atk, -170), Stat("DEF", Texts.Battle.Def, 0), Stat("SPD", Texts.Battle.Spd, 170));
    }

    static Label Amount(Node panel, string name, float x, float y, string icon)
    {
        var size = Board.MatchItem.IconSize(icon) ?? new Vector2(40, 40);
        Ui.Image(panel, name + "Icon", x - 60, y, size.X * 0.55f, size.Y * 0.55f, icon);
        return Ui.Text(panel, name, "0", x + 40, y, 120, 44, 34, Color.White, TextAlign.Left);
    }

    static Button ActionButton(Node panel, string name, Text text, string sprite, Action onClick) =>
        Ui.Button(panel, name, 0, -PanelHeight / 2 + 100, 320, 100, sprite, text, onClick, 40);

    static Node Firework(Node templates)
    {
        var node = Ui.Node(templates, "Firework");
        var fx = node.AddComponent<ParticleEffect>();
        fx.Sprite = "particle";
        fx.Burst = 64;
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
