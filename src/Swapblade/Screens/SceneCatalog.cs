using Swapblade.Engine.Core;
using Swapblade.Screens.BattleScreen;
using Swapblade.Screens.Flow;
using Swapblade.Screens.Map;
using Swapblade.Screens.Menu;
using Swapblade.Screens.Sandbox;

namespace Swapblade.Screens;

/// <summary>Every scene of the game by name, and the scene the program opens on. A new scene is one line in the table.</summary>
public static class SceneCatalog
{
    public const string StartScene = SplashScene.Name;

    static readonly (string Name, Action<Node> Build)[] Scenes =
    {
        (SplashScene.Name, SplashScene.Build),
        (LoadingScene.Name, LoadingScene.Build),
        (MenuScene.Name, MenuScene.Build),
        (MapScene.Name, MapScene.Build),
        (GameScene.Name, GameScene.Build),
        (SandboxScene.Name, SandboxScene.Build),
    };

    public static IEnumerable<string> Names
    {
        get
        {
            foreach (var (name, _) in Scenes) yield return name;
        }
    }

    public static void RegisterAll(GameHost host)
    {
        // Whatever scene runs first (also one opened with --scene) gets the run's objects before its own.
        foreach (var (name, build) in Scenes)
            host.Scenes.Register(name, root =>
            {
                ProcessObjects.Ensure(host);
                build(root);
            });
    }
}
