namespace Swapblade.Desktop.Rendering;

/// <summary>Where the renderer sends its quads: the graphics device, or a recorder in tests.</summary>
public interface IQuadSink
{
    /// <summary>Called before the first quad of each frame.</summary>
    void BeginFrame() { }

    /// <summary>From now on only what falls inside this rectangle of the window is drawn.</summary>
    void SetClip(in ScreenRect clip) { }

    /// <summary>Called after the last quad of each frame.</summary>
    void EndFrame() { }

    void Draw(uint texture, in Quad quad);
}
