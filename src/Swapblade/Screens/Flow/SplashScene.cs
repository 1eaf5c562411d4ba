using Swapblade.Engine.Core;
using Swapblade.Languages;
using Swapblade.Screens.Widgets;
using static Swapblade.Screens.Flow.FlowLayout;

namespace Swapblade.Screens.Flow;

/// <summary>Builds the splash, the scene the program opens on; it leads to the loading scene by itself.</summary>
public static class SplashScene
{
    public const string Name = "Splash";

    public static void Build(Node root)
    {
        FlowBackdrop.Build(root);
        FlowBackdrop.Crest(root, SplashCrest, SplashCrestSize);
        Ui.Text(root, "Title", "SWAPBLADE", SplashTitle.X, SplashTitle.Y, 700, 130, SplashTitleSize, Theme.Gold);
        Ui.Text(root, "Tagline", Texts.Flow.Tagline, SplashTagline.X, SplashTagline.Y, 640, 44, 30, Theme.Soft);
        Ui.Node(root, "SplashControl").AddComponent<SplashControl>();
    }
}
