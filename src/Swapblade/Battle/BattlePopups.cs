using Swapblade.Engine.Core;
using Swapblade.Engine.UI;

namespace Swapblade.Battle;

/// <summary>
/// What the battle screen's buttons open and close, built with the scene and handed to <see cref="UIManager"/> as
/// it is made: the settings, the surrender question and the result popups, the bag's tray of items, the tutorial's
/// dimmer and dialogues, the fade to black and the win popup's claim button.
/// </summary>
public sealed record BattlePopups
{
    public required Node Settings { get; init; }
    public required Node Quit { get; init; }
    public required WinPopup Win { get; init; }
    public required LosePopup Lose { get; init; }
    public required Node ItemList { get; init; }

    /// <summary>Whether the tray of items starts unfolded.</summary>
    public required bool ItemListOpen { get; init; }

    public required Image TutorialDim { get; init; }
    public required Node GameTutorial { get; init; }
    public required Node WinTutorial { get; init; }
    public required Image Fade { get; init; }
    public required Button Claim { get; init; }
}
