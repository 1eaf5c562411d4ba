using System.Collections;
using Swapblade.Engine.Core;
using Swapblade.Engine.Routines;
using Swapblade.Engine.Tweens;
using Swapblade.Engine.UI;
using Swapblade.Screens.Widgets;

namespace Swapblade.Screens.Flow;

/// <summary>
/// The standard way out of a screen: its black overlay fades in over 0.3 s while, 0.2 s after the press and
/// whatever the fade has reached, the next scene loads.
/// </summary>
public static class SceneTransition
{
    public const float FadeSeconds = 0.3f;
    public const float LoadDelay = 0.2f;

    public static void FadeOut(Component screen, Image? imageFade, string scene)
    {
        // Leaving a screen runs at normal speed, whatever speed the battle was played at.
        if (screen.Host != null) screen.Host.Time.TimeScale = 1f;
        if (imageFade != null)
        {
            imageFade.Node.SetActive(true);
            imageFade.DoColor(new Color(0, 0, 0, 1), FadeSeconds).SetEase(Ease.OutQuad);
        }
        screen.StartRoutine(CoLoadScene(screen, scene));
    }

    /// <summary>The second half of the fade-out: a short wait, then the load.</summary>
    public static IEnumerator CoLoadScene(Component screen, string scene)
    {
        yield return WaitCache.Get(LoadDelay);
        screen.Host?.Scenes.Load(scene);
    }

    /// <summary>A screen's fade overlay: full canvas, black and clear, off until a transition turns it on.</summary>
    public static Image BuildFade(Node root, string name = "ImageFade")
    {
        var fade = Ui.Image(root, name, Canvas.Size, null, new Color(0, 0, 0, 0), raycast: true);
        fade.Node.SetActive(false);
        return fade;
    }

    /// <summary>
    /// The way into a screen: a black overlay over everything built so far, which clears as the scene opens.
    /// Call it last in a scene's builder. Presses pass through it, so the screen answers while it clears.
    /// </summary>
    public static SceneFader BuildFadeIn(Node root)
    {
        var overlay = Ui.Image(root, "SceneFader", Canvas.Size, null, Color.Black);
        return overlay.Node.AddComponent<SceneFader>();
    }
}
