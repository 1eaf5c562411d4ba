namespace Swapblade.Engine.Core;

/// <summary>Rotations about z in degrees, as nodes hold them.</summary>
public static class Angle
{
    /// <summary>The same rotation in (-180, 180].</summary>
    public static float Normalize(float degrees)
    {
        float a = degrees % 360f;
        if (a > 180f) a -= 360f;
        else if (a <= -180f) a += 360f;
        return a;
    }

    /// <summary>The signed turn from one rotation to another the short way round, in (-180, 180].</summary>
    public static float Delta(float from, float to) => Normalize(to - from);

    /// <summary>Interpolates between rotations the short way round; t is clamped to [0, 1].</summary>
    public static float Lerp(float from, float to, float t) => from + Delta(from, to) * Math.Clamp(t, 0f, 1f);
}
