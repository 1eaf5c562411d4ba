namespace Swapblade.Desktop.Rendering;

/// <summary>Where the renderer sends its quads: the graphics device, or a recorder in tests.</summary>
public interface IQuadSink
{
    /// <summary>Called before the first quad of each frame.</summary>
    void BeginFrame() { }

    void Draw(uint texture, in Quad quad);
}
