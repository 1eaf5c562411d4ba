using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Layout;
using Swapblade.Engine.UI;

namespace Swapblade.Screens.Widgets;

/// <summary>
/// A small panel with a title and a few lines of text that explains what the pointer rests on (or the
/// keyboard focus sits on): shown above the thing it explains, or below when there is no room above, and
/// kept inside the canvas. It takes no input, so it never covers what it explains. One per screen, shared by
/// every <see cref="TooltipTrigger"/> of the screen.
/// </summary>
public sealed class Tooltip : Component
{
    const float Gap = 14;
    const float Margin = 12;
    const float Padding = 20;
    const float TitleHeight = 40;

    public Label? Title { get; private set; }
    public Label? Body { get; private set; }

    /// <summary>A short note at the right of the title line (a skill's cost), hidden when there is none.</summary>
    public Label? Note { get; private set; }

    const float NoteWidth = 130;

    /// <summary>What the tooltip explains now, or null while it is hidden.</summary>
    public Node? Anchor { get; private set; }

    protected override bool WantsFrames => false;

    /// <summary>Builds a hidden tooltip of the given size; build it after what it explains, so it is drawn over it.</summary>
    public static Tooltip Build(Node parent, string name, float width, float height)
    {
        var node = Ui.Node(parent, name, w: width, h: height);
        var tip = node.AddComponent<Tooltip>();
        var size = new Vector2(width, height);
        Ui.Image(node, "Rim", size + new Vector2(8), null, Theme.PanelRim).CornerRadius = 22;
        Ui.Image(node, "Panel", size, null, Theme.PanelColor.WithAlpha(0.97f)).CornerRadius = 18;
        // The title line along the top and the body filling the rest, inside the padding; the note at the title line's right.
        var inside = Engine.Layout.Padding.All(Padding);
        float inner = width - 2 * Padding;
        tip.Title = Ui.Text(node, "Title", "", new Vector2(inner, TitleHeight), 30, Theme.Gold, TextAlign.Left).AnchorTo(Engine.Layout.Anchor.Top, inside);
        tip.Note = Ui.Text(node, "Note", "", new Vector2(NoteWidth, TitleHeight), 26, Theme.ManaNote, TextAlign.Right).AnchorTo(Engine.Layout.Anchor.TopRight, inside);
        tip.Note.Node.SetActive(false);
        float bodyHeight = height - 2 * Padding - TitleHeight - 6;
        tip.Body = Ui.Text(node, "Body", "", new Vector2(inner, bodyHeight), 24, Theme.Soft, TextAlign.Left).AnchorTo(Engine.Layout.Anchor.Bottom, inside);
        tip.Body.Wrap = true;
        node.SetActive(false);
        return tip;
    }

    public bool IsShownFor(Node anchor) => Anchor == anchor && Node.ActiveSelf;

    /// <summary>Shows the texts next to <paramref name="anchor"/>, with a note at the right of the title when one is given.</summary>
    public void Show(Node anchor, string title, string body, string? note = null)
    {
        Anchor = anchor;
        if (Title != null)
        {
            Title.Text = title;
            float inner = Node.Size.X - 2 * Padding;
            var box = Title.Node.Size;
            Title.Node.Size = new Vector2(note == null ? inner : inner - NoteWidth - 8, box.Y);
            Title.Node.LocalPosition = new Vector3(-(inner - Title.Node.Size.X) / 2, Title.Node.LocalPosition.Y, 0);
        }
        if (Note != null)
        {
            Note.Text = note ?? "";
            Note.Node.SetActive(note != null);
        }
        if (Body != null) Body.Text = body;
        Node.Position = Place(anchor);
        Node.SetActive(true);
    }

    /// <summary>Hides the tooltip if it is explaining <paramref name="anchor"/>.</summary>
    public void Hide(Node anchor)
    {
        if (Anchor != anchor) return;
        Anchor = null;
        Node.SetActive(false);
    }

    Vector3 Place(Node anchor)
    {
        var size = Node.Size;
        var at = anchor.Position;
        float reach = anchor.Size.Y * anchor.LossyScale.Y / 2 + Gap + size.Y / 2;
        float y = at.Y + reach + size.Y / 2 <= Canvas.Height / 2 - Margin ? at.Y + reach : at.Y - reach;
        float halfRoom = Canvas.Width / 2 - Margin - size.X / 2;
        return new Vector3(Math.Clamp(at.X, -halfRoom, halfRoom), y, 0);
    }
}
