using Swapblade.Engine.Core;

namespace Swapblade.Engine.UI;

/// <summary>
/// Multiplies the colour of everything drawn for its node and the nodes under it, channel by channel: a
/// whole group dimmed or coloured at once, without a translucent cover drawn over it. White leaves it as it is.
/// </summary>
public sealed class Tint : Component
{
    public Color Color { get; set; } = Color.White;

    protected override bool WantsFrames => false;
}
