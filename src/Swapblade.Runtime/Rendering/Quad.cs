using System.Numerics;

namespace Swapblade.Runtime.Rendering;

/// <summary>One textured quad in screen pixels, corners in order around it, with a premultiplied tint.</summary>
public struct Quad
{
    public Vector2 P0, P1, P2, P3;
    public Vector2 T0, T1, T2, T3;
    public byte R, G, B, A;
}
