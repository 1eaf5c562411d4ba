using Swapblade.Engine.Core;

namespace Swapblade.Screens;

/// <summary>A scene that shows every kind of widget, the start scene until the game's own screens exist.</summary>
public static class SandboxScene
{
    public static void Build(Node root)
    {
        ProcessObjects.Ensure(root.Host!);
        Ui.Text(root, "Title", "QUẢ CẦU LỬA", 0, 400, 640, 80, 56);
        SettingPopup.Build(root);
    }
}
