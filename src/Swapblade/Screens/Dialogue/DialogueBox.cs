using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Layout;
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
        BuildInto(Ui.Node(parent, name, Canvas.Size), dialogue, skip, spotlight);

    /// <summary>The box on a node its screen made beforehand (full canvas, centred), which it leaves inactive.</summary>
    public static DialogueManager BuildInto(Node root, Dialogue dialogue, TutorialSkip skip, Spotlight? spotlight = null)
    {
        int order = dialogue.order;
        // The box's own background: it takes every press while the box talks, and a press goes on as the box's does.
        var background = Ui.Blocker(root, "Background", BackgroundColor(order));

        var box = Ui.Node(root, "Box", 0, Moves(order) ? BoxHidden.Y : 0);
        var panel = Ui.Panel(box, "Panel", 0, PanelOffset(order), PanelWidth, PanelHeight, 30);

        // The speaker's frame at the panel's top left, the text beside it; the next button in the bottom right corner.
        var (frame, avatar, speaker) = BuildSpeaker(panel);
        var text = Ui.Text(panel, "TextDialogue", "", TextSize, FontSize, Color.White, TextAlign.Left).AnchorTo(Anchor.Top, BoxInset);
        text.Wrap = true;
        var across = Lineup.FromEdge(panel, Direction.Right, TextGap, BoxInset);
        across.Add(frame);
        across.Add(text.Node);

        var next = Ui.Button(panel, "ButtonNext", new Vector2(NextSize), "dialogue_next").AnchorTo(Anchor.BottomRight, NextInset);
        next.Node.SetActive(false);

        // The skip button stands on the panel's top edge at its right end.
        var skipButton = Ui.Button(panel, "ButtonSkip", SkipSize, null, Languages.Texts.Tutorial.SkipTutorial, skip.OnClickSkip, 25)
            .AnchorTo(Anchor.Right, new Padding(0, 0, SkipInset, 0));
        new Lineup(Direction.Up, PanelHeight / 2).Gap(SkipAbove).Add(skipButton.Node);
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

    /// <summary>The speaker's framed picture, placed with the text beside it, and the name plate in the corner under it.</summary>
    static (Node Frame, Image Avatar, Label Speaker) BuildSpeaker(Node panel)
    {
        var frame = Ui.Image(panel, "AvatarFrame", new Vector2(AvatarFrameSize), null, Theme.PanelRim).AnchorTo(Anchor.Top, BoxInset);
        frame.CornerRadius = 24;
        Ui.Image(frame.Node, "Inner", new Vector2(AvatarFrameSize - 8), null, Theme.PanelInset).CornerRadius = 20;
        var avatar = Ui.Image(frame.Node, "Avatar", new Vector2(AvatarSize));

        var plate = Ui.Image(panel, "SpeakerPlate", SpeakerPlateSize, "ribbon_red").AnchorTo(Anchor.BottomLeft, SpeakerPlateInset);
        var speaker = Ui.Text(plate.Node, "TextSpeaker", "", SpeakerPlateSize - new Vector2(30, 4), 24, Theme.Gold).AnchorTo(Anchor.Centre, offset: new Vector2(0, SpeakerTextRise));
        return (frame.Node, avatar, speaker);
    }
}
