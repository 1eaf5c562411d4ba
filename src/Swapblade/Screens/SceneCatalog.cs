using Swapblade.Engine.Core;

namespace Swapblade.Screens;

/// <summary>Every scene of the game by name, and the scene the program opens on.</summary>
public static class SceneCatalog
{
    public const string StartScene = "Sandbox";

    public static void RegisterAll(GameHost host)
    {
        host.Scenes.Register("Sandbox", SandboxScene.Build);
        host.Scenes.Register(GameScene.Name, GameScene.Build);

        // Whatever scene runs first (also one opened with --scene) gets the run's objects.
        host.Scenes.Loaded += _ => ProcessObjects.Ensure(host);
    }
}
