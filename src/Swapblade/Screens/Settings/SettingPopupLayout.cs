using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Layout;
using Swapblade.Engine.UI;
using Swapblade.Screens.Widgets;

namespace Swapblade.Screens.Settings;

/// <summary>The look of the settings popup: every position, size and colour of it in one place.</summary>
public static class SettingPopupLayout
{
    public const float PanelWidth = 580;
    public const float PanelHeight = 1050;
    public const float FirstRowY = 349;
    public const float RowGap = 15;
    public const float RowWidth = 460;
    static readonly Vector2 RibbonSize = new(420, 116);
    const float TitleWidth = 320;
    const float CloseInset = 18;
    const float MusicLineRaise = 32;

    /// <summary>Height of the buttons along the bottom, and of a line of news just above them.</summary>
    public const float FooterY = -PanelHeight / 2 + 92;
    public const float NoticeY = FooterY + 95;

    /// <summary>The small line naming the game's version, under the footer's buttons.</summary>
    public const float VersionY = -PanelHeight / 2 + 26;

    static readonly Color Shade = new(0.02f, 0.01f, 0.06f, 0.74f);
    static readonly Color Soft = Color.FromBytes(196, 204, 232);

    /// <summary>Moves the OK button to the left of the footer and puts a button of the screen's own beside it on the right.</summary>
    public static Button FooterButton(SettingPopup popup, string name, Languages.Text text, Action? onClick = null)
    {
        if (popup.buttonOK is { } ok)
        {
            ok.Node.LocalPosition = new Vector3(-130, FooterY, 0);
            ok.Node.Size = new Vector2(220, 96);
            ok.Node.FindChild("Text")!.Size = new Vector2(220, 96);
        }
        return Ui.Button(popup.panel!, name, 125, FooterY, 250, 96, "button_blue", text, onClick, 32);
    }

    internal static SettingPopup Build(Node parent, Action? onClose)
    {
        var root = Ui.Node(parent, "SettingPopup", 0, 0, Canvas.Width, Canvas.Height);
        Ui.Blocker(root, "Shade", Shade);

        var panel = Ui.Image(root, "Panel", 0, 0, PanelWidth, PanelHeight, "popup_frame", raycast: true).Node;

        Ui.TitleRibbon(panel, Languages.Texts.Settings.Title, RibbonSize, TitleWidth, 46);

        var close = Ui.CloseCross(panel, CloseInset);

        // The list of options: the first row's middle at the list's own place, each row under the one before.
        var options = Ui.Node(panel, "Options", 0, FirstRowY, RowWidth, 0);
        var music = SettingRow.Plate(options, "Music", RowWidth);
        var atLeft = new Padding(SettingRow.Inset, 0, 0, 0);
        Ui.Text(music, "Label", Languages.Texts.Settings.Music, new Vector2(160, 50), 34, Soft, TextAlign.Left).AnchorTo(Anchor.Left, atLeft, new Vector2(0, MusicLineRaise));
        Ui.Image(music, "Icon", -RowWidth / 2 + 128, MusicLineRaise, 42, 42, "icon_music");
        var percent = Ui.Text(music, "Percent", "100%", new Vector2(140, 50), 34, Color.White, TextAlign.Right)
            .AnchorTo(Anchor.Right, new Padding(0, 0, 2 * SettingRow.Inset, 0), new Vector2(0, MusicLineRaise));
        var slider = Ui.Slider(music, "Slider", 0, -28, RowWidth - 40, 26);

        BattleSpeedSwitch.Build(options, RowWidth);
        Ads.NoAdsSwitch.Build(options, RowWidth);
        Languages.LanguageSwitch.Build(options, RowWidth);
        ReduceMotionSwitch.Build(options, RowWidth);
        var rows = new Lineup(Direction.Down, SettingRow.Height / 2, RowGap);
        foreach (var row in options.Children) rows.Add(row);

        var ok = Ui.Button(panel, "ButtonOK", 0, FooterY, 260, 96, "button_green", Languages.Texts.Settings.Ok, textSize: 42);
        Ui.Text(panel, "Version", "Swapblade " + GameVersion.Text, 0, VersionY, RowWidth, 28, 20, Soft.WithAlpha(0.55f));

        var popup = root.AddComponent<SettingPopup>();
        popup.musicSlider = slider;
        popup.musicPercent = percent;
        popup.buttonOK = ok;
        popup.buttonClose = close;
        popup.panel = panel;
        popup.options = options;
        popup.Wire(onClose);
        return popup;
    }
}
