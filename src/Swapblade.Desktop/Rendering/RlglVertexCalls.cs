using System.Runtime.InteropServices;
using Raylib_cs;

namespace Swapblade.Desktop.Rendering;

/// <summary>
/// The three raylib calls made for every corner of every quad (colour, texture point, vertex), reached
/// directly rather than through the runtime's usual call steps. They only store numbers in raylib's batch
/// (the batch is never flushed inside them: the sink makes room first), so the cheap calling form is safe.
/// </summary>
static unsafe class RlglVertexCalls
{
    static readonly delegate* unmanaged[Cdecl, SuppressGCTransition]<byte, byte, byte, byte, void> color4ub;
    static readonly delegate* unmanaged[Cdecl, SuppressGCTransition]<float, float, void> texCoord2f;
    static readonly delegate* unmanaged[Cdecl, SuppressGCTransition]<float, float, void> vertex2f;

    static RlglVertexCalls()
    {
        try
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)) return;
            if (!NativeLibrary.TryGetExport(library, "rlColor4ub", out var color)
                || !NativeLibrary.TryGetExport(library, "rlTexCoord2f", out var texCoord)
                || !NativeLibrary.TryGetExport(library, "rlVertex2f", out var vertex)) return;
            color4ub = (delegate* unmanaged[Cdecl, SuppressGCTransition]<byte, byte, byte, byte, void>)color;
            texCoord2f = (delegate* unmanaged[Cdecl, SuppressGCTransition]<float, float, void>)texCoord;
            vertex2f = (delegate* unmanaged[Cdecl, SuppressGCTransition]<float, float, void>)vertex;
        }
        catch (Exception e) when (e is DllNotFoundException or BadImageFormatException or ArgumentException)
        {
            // The ordinary bindings serve instead.
        }
    }

    public static bool Direct => vertex2f != null;

    public static void Color4ub(byte r, byte g, byte b, byte a) => color4ub(r, g, b, a);

    public static void TexCoord2f(float u, float v) => texCoord2f(u, v);

    public static void Vertex2f(float x, float y) => vertex2f(x, y);
}
