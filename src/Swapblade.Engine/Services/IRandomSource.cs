using System.Numerics;

namespace Swapblade.Engine.Services;

/// <summary>The one source of randomness. Every random choice of the game is drawn from it.</summary>
public interface IRandomSource
{
    /// <summary>A uniform integer in [min, max); min when max ≤ min.</summary>
    int Range(int min, int max);

    /// <summary>A uniform float in [min, max].</summary>
    float Range(float min, float max);

    /// <summary>A uniformly random rotation about z, in degrees [0, 360).</summary>
    float RandomRotation();

    /// <summary>A uniform point inside the unit circle.</summary>
    Vector2 InsideUnitCircle();
}
