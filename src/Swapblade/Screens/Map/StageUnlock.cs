using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;

namespace Swapblade.Screens.Map;

/// <summary>
/// The moment a stage opens on the map after the win that unlocked it: the map stands centred on it, its lock
/// trembles, then bursts off with a sound and sparks and the medallion shows its open face. Shown once: the
/// stage is remembered as shown when the moment begins.
/// </summary>
public sealed class StageUnlock : Component
{
    public const float Wait = 0.7f, ShakeSeconds = 0.35f, BreakSeconds = 0.5f;

    readonly ParticleEffect sparks;

    StageManager? stage;
    Image? lockImage;
    Vector3 lockRest;
    float elapsed = -1;
    bool broken;

    public StageUnlock(ParticleEffect sparks) => this.sparks = sparks;

    public bool Playing => elapsed >= 0;

    /// <summary>A long first frame (art still arriving) must not skip the moment: the time it counts is capped per frame.</summary>
    const float LongestStep = 1 / 30f;

    public void Play(StageManager opening)
    {
        stage = opening;
        lockImage = opening.locked.GetComponent<Image>();
        lockRest = opening.locked.LocalPosition;
        elapsed = 0;
        broken = false;
        MapManager.Instance?.CentreOn(opening.Node);
    }

    protected override void Update()
    {
        if (elapsed < 0 || stage?.locked is not { } lockNode || lockImage == null) return;
        elapsed += Math.Min(Game.Time.UnscaledDeltaTime, LongestStep);
        float t = elapsed - Wait;
        if (t < 0) return;
        if (t < ShakeSeconds)
        {
            lockNode.LocalRotation = 14 * (t / ShakeSeconds) * MathF.Sin(t * 60);
            return;
        }
        if (!broken)
        {
            broken = true;
            MapManager.Instance?.PlaySound(MapManager.Instance.sounds?.soundUnlock);
            sparks.Node.Position = lockNode.Position;
            sparks.Stop();
            sparks.Play();
        }
        float k = (t - ShakeSeconds) / BreakSeconds;
        if (k >= 1)
        {
            lockNode.LocalRotation = 0;
            lockNode.LocalScale = Vector3.One;
            lockNode.LocalPosition = lockRest;
            lockImage.Color = Color.White;
            stage.ShowOpen();
            elapsed = -1;
            return;
        }
        // The lock flies up and off, growing, turning and fading.
        lockNode.LocalRotation = 40 * k;
        float s = 1 + 0.8f * k;
        lockNode.LocalScale = new Vector3(s, s, 1);
        lockNode.LocalPosition = lockRest + new Vector3(30 * k, 90 * k, 0);
        lockImage.Color = Color.White.WithAlpha(1 - k);
        if (k > 0.3f) stage.face.Sprite = "map_stage";
    }
}
