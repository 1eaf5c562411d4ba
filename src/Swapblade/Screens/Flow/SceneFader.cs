using System.Collections;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;

namespace Swapblade.Screens.Flow;

/// <summary>
/// Opens a scene out of black: each time it becomes active its overlay clears, frame by frame, over
/// <see cref="fadeSpeed"/> seconds, and is then switched off.
/// </summary>
public sealed class SceneFader : Component
{
    public Image? fadeOutUIImage;

    /// <summary>Seconds for a full fade.</summary>
    public float fadeSpeed = 0.8f;

    protected override bool WantsFrames => false;

    protected override void OnEnable()
    {
        fadeOutUIImage ??= GetComponent<Image>();
        StartRoutine(Fade(FadeDirection.Out));
    }

    public IEnumerator Fade(FadeDirection fadeDirection)
    {
        if (fadeOutUIImage == null) yield break;
        if (fadeDirection == FadeDirection.Out)
        {
            float alpha = 1;
            while (alpha >= 0)
            {
                SetColorImage(ref alpha, fadeDirection);
                yield return null;
            }
            fadeOutUIImage.Enabled = false;
        }
        else
        {
            fadeOutUIImage.Enabled = true;
            float alpha = 0;
            while (alpha <= 1)
            {
                SetColorImage(ref alpha, fadeDirection);
                yield return null;
            }
        }
    }

    /// <summary>Shows the overlay at this alpha, then moves the alpha one frame's share of the fade on.</summary>
    public void SetColorImage(ref float alpha, FadeDirection fadeDirection)
    {
        if (fadeOutUIImage == null) return;
        fadeOutUIImage.Color = fadeOutUIImage.Color.WithAlpha(alpha);
        float step = Game.Time.DeltaTime * (1 / fadeSpeed);
        alpha += fadeDirection == FadeDirection.Out ? -step : step;
    }
}
