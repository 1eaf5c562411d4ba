using System.Numerics;

namespace Swapblade.Engine.UI;

/// <summary>One live particle of an effect, in the effect node's local units.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Life;
    public float Size;
    public float Spin;
    public float Rotation;
}
