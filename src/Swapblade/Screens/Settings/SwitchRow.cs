using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Layout;
using Swapblade.Engine.UI;
using Swapblade.Screens.Widgets;

namespace Swapblade.Screens.Settings;

/// <summary>A settings row with a name, a line of hint under it and an on/off switch at its right.</summary>
public static class SwitchRow
{
    static readonly Color Soft = Color.FromBytes(196, 204, 232);
    static readonly Color Off = Color.FromBytes(70, 76, 108);
    static readonly Color On = Color.FromBytes(84, 186, 96);

    static readonly Vector2 LabelSize = new(280, 50), HintSize = new(320, 40), TrackSize = new(112, 56);
    const float LabelRaise = 22, HintDrop = 24, TrackInset = 14;

    /// <summary>Adds the row to a popup's list of options; the switch's toggle is returned.</summary>
    public static Toggle Build(Node options, string name, float width, Languages.Text label, Languages.Text hint)
    {
        var r = SettingRow.Plate(options, name, width);
        var atLeft = new Padding(SettingRow.Inset, 0, 0, 0);
        Ui.Text(r, "Label", label, LabelSize, 34, Soft, TextAlign.Left).AnchorTo(Anchor.Left, atLeft, new Vector2(0, LabelRaise));
        Ui.Text(r, "Hint", hint, HintSize, 24, Soft.WithAlpha(0.7f), TextAlign.Left).AnchorTo(Anchor.Left, atLeft, new Vector2(0, -HintDrop));

        var track = Ui.Image(r, "Switch", TrackSize, null, Off, raycast: true).AnchorTo(Anchor.Right, new Padding(0, 0, TrackInset, 0));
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
