using Swapblade.Engine.Core;
using Swapblade.Screens.Visuals;
using Swapblade.Screens.Widgets;
using static Swapblade.Screens.Flow.FlowLayout;

namespace Swapblade.Screens.Flow;

/// <summary>The backdrop of the splash and the loading screen: the evening sky, motes rising and a band of clouds drifting by, and the crest.</summary>
static class FlowBackdrop
{
    public static void Build(Node root)
    {
        Ui.Image(root, "Background", Canvas.Size, "background");
        if (root.Host != null) root.Host.Bars = ("background", Color.White);
        var motes = Ui.Image(root, "Motes", Canvas.Size, "motes", Color.White.WithAlpha(0.6f));
        motes.Node.AddComponent<Scroller>().speed = MotesSpeed;

        // Two copies one period apart: when the band has slid one period it starts over and looks the same.
        var clouds = Ui.Node(root, "Clouds", 0, CloudsY);
        clouds.AddComponent<SpriteScroller>();
        Ui.Image(clouds, "Band", new System.Numerics.Vector2(CloudPeriod, CloudsHeight), "clouds");
        Ui.Image(clouds, "BandNext", CloudPeriod, 0, CloudPeriod, CloudsHeight, "clouds");
    }

    public static void Crest(Node root, System.Numerics.Vector2 at, float size)
    {
        Ui.Image(root, "CrestGlow", at.X, at.Y, size * 1.5f, size * 1.5f, "glow", Theme.Gold.WithAlpha(0.3f));
        var crest = Ui.Image(root, "Crest", at.X, at.Y, size, size, "logo_crest");
        crest.Node.AddComponent<Shaker>().time = 1.6f;
    }
}
