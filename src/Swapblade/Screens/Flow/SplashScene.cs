using Swapblade.Engine.Core;

namespace Swapblade.Screens.Flow;

/// <summary>Builds the splash, the scene the program opens on; it leads to the loading scene by itself.</summary>
public static class SplashScene
{
    public const string Name = "Splash";

    public static void Build(Node root)
    {
        Ui.Image(root, "Background", 0, 0, Canvas.Width, Canvas.Height, "background");
        Ui.Text(root, "Title", "SWAPBLADE", 0, 0, 680, 120, 80, Theme.Gold);
    }
}
