using Swapblade.Engine.Core;

namespace Swapblade.Engine.UI;

/// <summary>A component that only holds state for drawing or input; it takes no frame callbacks.</summary>
public abstract class Widget : Component
{
    protected override bool WantsFrames => false;
}
