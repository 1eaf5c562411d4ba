using Swapblade.Engine.Core;

namespace Swapblade.Screens.Flow;

/// <summary>Builds the loading scene ("Test"): the daily check, a counting bar, then the main menu.</summary>
public static class LoadingScene
{
    public const string Name = "Test";

    public static void Build(Node root)
    {
        Ui.Image(root, "Background", 0, 0, Canvas.Width, Canvas.Height, "background");
        Ui.Text(root, "Title", "Loading", 0, 0, 680, 120, 60, Theme.Gold);
    }
}
