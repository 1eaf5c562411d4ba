using System.Collections;
using Swapblade.Engine.Core;
using Swapblade.Engine.Routines;

namespace Swapblade.Screens.Flow;

/// <summary>Holds the splash for 2 s and a short beat more, then moves on to the loading scene; a press or a key moves on at once.</summary>
public sealed class SplashControl : Component
{
    public const float HoldSeconds = 2f;
    public const float BeatSeconds = 0.25f;

    protected override bool WantsFrames => false;

    protected override void Awake() => Node.AddComponent(new SkipWait(Load));

    protected override void OnEnable() => StartRoutine(CoSplash());

    IEnumerator CoSplash()
    {
        yield return WaitCache.Get(HoldSeconds);
        yield return CameraController.FaceIn(Load, BeatSeconds);
    }

    public void Load() => Game.Scenes.Load(LoadingScene.Name);
}
