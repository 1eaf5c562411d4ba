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

    static readonly Vector2 LabelSize = new(280, 50), HintSize = new(320, 40), TrackSize = new(112, 56), KnobSize = new(44, 44);
    const float LabelRaise = 22, HintDrop = 24, TrackInset = 14, KnobInset = 6;

    /// <summary>Adds the row to a popup's list of options; the switch's toggle is returned.</summary>
    public static Toggle Build(Node options, string name, float width, Languages.Text label, Languages.Text hint)
    {
        var r = SettingRow.Plate(options, name, width);
        var atLeft = new Padding(SettingRow.Inset, 0, 0, 0);
        Ui.Text(r, "Label", label, LabelSize, 34, Soft, TextAlign.Left).AnchorTo(Anchor.Left, atLeft, new Vector2(0, LabelRaise));
        Ui.Text(r, "Hint", hint, HintSize, 24, Soft.WithAlpha(0.7f), TextAlign.Left).AnchorTo(Anchor.Left, atLeft, new Vector2(0, -HintDrop));

        var track = Ui.Image(r, "Switch", TrackSize, null, SettingRow.Unlit, raycast: true).AnchorTo(Anchor.Right, new Padding(0, 0, TrackInset, 0));
        track.CornerRadius = TrackSize.Y / 2;
        Knob(track.Node, Anchor.Left);
        // Switched on, a green track with its knob at the right covers the grey one.
        var onLook = Ui.Image(track.Node, "On", TrackSize, null, SettingRow.Lit);
        onLook.CornerRadius = TrackSize.Y / 2;
        Knob(onLook.Node, Anchor.Right);

        var toggle = track.Node.AddComponent<Toggle>();
        toggle.Checkmark = onLook.Node;
        return toggle;
    }

    static void Knob(Node track, Anchor end) =>
        Ui.Image(track, "Knob", KnobSize, null, Color.White).AnchorTo(end, Padding.All(KnobInset)).CornerRadius = KnobSize.Y / 2;
}
