using Swapblade.Engine.Core;
using Swapblade.Engine.UI;

namespace Swapblade.Combat;

/// <summary>Shows the hero's portrait on the image of its own node.</summary>
public sealed class PlayerIcon : Component
{
    public Image? playerIcon;
    public PlayerControl? playerControl;

    protected override bool WantsFrames => true;

    protected override void Start()
    {
        playerIcon = GetComponent<Image>();
        if (playerIcon != null && playerControl != null) playerIcon.Sprite = playerControl.GetPlayerIcon();
    }
}
