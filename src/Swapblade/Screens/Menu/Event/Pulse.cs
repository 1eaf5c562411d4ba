using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;

namespace Swapblade.Screens.Menu.Event;

/// <summary>Makes a marker breathe in and out for as long as it lives, so a lit marker catches the eye.</summary>
public sealed class Pulse : Component
{
    const float Scale = 1.18f;
    const float Seconds = 0.6f;

    protected override void Start() => Node.DoScale(Scale, Seconds).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
}
