/*
 * Builds the settings popup as a node tree: a full-canvas shade, then a rimmed panel holding the
 * banner, option rows and OK button. Positions are offsets from the parent's middle with y
 * upwards, so half the panel's height is its top edge. Build ends by giving the SettingPopup
 * component on the root its parts and the close action.
 */
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;

namespace Swapblade.Screens;

/// <summary>The look of the settings popup: every position, size and colour of it in one place.</summary>
public static class SettingPopupLayout
{
    public const float PanelWidth = 580;
    public const float PanelHeight = 600;
    public const float FirstRowY = 80;
    /// <summary>
    /// Measured between row middles, so plates 130 high leave a gap of 20.
    /// </summary>
    public const float RowSpacing = 150;
    public const float RowWidth = 460;

    static readonly Color Shade = new(0.02f, 0.03f, 0.08f, 0.72f);
    static readonly Color PanelColor = Color.FromBytes(38, 44, 78);
    static readonly Color PanelRim = Color.FromBytes(236, 190, 92);
    static readonly Color Banner = Color.FromBytes(196, 72, 58);
    static readonly Color RowColor = Color.FromBytes(28, 32, 58);
    static readonly Color Soft = Color.FromBytes(196, 204, 232);

    internal static SettingPopup Build(Node parent, Action? onClose)
    {
        var root = Ui.Node(parent, "SettingPopup", 0, 0, Canvas.Width, Canvas.Height);
        Ui.Blocker(root, "Shade", Shade);

        // Added before the panel to lie behind it; 12 larger overall, it shows as a 6-unit border.
        var rim = Ui.Image(root, "Frame", 0, 0, PanelWidth + 12, PanelHeight + 12, null, PanelRim);
        rim.CornerRadius = 34;
        var panel = Ui.Image(root, "Panel", 0, 0, PanelWidth, PanelHeight, null, PanelColor, raycast: true);
        panel.CornerRadius = 30;

        var banner = Ui.Image(panel.Node, "Banner", 0, PanelHeight / 2, 360, 96, null, Banner);
        banner.CornerRadius = 24;
        Ui.Text(banner.Node, "Title", "Settings", 0, 2, 340, 90, 50);

        // The list's origin is the first row's middle; later rows take negative y from it.
        var options = Ui.Node(panel.Node, "Options", 0, FirstRowY, RowWidth, 0);
        var music = Ui.Image(options, "Music", 0, 0, RowWidth + 40, 130, null, RowColor);
        music.CornerRadius = 20;
        // The middle is at -230 + 90 = -140, so the 200-wide label starts at -240, 10 inside the
        // plate.
        Ui.Text(music.Node, "Label", "Music", -RowWidth / 2 + 90, 32, 200, 50, 34, Soft, TextAlign.Left);
        var percent = Ui.Text(music.Node, "Percent", "100%", RowWidth / 2 - 70, 32, 140, 50, 34, Color.White, TextAlign.Right);
        var slider = Ui.Slider(music.Node, "Slider", 0, -26, RowWidth - 40, 26);

        Ads.NoAdsSwitch.Build(options, -RowSpacing, RowWidth);

        // The middle is at -210, leaving 42 below the button.
        var ok = Ui.Button(panel.Node, "ButtonOK", 0, -PanelHeight / 2 + 90, 260, 96, null, "OK", textSize: 42);
        ok.Node.GetComponent<Image>()!.Color = Color.FromBytes(84, 186, 96);
        ok.Node.GetComponent<Image>()!.CornerRadius = 28;

        var popup = root.AddComponent<SettingPopup>();
        popup.musicSlider = slider;
        popup.musicPercent = percent;
        popup.buttonOK = ok;
        popup.options = options;
        // Comes after the parts are assigned, since wiring works on them.
        popup.Wire(onClose);
        return popup;
    }
}
