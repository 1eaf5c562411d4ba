using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Screens.Widgets;

namespace Swapblade.Screens.Settings;

/// <summary>A settings row with a name, a line of hint under it and an on/off switch at its right.</summary>
public static class SwitchRow
{
    static readonly Color RowColor = Color.FromBytes(28, 32, 58);
    static readonly Color Soft = Color.FromBytes(196, 204, 232);
    static readonly Color Off = Color.FromBytes(70, 76, 108);
    static readonly Color On = Color.FromBytes(84, 186, 96);

    /// <summary>Adds the row to a popup's list of options at the given height; the switch's toggle is returned.</summary>
    public static Toggle Build(Node options, string name, float y, float width, Languages.Text label, Languages.Text hint)
    {
        var row = Ui.Image(options, name, 0, y, width + 40, 130, null, RowColor);
        row.CornerRadius = 20;
        var r = row.Node;
        Ui.Text(r, "Label", label, -width / 2 + 130, 22, 280, 50, 34, Soft, TextAlign.Left);
        Ui.Text(r, "Hint", hint, -width / 2 + 150, -24, 320, 40, 24, Soft.WithAlpha(0.7f), TextAlign.Left);

        var track = Ui.Image(r, "Switch", width / 2 - 50, 0, 112, 56, null, Off, raycast: true);
        track.CornerRadius = 28;
        Ui.Image(track.Node, "Knob", -28, 0, 44, 44, null, Color.White).CornerRadius = 22;
        var onLook = Ui.Image(track.Node, "On", 0, 0, 112, 56, null, On);
        onLook.CornerRadius = 28;
        Ui.Image(onLook.Node, "Knob", 28, 0, 44, 44, null, Color.White).CornerRadius = 22;

        var toggle = track.Node.AddComponent<Toggle>();
        toggle.Checkmark = onLook.Node;
        return toggle;
    }
}
