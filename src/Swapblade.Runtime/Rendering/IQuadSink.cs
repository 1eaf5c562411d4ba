namespace Swapblade.Runtime.Rendering;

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

    /// <summary>
    /// The canvas kept from frame to frame, made (or made again) at this size of the window, and whether it
    /// still holds the frame drawn last. A sink without one draws every frame whole.
    /// </summary>
    CanvasState Canvas(int width, int height) => CanvasState.None;

    /// <summary>From here to <see cref="EndChanges"/> the quads go into the canvas, over the frame it holds.</summary>
    void BeginChanges() { }

    /// <summary>
    /// Puts the canvas on the window: only the <paramref name="changed"/> areas where the window still holds the
    /// frame shown last (see <see cref="WindowKeepsLastFrame"/>), else all of it. The pixels put on the window.
    /// </summary>
    long EndChanges(ReadOnlySpan<ScreenRect> changed) => 0;

    /// <summary>
    /// Whether the window still holds, after a swap, the frame it showed (the software renderer's does: its
    /// window is a picture of the process's own), so a frame's changes alone need putting on it.
    /// </summary>
    bool WindowKeepsLastFrame => false;

    /// <summary>
    /// Between changes, puts the baked picture's own pixels on an area of the canvas, as its quad drawn over the
    /// black of a cleared area would; false when the sink cannot, and the quad is drawn instead.
    /// </summary>
    bool CopyPicture(in ScreenRect area) => false;

    /// <summary>Clears an area of what is drawn on (the window, or the canvas between changes) to the black of the bars.</summary>
    void Clear(in ScreenRect area) { }
}
