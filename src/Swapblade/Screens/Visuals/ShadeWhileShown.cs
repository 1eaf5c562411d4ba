using Swapblade.Engine.Core;
using Swapblade.Engine.UI;

namespace Swapblade.Screens.Visuals;

/// <summary>Turns tints on exactly while its own node is shown: a cover that darkens what lies under it by tinting it instead of being drawn over it.</summary>
public sealed class ShadeWhileShown : Component
{
    public readonly List<Tint> shades = new();

    protected override bool WantsFrames => false;

    protected override void OnEnable()
    {
        foreach (var shade in shades) shade.Enabled = true;
    }

    protected override void OnDisable()
    {
        foreach (var shade in shades) shade.Enabled = false;
    }
}
