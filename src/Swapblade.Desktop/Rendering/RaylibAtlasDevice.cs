/*
 * Creates, fills and frees atlas pages as textures on the graphics device. A page is known by its
 * texture id, which Write and DeletePage look up in the list shared with the constructor's caller;
 * an id not in it is ignored.
 */
using Raylib_cs;
using Swapblade.Runtime.Rendering;

namespace Swapblade.Desktop.Rendering;

/// <summary>Atlas pages as raylib textures, filtered bilinearly; the run keeps the list for unloading.</summary>
public sealed unsafe class RaylibAtlasDevice(List<Texture2D> textures) : IAtlasDevice
{
    public uint CreatePage(int width, int height)
    {
        // Null pixels only reserve the storage, so a page's content is undefined until written.
        var tex = new Texture2D { Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1), Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        textures.Add(tex);
        return tex.Id;
    }

    public void Write(uint page, int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        int at = IndexOf(page);
        if (at < 0) return;
        fixed (byte* pixels = rgba)
            Raylib.UpdateTextureRec(textures[at], new Rectangle(x, y, width, height), pixels);
    }

    public void DeletePage(uint page)
    {
        int at = IndexOf(page);
        if (at < 0) return;
        Raylib.UnloadTexture(textures[at]);
        // Later pages move down one place here, so callers must hold ids, not positions.
        textures.RemoveAt(at);
    }

    int IndexOf(uint page)
    {
        for (int i = 0; i < textures.Count; i++)
            if (textures[i].Id == page) return i;
        return -1;
    }
}
