using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Layout;

namespace Swapblade.Screens.Dialogue;

/// <summary>
/// The look of the tutorial: the dialogue box and where each order's box rests and goes, the name popup,
/// the skip question, the menu's hint bubble and the pointers. Every position and size of them in one place.
/// </summary>
public static class DialogueLayout
{
    // ---- the box ----

    public const float PanelWidth = 690;
    public const float PanelHeight = 216;

    /// <summary>
    /// The panel stands this far above its box's node, so a box that slides in rests above the canvas's bottom
    /// edge and the place each leaves for lies wholly below it. Boxes that do not move rest at the canvas's
    /// centre, their panel as low as the others'.
    /// </summary>
    public static float PanelOffset(int order) => Moves(order) ? 46 : BoxRest.Y + 46;

    /// <summary>Where the boxes that slide in wait before their first motion, below the canvas.</summary>
    public static readonly Vector3 BoxHidden = new(0, -900, 0);

    /// <summary>Where a box that slides in comes to rest (the battle's a unit higher), and the time it takes.</summary>
    public static readonly Vector3 BoxRest = new(0, -566, 0);
    public static readonly Vector3 BattleBoxRest = new(0, -565, 0);
    public const float RestSeconds = 0.8f;
    public const float BattleRestSeconds = 0.6f;

    /// <summary>Where each order's box slides at the end of its dialogue, over <see cref="LeaveSeconds"/>.</summary>
    public static readonly Vector3[] BoxGone = [new(0, -860, 0), new(0, -900, 0), new(0, -800, 0), Vector3.Zero, new(0, -400, 0)];
    public const float LeaveSeconds = 0.8f;

    /// <summary>The boxes of the menu, the map and the battle slide in; the win popup's and the event panel's stand still.</summary>
    public static bool Moves(int order) => order <= TutorialStep.Battle;

    /// <summary>The speaker's frame and the text beside it keep this far in from the panel's left and top edges.</summary>
    public static readonly Padding BoxInset = new(12, 14, 0, 0);
    public const float TextGap = 21;

    public const float AvatarFrameSize = 156;

    /// <summary>Canvas units per pixel of an avatar's sprite, when the battle's box sizes its avatar to the sprite.</summary>
    public const float AvatarUnitsPerPixel = 0.5f;
    public const float AvatarSize = 148;
    public const float AvatarDelay = 0.19f;

    /// <summary>The name plate in the panel's bottom left corner, under the speaker's frame; the name a little above its middle.</summary>
    public static readonly Vector2 SpeakerPlateSize = new(176, 40);
    public static readonly Padding SpeakerPlateInset = new(2, 0, 0, 6);
    public const float SpeakerTextRise = 2;

    public static readonly Vector2 TextSize = new(408, 176);
    public const float FontSize = 29;

    public const float NextSize = 76;
    public static readonly Padding NextInset = new(0, 0, 11, 6);
    public const float NextPulseScale = 1.14f;
    public const float NextPulseSeconds = 0.45f;

    /// <summary>The skip button, in from the panel's right end and standing a little above its top edge.</summary>
    public static readonly Vector2 SkipSize = new(206, 50);
    public const float SkipInset = 6, SkipAbove = 9;

    /// <summary>The shade behind a box: the menu's and the map's dim the screen; the others leave it clear to show what they talk about.</summary>
    public static Color BackgroundColor(int order) => order <= TutorialStep.Map ? new Color(0.02f, 0.02f, 0.08f, 0.5f) : Color.Clear;

    // ---- the name popup ----

    public static readonly Vector3 NameHidden = new(0, 1400, 0);
    public static readonly Vector2 NamePanelSize = new(640, 800);
    public static readonly Vector2 NameRibbonSize = new(440, 110);
    public const float NameTitleWidth = 360;
    // The popup's body reads down from under its ribbon: the hint, the field, the refusal's line and the
    // element's caption; the element cards stand below and the done button keeps near the foot.
    public const float NameBodyTop = 80, NameBodyGap = 12, NameWarningGap = 8;
    public static readonly Vector2 NameHintLine = new(NamePanelSize.X - 60, 40), NameWarningLine = new(NamePanelSize.X - 60, 36), ElementCaptionLine = new(NamePanelSize.X - 60, 40);
    public static readonly Vector2 NameFieldSize = new(500, 92);
    public const float ElementCardsY = -60;
    public static readonly Vector2 ElementCardSize = new(194, 250);
    public const float ElementCardGap = 12;
    public static readonly Vector2 NameDoneSize = new(240, 90);
    public const float NameDoneFromFoot = 55;
    public const float NameSlideSeconds = 0.5f;

    // ---- the skip question ----

    public static readonly Vector2 SkipPanelSize = new(540, 380);

    // Its question and note read down from the top; its two answers stand side by side on the panel's foot.
    public const float SkipQuestionTop = 50, SkipNoteGap = 15;
    public static readonly Vector2 SkipQuestionLine = new(SkipPanelSize.X - 60, 60), SkipNoteBox = new(SkipPanelSize.X - 80, 90);
    public static readonly Vector2 SkipAnswerSize = new(228, 88);
    public const float SkipAnswerInset = 36, SkipAnswerSpacing = 28;

    // ---- the menu's hint bubble and pointer, the battle's dimmer ----

    /// <summary>The menu's hint bubble beside the event drawer's handle, its arrow pointing left at it.</summary>
    public static readonly Vector2 MissionHint = new(256, -586);
    public static readonly Vector2 HintBubbleSize = new(204, 100);

    /// <summary>The bubble's words keep to its right, clear of the arrow at its left end.</summary>
    public const float HintTextInset = 10;
    public static readonly Vector2 HintArrow = new(-120, 0);

    /// <summary>The pointer on the menu's START button, at its right end, pointing left.</summary>
    public static readonly Vector2 StartPointer = new(268, -472);
    public const float PointerBobDistance = 14;
    public const float PointerBobSeconds = 0.5f;
    public static readonly Color BattleDim = new(0.02f, 0.02f, 0.08f, 0.62f);

    // ---- the spotlight on a button a box names ----

    public static readonly Color SpotlightDim = new(0.02f, 0.02f, 0.08f, 0.62f);
    public static readonly Color SpotlightRim = new(1f, 0.86f, 0.4f, 1f);

    /// <summary>Where a box's panel stands while it names a button in the lower half of the screen: at the top, clear of it.</summary>
    public const float PanelHighY = 400;
    public const float PanelLowY = -520;
    public const float ClearOfSeconds = 0.35f;
}
