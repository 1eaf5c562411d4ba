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
    // The music row: its name, icon and figure on a line above the row's middle, the slider below it.
    const float MusicLineRaise = 32, MusicSliderDrop = 28, MusicIconX = -RowWidth / 2 + 128;
    static readonly Vector2 MusicSliderSize = new(RowWidth - 40, 26);

    /// <summary>How far above the panel's bottom edge the footer's buttons stand, and how tall they are.</summary>
    const float FooterBottom = 44, FooterHeight = 96;

    /// <summary>Height of the buttons along the bottom, and of a line of news just above them.</summary>
    public const float FooterY = -PanelHeight / 2 + FooterBottom + FooterHeight / 2;
    public const float NoticeY = FooterY + 95;

    /// <summary>With a second button, the OK button moves to the footer's left and the other stands after it.</summary>
    static readonly Vector2 FooterOkSize = new(220, FooterHeight), FooterButtonSize = new(250, FooterHeight);
    const float FooterLeft = 50, FooterGap = 20;

    /// <summary>The small line naming the game's version stands under the footer's buttons, this far above the panel's edge.</summary>
    const float VersionBottom = 12;

    static readonly Color Shade = new(0.02f, 0.01f, 0.06f, 0.74f);
    static readonly Color Soft = Color.FromBytes(196, 204, 232);

    /// <summary>Moves the OK button to the left of the footer and puts a button of the screen's own beside it on the right.</summary>
    public static Button FooterButton(SettingPopup popup, string name, Languages.Text text, Action? onClick = null)
    {
        var footer = Lineup.FromEdge(popup.panel!, Direction.Right, FooterGap, new Padding(FooterLeft, 0, 0, 0));
        if (popup.buttonOK is { } ok)
        {
            ok.Node.Size = FooterOkSize;
            ok.Node.FindChild("Text")!.Size = FooterOkSize;
            footer.Add(ok.Node);
        }
        else footer.Gap(FooterOkSize.X + FooterGap);
        var button = Ui.Button(popup.panel!, name, FooterButtonSize, "button_blue", text, onClick, 32);
        button.Node.LocalPosition = new Vector3(0, FooterY, 0);
        footer.Add(button.Node);
        return button;
    }

    internal static SettingPopup Build(Node parent, Action? onClose)
    {
        var root = Ui.Node(parent, "SettingPopup", w: Canvas.Width, h: Canvas.Height);
        Ui.Blocker(root, "Shade", Shade);

        var panel = Ui.Image(root, "Panel", new Vector2(PanelWidth, PanelHeight), "popup_frame", raycast: true).Node;

        Ui.TitleRibbon(panel, Languages.Texts.Settings.Title, RibbonSize, TitleWidth, 46);

        var close = Ui.CloseCross(panel, CloseInset);

        // The list of options: the first row's middle at the list's own place, each row under the one before.
        var options = Ui.Node(panel, "Options", 0, FirstRowY, RowWidth, 0);
        var music = SettingRow.Plate(options, "Music", RowWidth);
        var atLeft = new Padding(SettingRow.Inset, 0, 0, 0);
        Ui.Text(music, "Label", Languages.Texts.Settings.Music, new Vector2(160, 50), 34, Soft, TextAlign.Left).AnchorTo(Anchor.Left, atLeft, new Vector2(0, MusicLineRaise));
        Ui.Image(music, "Icon", MusicIconX, MusicLineRaise, 42, 42, "icon_music");
        var percent = Ui.Text(music, "Percent", "100%", new Vector2(140, 50), 34, Color.White, TextAlign.Right)
            .AnchorTo(Anchor.Right, new Padding(0, 0, 2 * SettingRow.Inset, 0), new Vector2(0, MusicLineRaise));
        var slider = Ui.Slider(music, "Slider", MusicSliderSize).AnchorTo(Anchor.Centre, offset: new Vector2(0, -MusicSliderDrop));

        BattleSpeedSwitch.Build(options, RowWidth);
        Ads.NoAdsSwitch.Build(options, RowWidth);
        Languages.LanguageSwitch.Build(options, RowWidth);
        ReduceMotionSwitch.Build(options, RowWidth);
        var rows = new Lineup(Direction.Down, SettingRow.Height / 2, RowGap);
        foreach (var row in options.Children) rows.Add(row);

        var ok = Ui.Button(panel, "ButtonOK", new Vector2(260, FooterHeight), "button_green", Languages.Texts.Settings.Ok, textSize: 42)
            .AnchorTo(Anchor.Bottom, new Padding(0, 0, 0, FooterBottom));
        Ui.Text(panel, "Version", "Swapblade " + GameVersion.Text, new Vector2(RowWidth, 28), 20, Soft.WithAlpha(0.55f))
            .AnchorTo(Anchor.Bottom, new Padding(0, 0, 0, VersionBottom));

        var popup = root.AddComponent<SettingPopup>();
        popup.Wire(slider, percent, ok, close, panel, options, onClose);
        return popup;
    }
}
