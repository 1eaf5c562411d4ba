using Raylib_cs;

namespace Swapblade.Desktop.Rendering;

/// <summary>
/// A picture to draw into that holds colour only: the game's drawing never tests depth, and raylib's own render
/// textures carry a depth buffer as large as their picture. Where the device will not take a colour-only
/// target, raylib's is made instead. Unloaded like any render texture.
/// </summary>
public static unsafe class ColorTarget
{
    public static RenderTexture2D Load(int width, int height)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0) return Raylib.LoadRenderTexture(width, height);
        var color = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(framebuffer, color.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (color.Id != 0 && Rlgl.FramebufferComplete(framebuffer)) return new RenderTexture2D { Id = framebuffer, Texture = color };
        Rlgl.UnloadFramebuffer(framebuffer);
        if (color.Id != 0) Rlgl.UnloadTexture(color.Id);
        return Raylib.LoadRenderTexture(width, height);
    }
}
