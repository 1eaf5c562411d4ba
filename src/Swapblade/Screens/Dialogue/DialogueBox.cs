using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Screens.Widgets;
using static Swapblade.Screens.Dialogue.DialogueLayout;

namespace Swapblade.Screens.Dialogue;

/// <summary>
/// Builds a tutorial dialogue box: its background over the screen, and the panel with the speaker's picture
/// and name, the typed text, the next button and the skip button. The box starts inactive; its screen shows it.
/// </summary>
public static class DialogueBox
{
    /// <summary>The box, pointing with <paramref name="spotlight"/> at the buttons its sentences name.</summary>
    public static DialogueManager Build(Node parent, string name, Dialogue dialogue, TutorialSkip skip, Spotlight? spotlight = null) =>
        BuildInto(Ui.Node(parent, name, 0, 0, Canvas.Width, Canvas.Height), dialogue, skip, spotlight);

    /// <summary>The box on a node its screen made beforehand (full canvas, centred), which it leaves inactive.</summary>
    public static DialogueManager BuildInto(Node root, Dialogue dialogue, TutorialSkip skip, Spotlight? spotlight = null)
    {
        int order = dialogue.order;
        // The box's own background: it takes every press while the box talks, and a press goes on as the box's does.
        var background = Ui.Blocker(root, "Background", BackgroundColor(order));

        var box = Ui.Node(root, "Box", 0, Moves(order) ? BoxHidden.Y : 0);
        var panel = Ui.Panel(box, "Panel", 0, PanelOffset(order), PanelWidth, PanelHeight, 30);

        var (avatar, speaker) = BuildSpeaker(panel);
        var text = Ui.Text(panel, "TextDialogue", "", Text.X, Text.Y, TextSize.X, TextSize.Y, FontSize, Color.White, TextAlign.Left);
        text.Wrap = true;

        var next = Ui.Button(panel, "ButtonNext", NextButton.X, NextButton.Y, NextSize, NextSize, "dialogue_next");
        next.Node.SetActive(false);

        var skipButton = Ui.Button(panel, "ButtonSkip", SkipButton.X, SkipButton.Y, SkipSize.X, SkipSize.Y, null, Languages.Texts.Tutorial.SkipTutorial, skip.OnClickSkip, 25);
        var look = skipButton.Node.GetComponent<Image>()!;
        look.Color = Theme.PanelInset.WithAlpha(0.92f);
        look.CornerRadius = SkipSize.Y / 2;
        skipButton.Node.FindChild("Text")!.GetComponent<Label>()!.Color = Theme.Soft;

        var manager = root.AddComponent(new DialogueManager(dialogue, new DialogueBoxParts(box, background.Node, avatar, speaker, text, next, skipButton.Node), spotlight));
        background.Node.AddComponent(new BoxPress(manager.OnClickBox));
        panel.FindChild("Panel")!.AddComponent(new BoxPress(manager.OnClickBox));
        next.AddListener(manager.NextSentence);

        skip.boxes.Add(manager);
        root.SetActive(false);
        return manager;
    }

    /// <summary>The speaker's framed picture with the name plate under it.</summary>
    static (Image Avatar, Label Speaker) BuildSpeaker(Node panel)
    {
        var frame = Ui.Image(panel, "AvatarFrame", AvatarFrame.X, AvatarFrame.Y, AvatarFrameSize, AvatarFrameSize, null, Theme.PanelRim);
        frame.CornerRadius = 24;
        Ui.Image(frame.Node, "Inner", 0, 0, AvatarFrameSize - 8, AvatarFrameSize - 8, null, Theme.PanelInset).CornerRadius = 20;
        var avatar = Ui.Image(frame.Node, "Avatar", 0, 0, AvatarSize, AvatarSize);

        var plate = Ui.Image(panel, "SpeakerPlate", SpeakerPlate.X, SpeakerPlate.Y, SpeakerPlateSize.X, SpeakerPlateSize.Y, "ribbon_red");
        var speaker = Ui.Text(plate.Node, "TextSpeaker", "", 0, 2, SpeakerPlateSize.X - 30, SpeakerPlateSize.Y - 4, 24, Theme.Gold);
        return (avatar, speaker);
    }
}
