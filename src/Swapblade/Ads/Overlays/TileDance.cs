using System.Numerics;
using Swapblade.Engine.Core;

namespace Swapblade.Ads.Overlays;

/// <summary>
/// Keeps a house ad's tiles alive: most bob up and down, the matched ones pulse. Runs on real time, so an ad
/// moves the same whether or not the game under it is paused.
/// </summary>
public sealed class TileDance : Component
{
    readonly List<Node> tiles = new();
    readonly List<Vector3> homes = new();
    readonly List<bool> pulses = new();
    float time;
    Engine.UI.Image? slash;
    float slashSpan;

    public float Bob { get; set; } = 6f;

    /// <summary>Seconds between two sweeps of the slash across the matched row.</summary>
    public const float SlashPeriod = 1.6f;

    /// <summary>A bright streak that sweeps across the matched row now and then, like a sword striking.</summary>
    public void SetSlash(Engine.UI.Image streak, float span)
    {
        slash = streak;
        slashSpan = span;
    }

    public void Add(Node tile, bool pulse)
    {
        tiles.Add(tile);
        homes.Add(tile.LocalPosition);
        pulses.Add(pulse);
    }

    protected override void Update()
    {
        time += Game.Time.UnscaledDeltaTime;
        for (int i = 0; i < tiles.Count; i++)
        {
            if (pulses[i])
                tiles[i].LocalScale = new Vector3(1f + 0.1f * MathF.Abs(MathF.Sin(time * 3f)));
            else
                tiles[i].LocalPosition = homes[i] + new Vector3(0, Bob * MathF.Sin(time * 2.4f + i * 0.9f), 0);
        }
        if (slash != null) Sweep(slash);
    }

    void Sweep(Engine.UI.Image streak)
    {
        float phase = time % SlashPeriod / SlashPeriod;
        const float sweep = 0.3f;
        float t = MathF.Min(1f, phase / sweep);
        var p = streak.Node.LocalPosition;
        streak.Node.LocalPosition = new Vector3(-slashSpan * 0.5f + slashSpan * t, p.Y, p.Z);
        streak.Color = streak.Color.WithAlpha(phase < sweep ? MathF.Sin(t * MathF.PI) : 0f);
    }
}
