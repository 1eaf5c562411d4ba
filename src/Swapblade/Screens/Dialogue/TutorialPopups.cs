using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Layout;
using Swapblade.Engine.Tweens;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Screens.Widgets;
using static Swapblade.Screens.Dialogue.DialogueLayout;

namespace Swapblade.Screens.Dialogue;

/// <summary>Builds the tutorial's other pieces: the name popup, the skip question, the hint bubble and the pointers.</summary>
public static class TutorialPopups
{
    public static readonly Color Shade = new(0.02f, 0.01f, 0.06f, 0.74f);

    /// <summary>The name entry, waiting above the canvas until the menu's dialogue slides it in.</summary>
    public static CharacterPopup BuildNamePopup(Node parent, Label? nameOnCard, TutorialSkip skip)
    {
        var root = Ui.Node(parent, "CharacterPopup", NameHidden.X, NameHidden.Y, Canvas.Width, Canvas.Height);
        Ui.Blocker(root, "Shade", Shade);
        var panel = Ui.Panel(root, "Panel", NamePanelSize);
        Ui.TitleRibbon(panel, Texts.Tutorial.NameTitle, NameRibbonSize, NameTitleWidth, 42);
        var body = Lineup.FromEdge(panel, Direction.Down, NameBodyGap, new Padding(0, NameBodyTop, 0, 0));
        body.Add(Ui.Text(panel, "Hint", "", NameHintLine, 25, Theme.Soft)).Show(Texts.Tutorial.NameHint, CharacterPopup.NameLimit);

        var field = body.Add(Ui.TextInput(panel, "TextName", NameFieldSize, CharacterPopup.NameLimit, Texts.Tutorial.NamePlaceholder.ToString()));
        var warning = body.Gap(NameWarningGap).Add(Ui.Text(panel, "TextWarning", Texts.Tutorial.NameEmpty, NameWarningLine, 26, Theme.LoseRed));
        warning.Node.SetActive(false);
        body.Add(Ui.Text(panel, "ElementCaption", Texts.Elements.Choose, ElementCaptionLine, 30, Theme.Gold));
        Menu.ElementPicker.Build(panel, ElementCardsY, ElementCardSize.X, ElementCardSize.Y, ElementCardGap, named: true);
        var done = Ui.Button(panel, "ButtonDone", NameDoneSize, "button_green", Texts.Tutorial.Done, null, 42).AnchorTo(Anchor.Bottom, new Padding(0, 0, 0, NameDoneFromFoot));
        // Closed before its part joins it: the popup takes the keys each time it opens, not while it is built.
        root.SetActive(false);
        var popup = root.AddComponent(new CharacterPopup(field, warning, nameOnCard, skip));
        done.AddListener(popup.OnClickButtonDone);
        return popup;
    }

    /// <summary>The question Esc asks before the tutorial is skipped. Build it above the screen's boxes.</summary>
    public static void BuildSkipQuestion(Node parent, TutorialSkip skip)
    {
        var root = Ui.Node(parent, "SkipTutorialPopup", Canvas.Size);
        Ui.Blocker(root, "Shade", Shade);
        var panel = Ui.Panel(root, "Panel", SkipPanelSize);
        var column = Lineup.FromEdge(panel, Direction.Down, SkipNoteGap, new Padding(0, SkipQuestionTop, 0, 0));
        column.Add(Ui.Text(panel, "Question", Texts.Tutorial.SkipQuestion, SkipQuestionLine, 44, Theme.Gold));
        var note = column.Add(Ui.Text(panel, "Note", Texts.Tutorial.SkipNote, SkipNoteBox, 27, Theme.Soft));
        note.Wrap = true;
        var skipAnswer = Choice(panel, "ButtonSkip", Texts.Tutorial.Skip, Theme.LoseRed, skip.OnClickSkip);
        var keepGoing = Choice(panel, "ButtonKeepGoing", Texts.Tutorial.KeepGoing, Theme.WinGreen, skip.OnClickKeepGoing);
        Lineup.Centred(Direction.Right, SkipAnswerSpacing, 0, skipAnswer, keepGoing);
        root.SetActive(false);
        skip.confirm = root;
    }

    static Node Choice(Node panel, string name, Text text, Color tint, Action onClick)
    {
        var button = Ui.Button(panel, name, SkipAnswerSize, null, text, onClick, 34).AnchorTo(Anchor.Bottom, new Padding(0, 0, 0, SkipAnswerInset));
        var image = button.Node.GetComponent<Image>()!;
        image.Color = tint;
        image.CornerRadius = 28;
        return button.Node;
    }

    /// <summary>The skip question's answer that Enter gives.</summary>
    public static Button SkipAnswer(TutorialSkip skip) => skip.confirm!.Find("ButtonSkip")!.GetComponent<Button>()!;

    /// <summary>A speech bubble with an arrow at its left end, bobbing towards the button it points at.</summary>
    public static Node BuildHintBubble(Node parent, string name, Languages.Text text, Vector2 at)
    {
        var bubble = Ui.Image(parent, name, at.X, at.Y, HintBubbleSize.X, HintBubbleSize.Y, null, Theme.PanelRim);
        bubble.CornerRadius = HintBubbleSize.Y / 2;
        var inner = Ui.Image(bubble.Node, "Inner", HintBubbleSize - new Vector2(8), null, Theme.PanelColor);
        inner.CornerRadius = (HintBubbleSize.Y - 8) / 2;
        var label = Ui.Text(bubble.Node, "Text", text, HintBubbleSize - new Vector2(44, 16), 25, Color.White).AnchorTo(Anchor.Right, new Padding(0, 0, HintTextInset, 0));
        label.Wrap = true;
        var arrow = BuildPointer(bubble.Node, "Arrow", HintArrow);
        arrow.SetActive(true);
        bubble.Node.SetActive(false);
        return bubble.Node;
    }

    /// <summary>
    /// An arrow that points at a button and bobs towards it; <paramref name="degrees"/> turns it from pointing
    /// left. It starts hidden.
    /// </summary>
    public static Node BuildPointer(Node parent, string name, Vector2 at, float degrees = 0)
    {
        var pointer = Ui.Image(parent, name, at.X, at.Y, 80, 80, "map_pointer").Node;
        pointer.LocalRotation = degrees;
        pointer.AddComponent<PointerBob>();
        pointer.SetActive(false);
        return pointer;
    }

    /// <summary>The battle tutorial's dimmer: the screen darkens above and below the board, which stays lit.</summary>
    public static Image BuildBattleDim(Node parent, float boardTop, float boardBottom)
    {
        var dim = Ui.Image(parent, "ImageTutorial", Canvas.Size, null, Color.Clear);
        float top = Canvas.Height / 2 - boardTop, bottom = boardBottom + Canvas.Height / 2;
        Ui.Image(dim.Node, "DimTop", 0, boardTop + top / 2, Canvas.Width, top, null, BattleDim);
        Ui.Image(dim.Node, "DimBottom", 0, boardBottom - bottom / 2, Canvas.Width, bottom, null, BattleDim);
        dim.Node.SetActive(false);
        return dim;
    }
}
