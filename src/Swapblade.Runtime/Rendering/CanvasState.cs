namespace Swapblade.Runtime.Rendering;

/// <summary>What a frame is drawn on: the canvas kept from the frame before, a canvas made anew, or the window itself.</summary>
public enum CanvasState
{
    /// <summary>The sink keeps no canvas: the frame is drawn straight into the window, all of it.</summary>
    None,

    /// <summary>The canvas was made (again) and holds nothing yet: all of the frame is drawn into it.</summary>
    New,

    /// <summary>The canvas still holds the frame drawn last: only what changed needs drawing into it.</summary>
    Kept,
}
