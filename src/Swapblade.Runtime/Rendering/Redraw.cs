namespace Swapblade.Runtime.Rendering;

/// <summary>How a frame is put on the window.</summary>
public enum Redraw
{
    /// <summary>The window keeps showing its picture: nothing is drawn or presented.</summary>
    None,

    /// <summary>What changed since the frame drawn last is drawn again, and the picture presented.</summary>
    Changes,

    /// <summary>All of the frame is drawn again.</summary>
    Whole,
}
