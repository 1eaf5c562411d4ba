using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;
using Swapblade.Engine.UI;

namespace Swapblade.Battle;

/// <summary>Keeps an image's alpha at that of another image or label, so a tinted band fades with its banner or its text.</summary>
public sealed class FollowAlpha(IColored source) : Component
{
    /// <summary>The banner or text whose alpha this image follows.</summary>
    public IColored source { get; } = source;
    Image? own;
    float fullAlpha = 1;

    protected override void Awake()
    {
        own = GetComponent<Image>();
        if (own != null) fullAlpha = own.Color.A;
    }

    protected override void Update()
    {
        if (own != null) own.Color = own.Color.WithAlpha(fullAlpha * source.Color.A);
    }
}
