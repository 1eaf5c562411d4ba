namespace Swapblade.Runtime.Rendering;

/// <summary>
/// Where a sprite lies in its atlas texture (UVs, top-left origin), and for sprites drawn in nine parts the
/// corner size: as a share of the sprite's width and height, and in canvas units on screen; for the others
/// the clear border the quad leaves out.
/// </summary>
public readonly record struct AtlasSprite(uint Texture, float U0, float V0, float U1, float V1, float SliceU, float SliceV, float SliceUnits, ClearBorder Clear = default)
{
    public bool IsSliced => SliceUnits > 0;
}
