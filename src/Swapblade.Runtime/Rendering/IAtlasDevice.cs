namespace Swapblade.Runtime.Rendering;

/// <summary>Where atlas pages live: the graphics device in the window, a stand-in in tests.</summary>
public interface IAtlasDevice
{
    /// <summary>Makes an empty page (its pixels unknown until written); its texture id.</summary>
    uint CreatePage(int width, int height);

    /// <summary>Writes premultiplied RGBA pixels into a rectangle of a page.</summary>
    void Write(uint page, int x, int y, int width, int height, ReadOnlySpan<byte> rgba);

    void DeletePage(uint page);
}
