using System.Numerics;
using Swapblade.Engine.Core;

namespace Swapblade.Battle.Feedback;

/// <summary>
/// A brief shake of the battle screen for a heavy blow or a skill's blast: the scene is drawn swinging a few
/// units around its place, a little enlarged so that no edge shows, and comes to rest exactly where it was.
/// Only the drawing moves; every node stays where it stands.
/// </summary>
public sealed class BoardShake : Component
{
    public const float Seconds = 0.32f;
    const float Enlarged = 1.02f;

    double startedAt;
    float strength;

    public bool Shaking { get; private set; }

    /// <summary>Shakes by up to <paramref name="units"/> canvas units; a stronger shake takes over a weaker one.</summary>
    public void Shake(float units)
    {
        if (!Shaking) strength = 0;
        Shaking = true;
        startedAt = Game.Time.UnscaledTime;
        strength = MathF.Max(strength, units);
    }

    protected override void Update()
    {
        if (!Shaking) return;
        float t = (float)(Game.Time.UnscaledTime - startedAt);
        if (t >= Seconds)
        {
            Stop();
            return;
        }
        float fade = 1 - t / Seconds, a = strength * fade;
        Game.SceneDrawOffset = new Vector2(a * MathF.Sin(t * 71), a * 0.7f * MathF.Cos(t * 53));
        Game.SceneDrawScale = Enlarged;
    }

    public void Stop()
    {
        if (!Shaking) return;
        Shaking = false;
        if (Host is not { } host) return;
        host.SceneDrawOffset = Vector2.Zero;
        host.SceneDrawScale = 1f;
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();
}
