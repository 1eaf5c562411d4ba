using Swapblade.Engine.Core;

namespace Swapblade.Engine.UI;

/// <summary>
/// Marks a node whose drawing seldom changes, such as a screen's backdrop: it and everything under it are
/// drawn once into a picture the size of the window, and from then on that picture is drawn as one quad over
/// the node's rectangle. The picture is drawn anew whenever what it holds would be drawn differently.
/// </summary>
public sealed class Baked : Component
{
    protected override bool WantsFrames => false;
}
