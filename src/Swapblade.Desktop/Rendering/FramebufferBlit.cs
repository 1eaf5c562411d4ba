using System.Runtime.InteropServices;
using Raylib_cs;

namespace Swapblade.Desktop.Rendering;

/// <summary>
/// Copies pixels between the window and a render texture as they are, by the graphics device's own copy
/// rather than by drawing a quad. raylib has the call from OpenGL 3.3 on; its C# bindings pass it no arguments, so it
/// is reached directly. Where it is missing, <see cref="Available"/> is false.
/// </summary>
static unsafe class FramebufferBlit
{
    const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, AnyFramebuffer = 0x8D40;
    const int ColourBuffer = 0x4000;

    static readonly delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, int, void> blit;

    static FramebufferBlit()
    {
        try
        {
            // OpenGL 3.3, 4.3 and ES 3 have it (the bindings name no ES 3, raylib's number 6).
            var version = Rlgl.GetVersion();
            if (version is not (GlVersion.OpenGl33 or GlVersion.OpenGl43) && (int)version != 6) return;
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)) return;
            if (!NativeLibrary.TryGetExport(library, "rlBlitFramebuffer", out var call)) return;
            blit = (delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, int, void>)call;
        }
        catch (Exception e) when (e is DllNotFoundException or BadImageFormatException or ArgumentException or EntryPointNotFoundException)
        {
            // Without it no canvas is kept, and every frame is drawn whole.
        }
    }

    public static bool Available => blit != null;

    /// <summary>
    /// Copies a rectangle of one framebuffer into the same place of another (0 is the window; rows counted from
    /// the bottom), then draws into <paramref name="thenDrawInto"/>. What is clipped away by the scissor is not copied.
    /// </summary>
    public static void Copy(uint from, uint to, int x, int y, int width, int height, uint thenDrawInto)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        // raylib hands its numbers on as they are, and OpenGL takes the far corner, not the size.
        blit(x, y, x + width, y + height, x, y, x + width, y + height, ColourBuffer);
        Rlgl.BindFramebuffer(AnyFramebuffer, thenDrawInto);
    }
}
