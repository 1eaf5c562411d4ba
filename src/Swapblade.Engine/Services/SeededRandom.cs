using System.Numerics;

namespace Swapblade.Engine.Services;

/// <summary>A small, fast generator (xoshiro128**) whose sequence depends only on its seed, on every platform.</summary>
public sealed class SeededRandom : IRandomSource
{
    uint s0, s1, s2, s3;

    public SeededRandom(int seed)
    {
        ulong z = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        s0 = Mix(ref z); s1 = Mix(ref z); s2 = Mix(ref z); s3 = Mix(ref z);
        if ((s0 | s1 | s2 | s3) == 0) s0 = 1;
    }

    /// <summary>A generator that goes on from where another one stood.</summary>
    public SeededRandom(uint[] state)
    {
        if (state.Length != 4) throw new ArgumentException("a generator state has four words", nameof(state));
        (s0, s1, s2, s3) = (state[0], state[1], state[2], state[3]);
        if ((s0 | s1 | s2 | s3) == 0) s0 = 1;
    }

    /// <summary>The generator's four words now; a generator made from them draws what this one would draw next.</summary>
    public uint[] State => [s0, s1, s2, s3];

    static uint Mix(ref ulong z)
    {
        z += 0x9E3779B97F4A7C15UL;
        ulong x = z;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return (uint)((x ^ (x >> 31)) >> 16);
    }

    uint Next()
    {
        uint result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0; s3 ^= s1; s1 ^= s2; s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    /// <summary>A float in [0, 1).</summary>
    public float NextFloat() => (Next() >> 8) * (1f / 16777216f);

    public int Range(int min, int max)
    {
        if (max <= min) return min;
        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)((Next() * span) >> 32));
    }

    public float Range(float min, float max) => min + (max - min) * NextFloat();

    public float RandomRotation() => NextFloat() * 360f;

    public Vector2 InsideUnitCircle()
    {
        float angle = NextFloat() * MathF.Tau;
        float radius = MathF.Sqrt(NextFloat());
        return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }
}
