using Swapblade.Engine.Core;
using Swapblade.Engine.UI;

namespace Swapblade.Screens.Menu.Event;

/// <summary>
/// What a daily row and a challenge row share: the progress bar and its figure, the reward box, the claim corner
/// and the rim. The panel copies a template once per entry and tells each copy its entry.
/// </summary>
public abstract class ClaimRow : Component
{
    protected ClaimRow(ListRowParts parts)
    {
        (TextProcess, ButtonClaim, ImageUncompleted, ImageCompleted) = (parts.Process, parts.Claim, parts.InProgress, parts.Completed);
        (IconReward, TextNumReward, ImageProcess, Rim) = (parts.Reward, parts.Amount, parts.Bar, parts.Rim);
    }

    public Label TextProcess { get; }
    public Button ButtonClaim { get; }
    public Node ImageUncompleted { get; }
    public Image IconReward { get; }
    public Label TextNumReward { get; }
    public Image ImageProcess { get; }
    public Node ImageCompleted { get; }
    public Image Rim { get; }

    /// <summary>The catalogue entry this copy shows.</summary>
    public int index;

    /// <summary>The panel that made this copy, given when it copies the template.</summary>
    public EventPopup? popup;

    protected override bool WantsFrames => false;

    protected override void Awake() => ButtonClaim.AddListener(OnClickClaim);

    public abstract void OnClickClaim();
}
