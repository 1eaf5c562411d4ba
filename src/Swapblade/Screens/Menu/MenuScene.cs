using Swapblade.Engine.Core;

namespace Swapblade.Screens.Menu;

/// <summary>Builds the main menu ("Menu"), the hub between battles.</summary>
public static class MenuScene
{
    public const string Name = "Menu";

    public static void Build(Node root)
    {
        Ui.Image(root, "Background", 0, 0, Canvas.Width, Canvas.Height, "background");
        Ui.Text(root, "Title", "Menu", 0, 0, 680, 120, 60, Theme.Gold);
    }
}
