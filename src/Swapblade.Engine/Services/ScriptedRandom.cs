using System.Numerics;

namespace Swapblade.Engine.Services;

/// <summary>
/// For tests: integer draws come from a script first (each value is clamped into the asked range), then from
/// a seeded source. Every draw is recorded with its range.
/// </summary>
public sealed class ScriptedRandom : IRandomSource
{
    readonly Queue<int> script = new();
    readonly SeededRandom fallback;

    public ScriptedRandom(int seed = 1, params int[] values)
    {
        fallback = new SeededRandom(seed);
        Enqueue(values);
    }

    public List<(int Min, int Max, int Value)> Draws { get; } = new();

    public int Pending => script.Count;

    public void Enqueue(params int[] values)
    {
        foreach (var v in values) script.Enqueue(v);
    }

    public int Range(int min, int max)
    {
        int v = script.Count > 0 ? Math.Clamp(script.Dequeue(), min, Math.Max(min, max - 1)) : fallback.Range(min, max);
        Draws.Add((min, max, v));
        return v;
    }

    public float Range(float min, float max) => fallback.Range(min, max);
    public float RandomRotation() => fallback.RandomRotation();
    public Vector2 InsideUnitCircle() => fallback.InsideUnitCircle();
}
