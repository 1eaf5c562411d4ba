using Swapblade.Engine.Core;
using Swapblade.Engine.UI;

namespace Swapblade.Combat;

/// <summary>Shows the hero's portrait on the image of its own node.</summary>
public sealed class PlayerIcon : Component
{
    /// <summary>Shows the portrait of this hero.</summary>
    public PlayerIcon(PlayerControl? playerControl) => this.playerControl = playerControl;

    public Image? playerIcon { get; private set; }
    public PlayerControl? playerControl { get; }

    protected override bool WantsFrames => true;

    protected override void Start()
    {
        playerIcon = GetComponent<Image>();
        if (playerIcon != null && playerControl != null) playerIcon.Sprite = playerControl.GetPlayerIcon();
    }
}
