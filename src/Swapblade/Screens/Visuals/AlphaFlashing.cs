using Swapblade.Engine.Core;
using Swapblade.Engine.UI;

namespace Swapblade.Screens.Visuals;

/// <summary>
/// Flashes its node's text and image: the alpha climbs from <see cref="minAlpha"/> to <see cref="maxAlpha"/> and
/// falls back, at <see cref="timerAlpha"/> / 100 per second, every fixed step. With <see cref="isPause"/> set it
/// stops 0.6 s after its first step, left at the top alpha.
/// </summary>
public sealed class AlphaFlashing : Component
{
    const float PauseDelay = 0.6f;

    public float minAlpha = 0.1f;
    public float maxAlpha = 0.9f;
    public float timerAlpha;
    public bool isPause;

    public float minAlphaZ;
    public float maxAlphaZ;
    public float timerAlphaZ;
    public float alphazxc;
    public bool timertr;
    public Color rezcolor;

    Label? text;
    Image? image;
    bool pauseCheckStarted;
    Action? pause;

    protected override void Start()
    {
        alphazxc = minAlphaZ = minAlpha;
        maxAlphaZ = maxAlpha;
        timerAlphaZ = timerAlpha / 100f;
        text = GetComponent<Label>();
        image = GetComponent<Image>();
        if (text != null) rezcolor = text.Color;
        if (image != null) rezcolor = image.Color;
    }

    protected override void FixedUpdate()
    {
        float step = timerAlphaZ * Game.Time.FrameTime;
        if (!timertr)
        {
            minAlphaZ += step;
            alphazxc = minAlphaZ;
            if (minAlphaZ >= maxAlpha)
            {
                timertr = true;
                minAlphaZ = minAlpha;
            }
        }
        if (timertr)
        {
            maxAlphaZ -= step;
            alphazxc = maxAlphaZ;
            if (maxAlphaZ <= minAlpha)
            {
                timertr = false;
                maxAlphaZ = maxAlpha;
            }
        }
        var shown = rezcolor.WithAlpha(alphazxc);
        if (text != null) text.Color = shown;
        if (image != null) image.Color = shown;
        StartPauseCheck();
    }

    /// <summary>
    /// Every step asks for the pause; the first one asked while <see cref="isPause"/> is set is the one that
    /// stops the flashing, so later asks change nothing and are not scheduled at all.
    /// </summary>
    void StartPauseCheck()
    {
        if (!isPause || pauseCheckStarted) return;
        pauseCheckStarted = true;
        Invoke(pause ??= Pause, PauseDelay);
    }

    void Pause()
    {
        if (image != null) image.Color = rezcolor.WithAlpha(maxAlpha);
        Enabled = false;
    }

    protected override void OnEnable() => pauseCheckStarted = false;
}
