using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;
using Swapblade.Engine.UI;

namespace Swapblade.Battle;

/// <summary>Each time its effect is spawned, the image grows from one scale to another and fades out.</summary>
public sealed class EffectPulse : Component
{
    public float startScale = 0.2f;
    public float endScale = 1;
    public float duration = 0.5f;
    public float delay;

    protected override bool WantsFrames => false;

    protected override void OnEnable()
    {
        if (Node.GetComponent<Image>() is not { } image) return;
        Node.LocalScale = new Vector3(startScale, startScale, 1);
        image.Color = image.Color.WithAlpha(1);
        Node.DoScale(new Vector3(endScale, endScale, 1), duration).SetDelay(delay).SetEase(Ease.OutCubic);
        image.DoFade(0, duration).SetDelay(delay).SetEase(Ease.InQuad);
    }
}
