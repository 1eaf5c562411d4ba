using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;
using Swapblade.Engine.UI;

namespace Swapblade.Battle;

/// <summary>Keeps an image's alpha at that of another image or label, so a tinted band fades with its banner or its text.</summary>
public sealed class FollowAlpha : Component
{
    public IColored? source;
    Image? own;
    float fullAlpha = 1;

    protected override void Awake()
    {
        own = GetComponent<Image>();
        if (own != null) fullAlpha = own.Color.A;
    }

    protected override void Update()
    {
        if (own != null && source != null) own.Color = own.Color.WithAlpha(fullAlpha * source.Color.A);
    }
}
