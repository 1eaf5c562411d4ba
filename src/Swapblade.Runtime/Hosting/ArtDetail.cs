using Swapblade.Runtime.Rendering;
using Swapblade.Screens.Widgets;

namespace Swapblade.Runtime.Hosting;

/// <summary>
/// How finely the art is painted: one pixel per canvas unit while the window shows the canvas at its own size
/// or smaller, two (the painters' finest) once it shows it larger, so no more art is held than the window can show.
/// </summary>
public static class ArtDetail
{
    public const float Standard = 1f;
    public const float Fine = 2f;

    /// <summary>A canvas shown this much larger than its own size asks for the fine art.</summary>
    public const float FineAbove = 1.05f;

    public static float ForScale(float canvasScale) => canvasScale > FineAbove ? Fine : Standard;

    /// <summary>For a window about to open: a full-screen one may show the canvas at any size, so it gets the fine art.</summary>
    public static float ForWindow(int width, int height, bool fullscreen) =>
        fullscreen ? Fine : ForScale(Letterbox.Fit(width, height, Canvas.Width, Canvas.Height).Scale);
}
