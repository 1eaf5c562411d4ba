using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Screens.Widgets;

namespace Swapblade.Screens.Menu.Event;

/// <summary>
/// The claim corner every row of the event panel shares: a claim button that pulses while it can be pressed,
/// a grey "in progress" plate over it while the target is not reached, and a completed mark once claimed.
/// </summary>
public static class ClaimSlot
{
    const float PulseScale = 1.07f;
    const float PulseSeconds = 0.55f;

    public static RowState StateOf(int progress, int target, int claimFlag) =>
        progress < target ? RowState.InProgress : claimFlag != 0 ? RowState.Claimed : RowState.Claimable;

    public static void Show(RowState state, Button? claim, Node? inProgress, Node? completed)
    {
        if (claim != null)
        {
            claim.Node.SetActive(state != RowState.Claimed);
            claim.Interactable = state == RowState.Claimable;
            if (state == RowState.Claimable && claim.Node.ActiveInHierarchy)
                claim.Node.DoScale(PulseScale, PulseSeconds).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
        inProgress?.SetActive(state == RowState.InProgress);
        completed?.SetActive(state == RowState.Claimed);
    }

    /// <summary>Builds the slot centred at (x, y) of a row: the button, the plate over it and the mark, in drawing order.</summary>
    public static (Button Claim, Image InProgress, Node Completed) Build(Node row, float x, float y, float w, float h, float textSize)
    {
        var claim = Ui.Button(row, "ButtonClaim", x, y, w, h, "button_green", Texts.Events.Claim, textSize: textSize);
        var plate = Ui.Image(row, "ImageUncompleted", x, y, w, h, "button_grey", raycast: true);
        Ui.Text(plate.Node, "Text", Texts.Events.InProgress, new Vector2(w - 16, h), textSize * 0.72f, EventPanelLayout.PlateText);
        var done = Ui.Node(row, "ImageCompleted", x, y, w, h);
        Ui.Image(done, "Check", -w / 2 + h / 2, 0, h * 0.9f, h * 0.9f, "mission_check");
        Ui.Text(done, "Text", Texts.Events.Done, h * 0.45f, 0, w - h, h, textSize, EventPanelLayout.DoneText, Engine.UI.TextAlign.Center);
        return (claim, plate, done);
    }
}
