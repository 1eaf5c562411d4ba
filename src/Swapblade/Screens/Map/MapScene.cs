using Swapblade.Engine.Core;

namespace Swapblade.Screens.Map;

/// <summary>Builds the stage map ("Map"): one button per stage along the road, and the stage popup.</summary>
public static class MapScene
{
    public const string Name = "Map";

    public static void Build(Node root)
    {
        Ui.Image(root, "Background", 0, 0, Canvas.Width, Canvas.Height, "background");
        Ui.Text(root, "Title", "Map", 0, 0, 680, 120, 60, Theme.Gold);
    }
}
