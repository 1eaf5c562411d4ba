using Raylib_cs;

namespace Swapblade.Desktop.Rendering;

/// <summary>
/// Keeps the atlas textures smooth at the size the window shows the canvas: plain bilinear filtering down
/// to three quarters of the canvas's size, and below that mipmaps (made on first need) with trilinear
/// filtering, which keep art and text from shimmering when drawn small but cost a third more to sample.
/// </summary>
public sealed class TextureFiltering(List<Texture2D> textures)
{
    public const float MipmapsBelowScale = 0.75f;

    bool trilinear;

    /// <summary>The textures changed (the full atlas came in): each is given the filter (and mipmaps) of the scale set last.</summary>
    public void Refresh() => Apply(trilinear);

    /// <summary>Sets the filter for this canvas scale; true when it changed, so the picture must be drawn anew.</summary>
    public bool Update(float scale)
    {
        bool wantTrilinear = scale > 0 && scale < MipmapsBelowScale;
        if (wantTrilinear == trilinear) return false;
        Apply(wantTrilinear);
        trilinear = wantTrilinear;
        return true;
    }

    /// <summary>Gives every texture the filter, making its mipmaps first if trilinear filtering needs them and it has none yet.</summary>
    void Apply(bool useTrilinear)
    {
        for (int i = 0; i < textures.Count; i++)
        {
            var tex = textures[i];
            if (useTrilinear && tex.Mipmaps <= 1) Raylib.GenTextureMipmaps(ref tex);
            Raylib.SetTextureFilter(tex, useTrilinear ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            textures[i] = tex;
        }
    }
}
