using Swapblade.Engine.Core;
using Swapblade.Engine.UI;

namespace Swapblade.Screens.Visuals;

/// <summary>Turns a tint on exactly while its own node is shown: a cover that darkens what lies under it by tinting it instead of being drawn over it.</summary>
public sealed class ShadeWhileShown : Component
{
    public Tint? shade;

    protected override bool WantsFrames => false;

    protected override void OnEnable()
    {
        if (shade != null) shade.Enabled = true;
    }

    protected override void OnDisable()
    {
        if (shade != null) shade.Enabled = false;
    }
}
