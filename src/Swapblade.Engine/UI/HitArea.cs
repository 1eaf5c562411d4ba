using Swapblade.Engine.Input;

namespace Swapblade.Engine.UI;

/// <summary>An invisible rectangle that takes pointer input: a collider for world pieces, or a blocking overlay.</summary>
public sealed class HitArea : Widget, IRaycastTarget
{
    public bool RaycastTarget { get; set; } = true;
}
