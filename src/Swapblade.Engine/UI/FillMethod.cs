namespace Swapblade.Engine.UI;

public enum FillMethod
{
    /// <summary>The whole sprite shows.</summary>
    None,

    /// <summary>Shows the left part, <see cref="Image.FillAmount"/> of the width.</summary>
    Horizontal,

    /// <summary>Shows the bottom part, <see cref="Image.FillAmount"/> of the height.</summary>
    Vertical,

    /// <summary>Shows a clockwise pie from the top, <see cref="Image.FillAmount"/> of the full turn.</summary>
    Radial360,
}
