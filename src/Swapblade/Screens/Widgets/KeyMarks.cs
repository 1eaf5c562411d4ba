using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Input;
using Swapblade.Engine.Layout;
using Swapblade.Engine.UI;

namespace Swapblade.Screens.Widgets;

/// <summary>
/// Small marks on the buttons that a key presses: the key's name while the keyboard is in use, the pad's button
/// while the gamepad is, and nothing while the player plays with the mouse.
/// </summary>
public sealed class KeyMarks : Component
{
    const float Height = 30;
    const float TextSize = 20;

    /// <summary>How far in from the button's corner a mark's middle stands, and how far its text sits above the mark's middle.</summary>
    static readonly Vector2 CornerInset = new(8, 6);
    const float TextRaise = 1;
    static readonly Color Back = new(0.04f, 0.05f, 0.12f, 0.82f);
    static readonly Color Ink = Color.FromBytes(236, 240, 255);

    /// <summary>What a key's mark says on the keyboard and on the pad.</summary>
    public static (string Keyboard, string Pad) Names(Key key) => key switch
    {
        Key.Digit1 => ("1", "X"),
        Key.Digit2 => ("2", "Y"),
        Key.Digit3 => ("3", "LB"),
        Key.B => ("B", "RB"),
        Key.Pause => ("P", "Start"),
        Key.Escape => ("Esc", "B"),
        Key.Enter => ("Enter", "A"),
        _ => (key.ToString(), key.ToString()),
    };

    readonly List<(Node Mark, Image Back, Label Text, Key Key)> marks = new();
    InputDevice shown = InputDevice.Pointer;

    public static KeyMarks Build(Node root) => Ui.Node(root, "KeyMarks").AddComponent<KeyMarks>();

    /// <summary>
    /// Puts the key's mark on the button's top corner towards the canvas's middle (so a button at the edge keeps
    /// its mark on the canvas); hidden until a key or the pad is used.
    /// </summary>
    public void Mark(Node? button, Key key)
    {
        if (button == null) return;
        var size = button.Size;
        float side = button.Position.X > Canvas.Width / 4 ? -1 : 1;
        var mark = Ui.Node(button, "KeyMark", side * (size.X / 2 - CornerInset.X), size.Y / 2 - CornerInset.Y, 0, Height);
        var back = Ui.Image(mark, "Back", new Vector2(0, Height), null, Back);
        back.CornerRadius = Height / 2;
        var text = Ui.Text(mark, "Text", "", new Vector2(0, Height), TextSize, Ink).AnchorTo(Anchor.Centre, offset: new Vector2(0, TextRaise));
        mark.SetActive(false);
        marks.Add((mark, back, text, key));
        Show(marks[^1]);
    }

    protected override void Update()
    {
        var device = Game.Input.LastDevice;
        if (device == shown) return;
        shown = device;
        foreach (var m in marks) Show(m);
    }

    void Show((Node Mark, Image Back, Label Text, Key Key) m)
    {
        bool visible = shown != InputDevice.Pointer;
        if (m.Mark.ActiveSelf != visible) m.Mark.SetActive(visible);
        if (!visible) return;
        var (keyboard, pad) = Names(m.Key);
        m.Text.Text = shown == InputDevice.Pad ? pad : keyboard;
        float width = MathF.Max(Height, 14 + TextSize * 0.62f * m.Text.Text.Length);
        m.Back.Node.Size = new Vector2(width, Height);
        m.Text.Node.Size = new Vector2(width, Height);
    }
}
