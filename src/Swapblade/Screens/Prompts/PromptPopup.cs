using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Layout;
using Swapblade.Engine.Tweens;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Screens.Widgets;

namespace Swapblade.Screens.Prompts;

/// <summary>
/// A small question or notice over the screen: a shade that takes every press below it, and a panel with a
/// title, a line of explanation and its answers. It pops in each time it opens.
/// </summary>
public sealed class PromptPopup : Component
{
    const float PopSeconds = 0.22f;
    const float PopFrom = 0.85f;
    const float TitleSize = 44, NoteSize = 27, AnswerTextSize = 32;
    const float AnswerHeight = 88, AnswerRadius = 28, Margin = 40;
    const float TitleHeight = 60, NoteHeight = 80, NoteGap = 10;

    public Node panel { get; }
    public Label title { get; }
    public Label note { get; }
    Vector2 size;

    PromptPopup(Node panel, Label title, Label note, Vector2 size) => (this.panel, this.title, this.note, this.size) = (panel, title, note, size);

    protected override bool WantsFrames => false;

    public bool IsOpen => Node.ActiveSelf;

    public void Open() => Node.SetActive(true);

    public void Close() => Node.SetActive(false);

    protected override void OnEnable()
    {
        panel.LocalScale = new Vector3(PopFrom, PopFrom, 1);
        panel.DoScale(Vector3.One, PopSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>A closed prompt of the given panel size, its title near the top and its note below it.</summary>
    public static PromptPopup Build(Node parent, string name, Text titleText, Text noteText, Vector2 panelSize)
    {
        var root = Ui.Node(parent, name, Canvas.Size);
        Ui.Blocker(root, "Shade", Theme.Shade);
        var panel = Ui.Panel(root, "Panel", panelSize);
        var column = Lineup.FromEdge(panel, Direction.Down, NoteGap, Padding.All(Margin));
        float width = panelSize.X - Margin * 2;
        var title = column.Add(Ui.Text(panel, "Title", titleText, new Vector2(width, TitleHeight), TitleSize, Theme.Gold));
        var note = column.Add(Ui.Text(panel, "Note", noteText, new Vector2(width, NoteHeight), NoteSize, Theme.Soft));
        note.Wrap = true;
        // Closed before its part joins it: the panel pops in each time the prompt opens, not while it is built.
        root.SetActive(false);
        return root.AddComponent(new PromptPopup(panel, title, note, panelSize));
    }

    /// <summary>An answer button at a height measured up from the panel's foot, centred at <paramref name="x"/>; without <paramref name="onClick"/> its screen gives its action.</summary>
    public Button Answer(string name, Text text, Color tint, float x, float fromFoot, float width, Action? onClick = null)
    {
        var button = Ui.Button(panel, name, x, -size.Y / 2 + fromFoot, width, AnswerHeight, null, text, onClick, AnswerTextSize);
        var image = button.Node.GetComponent<Image>()!;
        image.Color = tint;
        image.CornerRadius = AnswerRadius;
        answers.Add((button.Node, fromFoot));
        return button;
    }

    readonly List<(Node Button, float FromFoot)> answers = new();

    /// <summary>
    /// Gives the panel another height, keeping the title and note under its top edge and the answers above its
    /// foot: a prompt that leaves out one of its answers closes up around the others.
    /// </summary>
    public void SetHeight(float height)
    {
        if (height == size.Y) return;
        float shift = (height - size.Y) / 2;
        size.Y = height;
        var rim = panel.FindChild("Rim")!.GetComponent<Image>()!;
        var face = panel.FindChild("Panel")!.GetComponent<Image>()!;
        rim.Node.Size = new Vector2(rim.Node.Size.X, height + 12);
        face.Node.Size = new Vector2(face.Node.Size.X, height);
        Ui.HideUnder(rim, face);
        foreach (var child in panel.Children)
        {
            if (child == rim.Node || child == face.Node) continue;
            var at = child.LocalPosition;
            bool fromFoot = answers.Exists(a => a.Button == child);
            child.LocalPosition = new Vector3(at.X, at.Y + (fromFoot ? -shift : shift), at.Z);
        }
    }

    /// <summary>The height of an answer button, for laying out rows of them.</summary>
    public const float AnswerRowHeight = AnswerHeight;
}
