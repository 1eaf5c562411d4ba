using Swapblade.Engine.Core;
using Swapblade.Engine.Layout;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Screens.Visuals;
using Swapblade.Screens.Widgets;
using static Swapblade.Screens.Flow.FlowLayout;

namespace Swapblade.Screens.Flow;

/// <summary>Builds the loading scene ("Test"): the crest, a counting bar with its percent and a tip, then the main menu.</summary>
public static class LoadingScene
{
    public const string Name = "Test";

    /// <summary>One tip a day, in turn.</summary>
    public static void Build(Node root)
    {
        FlowBackdrop.Build(root);
        FlowBackdrop.Crest(root, LoadingCrest, LoadingCrestSize);
        Ui.Text(root, "Title", "SWAPBLADE", LoadingTitle.X, LoadingTitle.Y, 700, 120, LoadingTitleSize, Theme.Gold);

        var caption = Ui.Text(root, "Caption", Texts.Flow.Loading, LoadingCaption.X, LoadingCaption.Y, 400, 44, 32, Theme.Soft);
        caption.Node.AddComponent<AlphaFlashing>().timerAlpha = CaptionFlashSpeed;
        var (bar, percent) = BuildBar(root);
        var tip = Ui.Text(root, "Tip", TipOfTheDay(root), LoadingTip.X, LoadingTip.Y, LoadingTipWidth, 80, 26, Theme.Muted);
        tip.Wrap = true;
        var fade = Ui.Image(root, "ImageFade", Canvas.Size, null, Color.Black, raycast: true);
        fade.Node.SetActive(false);
        root.AddComponent(new LoadingManager(bar, percent, fade));
    }

    static (Image Fill, Label Percent) BuildBar(Node root)
    {
        var frame = Ui.Image(root, "LoadingBar", LoadingBar.X, LoadingBar.Y, LoadingBarSize.X, LoadingBarSize.Y, "loading_frame");
        // The fill and its percent sit a little above the frame's middle, inside its rim.
        var fill = Ui.Image(frame.Node, "ImageLoadingBar", LoadingFillSize, "loading_fill").AnchorTo(Anchor.Centre, offset: LoadingFillRise);
        fill.Fill = FillMethod.Horizontal;
        fill.FillAmount = 0;
        var percent = Ui.Text(frame.Node, "TextPercent", "0%", LoadingFillSize, 28).AnchorTo(Anchor.Centre, offset: LoadingFillRise);
        return (fill, percent);
    }

    static Text TipOfTheDay(Node root)
    {
        int day = root.Host?.Clock.Now.DayOfYear ?? 0;
        return Texts.Flow.Tips[day % Texts.Flow.Tips.Length];
    }
}
