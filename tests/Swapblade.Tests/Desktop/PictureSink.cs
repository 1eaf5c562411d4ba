using Swapblade.Runtime.Rendering;

namespace Swapblade.Tests.Desktop;

/// <summary>A sink that keeps a picture for baked layers, as the window's does: the quads drawn into it apart from the frame's.</summary>
public sealed class PictureSink : IQuadSink
{
    public const uint PictureTexture = 99;

    bool intoPicture;

    public List<(uint Texture, Quad Quad)> Quads { get; } = new();

    /// <summary>The quads last drawn into the picture.</summary>
    public List<(uint Texture, Quad Quad)> PictureQuads { get; } = new();

    /// <summary>How many times the picture was drawn, and the window size it was last asked for.</summary>
    public int PicturesDrawn { get; private set; }

    public (int Width, int Height) Size { get; private set; }

    public void BeginFrame()
    {
        if (!intoPicture) Quads.Clear();
    }

    public uint Picture(int width, int height)
    {
        Size = (width, height);
        return PictureTexture;
    }

    public void BeginPicture()
    {
        intoPicture = true;
        PictureQuads.Clear();
        PicturesDrawn++;
    }

    public void EndPicture() => intoPicture = false;

    public void Draw(uint texture, in Quad quad) => (intoPicture ? PictureQuads : Quads).Add((texture, quad));
}
