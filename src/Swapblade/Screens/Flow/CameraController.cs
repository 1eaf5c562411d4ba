using System.Collections;
using Swapblade.Engine.Core;
using Swapblade.Engine.Routines;

namespace Swapblade.Screens.Flow;

/// <summary>The shared waits of a scene's opening and closing: a pause, then an optional action.</summary>
public sealed class CameraController : Component
{
    public bool IsFaceOut;

    /// <summary>Seconds before the scene's face-out ends.</summary>
    public float TimeFaceOut;

    protected override bool WantsFrames => false;

    protected override void OnEnable()
    {
        if (IsFaceOut) StartRoutine(FaceOut(TimeFaceOut));
    }

    /// <summary>Waits <paramref name="duration"/> seconds, then calls <paramref name="c"/> if one was given.</summary>
    public static IEnumerator FaceIn(Action? c = null, float duration = 0.5f)
    {
        yield return WaitCache.Get(duration);
        c?.Invoke();
    }

    /// <summary>Waits <paramref name="timeStart"/> seconds and ends; nothing else changes.</summary>
    public static IEnumerator FaceOut(float timeStart = 0)
    {
        yield return WaitCache.Get(timeStart);
    }
}
