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

    /// <summary>
    /// The texture of the picture that baked layers are drawn into, made (or made again) at this size of the
    /// window; 0 when the sink keeps no picture, and baked layers are then drawn as they are.
    /// </summary>
    uint Picture(int width, int height) => 0;

    /// <summary>The quads from here to <see cref="EndPicture"/> go into the picture, cleared first.</summary>
    void BeginPicture() { }

    void EndPicture() { }
}
