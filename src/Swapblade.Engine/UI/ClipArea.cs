using Swapblade.Engine.Core;

namespace Swapblade.Engine.UI;

/// <summary>
/// Draws the node's subtree only inside the node's own rectangle (its size around its position): what moves
/// in from outside, like pieces falling onto the board, shows only once it is inside.
/// </summary>
public sealed class ClipArea : Component
{
    protected override bool WantsFrames => false;
}
