using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;

namespace Swapblade.Screens.Widgets;

/// <summary>
/// Small builders for screen elements, so scene builders read as a list of what is on the screen.
/// Positions and sizes are canvas units, local to the parent, centred. The forms that take only a size leave the
/// node at the parent's centre, to be placed by relation (an anchor, a stack) rather than by a number.
/// </summary>
public static class Ui
{
    public static Node Node(Node parent, string name, float x = 0, float y = 0, float w = 0, float h = 0)
    {
        var n = new Node(name) { LocalPosition = new Vector3(x, y, 0), Size = new Vector2(w, h) };
        parent.AddChild(n);
        return n;
    }

    public static Node Node(Node parent, string name, Vector2 size) => Node(parent, name, 0, 0, size.X, size.Y);

    public static Image Image(Node parent, string name, float x, float y, float w, float h, string? sprite = null, Color? color = null, bool raycast = false)
    {
        var n = Node(parent, name, x, y, w, h);
        var img = n.AddComponent<Image>();
        img.Sprite = sprite;
        img.Color = color ?? Color.White;
        img.RaycastTarget = raycast;
        return img;
    }

    public static Image Image(Node parent, string name, Vector2 size, string? sprite = null, Color? color = null, bool raycast = false) =>
        Image(parent, name, 0, 0, size.X, size.Y, sprite, color, raycast);

    public static Label Text(Node parent, string name, string text, float x, float y, float w, float h, float size = 32, Color? color = null, TextAlign align = TextAlign.Center)
    {
        var n = Node(parent, name, x, y, w, h);
        var label = n.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color ?? Color.White;
        label.Align = align;
        return label;
    }

    public static Label Text(Node parent, string name, string text, Vector2 size, float fontSize = 32, Color? color = null, TextAlign align = TextAlign.Center) =>
        Text(parent, name, text, 0, 0, size.X, size.Y, fontSize, color, align);

    /// <summary>A label showing a text of the language table, in the running game's language and again after a switch.</summary>
    public static Label Text(Node parent, string name, Languages.Text text, float x, float y, float w, float h, float size = 32, Color? color = null, TextAlign align = TextAlign.Center) =>
        Languages.LabelTexts.Show(Text(parent, name, "", x, y, w, h, size, color, align), text);

    public static Label Text(Node parent, string name, Languages.Text text, Vector2 size, float fontSize = 32, Color? color = null, TextAlign align = TextAlign.Center) =>
        Text(parent, name, text, 0, 0, size.X, size.Y, fontSize, color, align);

    /// <summary>
    /// A floating notice: its text on a dark rounded plate that fades with it, so it reads over whatever
    /// lies under it (map paths, shop cards).
    /// </summary>
    public static Label Notice(Node parent, string name, string text, float w, float h, float size, Color color)
    {
        var plate = Image(parent, name, 0, 0, w, h, null, Theme.Shade);
        plate.CornerRadius = h / 2;
        var label = plate.Node.AddComponent<Label>();
        (label.Text, label.FontSize, label.Color) = (text, size, color);
        plate.Node.AddComponent(new Battle.FollowAlpha(label));
        return label;
    }

    /// <summary>A button with a background image and, when text is given, a centred label child named "Text".</summary>
    public static Button Button(Node parent, string name, float x, float y, float w, float h, string? sprite, string? text = null, Action? onClick = null, float textSize = 34)
    {
        var img = Image(parent, name, x, y, w, h, sprite, raycast: true);
        var button = img.Node.AddComponent<Button>();
        img.Node.AddComponent<ButtonLook>();
        if (text != null) Text(img.Node, "Text", text, 0, 0, w, h, textSize);
        if (onClick != null) button.AddListener(onClick);
        return button;
    }

    /// <summary>A button whose centred label shows a text of the language table.</summary>
    public static Button Button(Node parent, string name, float x, float y, float w, float h, string? sprite, Languages.Text text, Action? onClick = null, float textSize = 34)
    {
        var button = Button(parent, name, x, y, w, h, sprite, "", onClick, textSize);
        Languages.LabelTexts.Show(button.Node.FindChild("Text")!.GetComponent<Label>()!, text);
        return button;
    }

    public static Button Button(Node parent, string name, Vector2 size, string? sprite, string? text = null, Action? onClick = null, float textSize = 34) =>
        Button(parent, name, 0, 0, size.X, size.Y, sprite, text, onClick, textSize);

    public static Button Button(Node parent, string name, Vector2 size, string? sprite, Languages.Text text, Action? onClick = null, float textSize = 34) =>
        Button(parent, name, 0, 0, size.X, size.Y, sprite, text, onClick, textSize);

    /// <summary>
    /// The red ribbon a popup's title stands on: it straddles the panel's top edge a little above its middle,
    /// and the title sits a little above the ribbon's own middle, clear of its folded tails.
    /// </summary>
    public static Label TitleRibbon(Node panel, Languages.Text title, Vector2 ribbon, float titleWidth, float fontSize)
    {
        var band = Image(panel, "Banner", 0, panel.Size.Y / 2 + RibbonRise, ribbon.X, ribbon.Y, "ribbon_red").Node;
        return Text(band, "Title", title, 0, RibbonTitleRaise, titleWidth, ribbon.Y - RibbonTitleInset, fontSize);
    }

    const float RibbonRise = 4, RibbonTitleRaise = 10, RibbonTitleInset = 40;

    /// <summary>A popup's red close cross over its top right corner, its middle <paramref name="inset"/> in from both edges.</summary>
    public static Button CloseCross(Node panel, float inset, Action? onClick = null)
    {
        var cross = Button(panel, "ButtonClose", panel.Size.X / 2 - inset, panel.Size.Y / 2 - inset, CloseCrossSize, CloseCrossSize, "button_red", onClick: onClick);
        Image(cross.Node, "Icon", 0, 3, 50, 50, "icon_close");
        return cross;
    }

    const float CloseCrossSize = 76;

    public static Slider Slider(Node parent, string name, float x, float y, float w, float h, string? track = "slider_track", string? fill = "slider_fill", string? handle = "slider_handle")
    {
        var bg = Image(parent, name, x, y, w, h, track, raycast: true);
        var fillImg = Image(bg.Node, "Fill", 0, 0, w, h, fill);
        fillImg.Fill = FillMethod.Horizontal;
        var knob = Image(bg.Node, "Handle", 0, 0, h * 1.6f, h * 1.6f, handle);
        var slider = bg.Node.AddComponent<Slider>();
        slider.FillImage = fillImg;
        slider.Handle = knob.Node;
        return slider;
    }

    public static Slider Slider(Node parent, string name, Vector2 size, string? track = "slider_track", string? fill = "slider_fill", string? handle = "slider_handle") =>
        Slider(parent, name, 0, 0, size.X, size.Y, track, fill, handle);

    public static Toggle Toggle(Node parent, string name, float x, float y, float size, string? box = "toggle_box", string? check = "toggle_check")
    {
        var bg = Image(parent, name, x, y, size, size, box, raycast: true);
        var mark = Image(bg.Node, "Checkmark", 0, 0, size * 0.8f, size * 0.8f, check);
        var toggle = bg.Node.AddComponent<Toggle>();
        toggle.Checkmark = mark.Node;
        toggle.SetIsOnWithoutNotify(false);
        return toggle;
    }

    public static TextInput TextInput(Node parent, string name, float x, float y, float w, float h, int limit, string placeholder = "", string? sprite = "input_field")
    {
        var bg = Image(parent, name, x, y, w, h, sprite, raycast: true);
        var label = Text(bg.Node, "Text", placeholder, 0, 0, w - 40, h, h * 0.42f, Color.FromHex("#e8e2ff"), TextAlign.Left);
        var input = bg.Node.AddComponent<TextInput>();
        input.CharacterLimit = limit;
        input.Placeholder = placeholder;
        input.TextLabel = label;
        return input;
    }

    public static TextInput TextInput(Node parent, string name, Vector2 size, int limit, string placeholder = "", string? sprite = "input_field") =>
        TextInput(parent, name, 0, 0, size.X, size.Y, limit, placeholder, sprite);

    /// <summary>A framed panel: a gold rim with the panel inside it, which takes presses so nothing under it reacts.</summary>
    public static Node Panel(Node parent, string name, float x, float y, float w, float h, float radius = 32)
    {
        var node = Node(parent, name, x, y, w, h);
        var rim = Image(node, "Rim", 0, 0, w + 12, h + 12, null, Theme.PanelRim);
        rim.CornerRadius = radius + 4;
        var panel = Image(node, "Panel", 0, 0, w, h, null, Theme.PanelColor, raycast: true);
        panel.CornerRadius = radius;
        HideUnder(rim, panel);
        return node;
    }

    public static Node Panel(Node parent, string name, Vector2 size, float radius = 32) => Panel(parent, name, 0, 0, size.X, size.Y, radius);

    /// <summary>
    /// Leaves undrawn the part of <paramref name="below"/> that <paramref name="above"/> covers, so no pixel
    /// is painted twice there. For an opaque image above that keeps its place over the other.
    /// </summary>
    public static void HideUnder(Image below, Image above) => below.Hole = Covered(below, above);

    /// <summary>
    /// Leaves undrawn the part of <paramref name="below"/> that two opaque images cover together: the
    /// rectangle that holds both their covered parts. Only for two that meet or overlap along the whole of
    /// a shared side, such as two bands one on top of the other, so that rectangle holds no gap.
    /// </summary>
    public static void HideUnder(Image below, Image above, Image adjoining)
    {
        ImageHole a = Covered(below, above), b = Covered(below, adjoining);
        float left = MathF.Min(a.Left, b.Left), right = MathF.Max(a.Right, b.Right);
        float bottom = MathF.Min(a.Bottom, b.Bottom), top = MathF.Max(a.Top, b.Top);
        below.Hole = new ImageHole(new Vector2((left + right) * 0.5f, (bottom + top) * 0.5f), new Vector2(right - left, top - bottom));
    }

    /// <summary>
    /// The part of <paramref name="below"/> that <paramref name="above"/> covers whole, as a rectangle in
    /// below's units: above's rectangle less its rounded corners, either its full width a radius in from the
    /// top and bottom or its full height a radius in from the sides, whichever hides more of below (kept clear
    /// of the soft rim along its edges).
    /// </summary>
    static ImageHole Covered(Image below, Image above)
    {
        var a = above.Node;
        float radius = MathF.Min(above.CornerRadius, MathF.Min(a.Size.X, a.Size.Y) * 0.5f);
        // A rounded image's straight edges are soft too, over more canvas units in a small window.
        float edge = MathF.Min(radius, SoftEdge);
        var wide = Arm(below, a, a.Size * 0.5f - new Vector2(edge, radius));
        var tall = Arm(below, a, a.Size * 0.5f - new Vector2(radius, edge));
        return Hidden(below, wide) >= Hidden(below, tall) ? wide : tall;
    }

    static ImageHole Arm(Image below, Node above, Vector2 half)
    {
        var p0 = below.Node.InverseTransformPoint(above.TransformPoint(new Vector3(-half.X, -half.Y, 0)));
        var p1 = below.Node.InverseTransformPoint(above.TransformPoint(new Vector3(half.X, half.Y, 0)));
        return new ImageHole(new Vector2((p0.X + p1.X) * 0.5f, (p0.Y + p1.Y) * 0.5f), new Vector2(MathF.Abs(p1.X - p0.X), MathF.Abs(p1.Y - p0.Y)));
    }

    /// <summary>How much of the image a hole leaves out.</summary>
    static float Hidden(Image image, ImageHole hole)
    {
        var half = image.Node.Size * 0.5f;
        float w = MathF.Min(hole.Right, half.X) - MathF.Max(hole.Left, -half.X), h = MathF.Min(hole.Top, half.Y) - MathF.Max(hole.Bottom, -half.Y);
        return MathF.Max(0, w) * MathF.Max(0, h);
    }

    /// <summary>How far in from a rounded image's straight edges its covered part starts, in canvas units.</summary>
    const float SoftEdge = 4;

    /// <summary>A full-canvas image that takes every press, so nothing below it reacts.</summary>
    public static Image Blocker(Node parent, string name, Color color) =>
        Image(parent, name, 0, 0, Canvas.Width, Canvas.Height, null, color, raycast: true);
}
