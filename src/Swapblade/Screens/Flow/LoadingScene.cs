/*
 * Lays out the loading screen from back to front and attaches the LoadingManager that runs it.
 * Build hands that manager the bar's fill, the percent label and the black overlay; from then on
 * the manager counts, fills the bar and opens the menu, and nothing here runs again. The tip is
 * picked once, from the day of the year.
 */
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Screens.Visuals;
using static Swapblade.Screens.Flow.FlowLayout;

namespace Swapblade.Screens.Flow;

/// <summary>Builds the loading scene ("Test"): the crest, a counting bar with its percent and a tip, then the main menu.</summary>
public static class LoadingScene
{
    public const string Name = "Test";

    /// <summary>One tip a day, in turn.</summary>
    static readonly string[] Tips =
    {
        "Tip: a run of four earns you an extra move.",
        "Tip: food tiles refill your stamina.",
        "Tip: a swap that makes no match is undone, and costs you a hit.",
        "Tip: mana tiles charge your skills. The third skill takes a full bar.",
        "Tip: if your speed is at least your opponent's, you move first.",
        "Tip: raise a Command Flag before a stage to take the first move.",
        "Tip: a life comes back every ten minutes, up to five.",
    };

    public static void Build(Node root)
    {
        FlowBackdrop.Build(root);
        FlowBackdrop.Crest(root, LoadingCrest, LoadingCrestSize);
        Ui.Text(root, "Title", "SWAPBLADE", LoadingTitle.X, LoadingTitle.Y, 700, 120, LoadingTitleSize, Theme.Gold);

        var loading = root.AddComponent<LoadingManager>();
        var caption = Ui.Text(root, "Caption", "LOADING", LoadingCaption.X, LoadingCaption.Y, 400, 44, 32, Theme.Soft);
        caption.Node.AddComponent<AlphaFlashing>().timerAlpha = CaptionFlashSpeed;
        (loading.ImageLoadingBar, loading.TextPercent) = BuildBar(root);
        var tip = Ui.Text(root, "Tip", TipOfTheDay(root), LoadingTip.X, LoadingTip.Y, LoadingTipWidth, 80, 26, Theme.Muted);
        tip.Wrap = true;
        // Built last so that it covers everything else; it stays off until LoadingManager switches
        // it on just before loading the menu.
        loading.ImageFade = Ui.Image(root, "ImageFade", 0, 0, Canvas.Width, Canvas.Height, null, Color.Black, raycast: true);
        loading.ImageFade.Node.SetActive(false);
    }

    static (Image Fill, Label Percent) BuildBar(Node root)
    {
        var frame = Ui.Image(root, "LoadingBar", LoadingBar.X, LoadingBar.Y, LoadingBarSize.X, LoadingBarSize.Y, "loading_frame");
        var fill = Ui.Image(frame.Node, "ImageLoadingBar", 0, 2, LoadingFillSize.X, LoadingFillSize.Y, "loading_fill");
        fill.Fill = FillMethod.Horizontal;
        // LoadingManager adds 0.01 for each value shown, 0 to 100, so the fill has to start empty;
        // the 101st step is capped at 1.
        fill.FillAmount = 0;
        var percent = Ui.Text(frame.Node, "TextPercent", "0%", 0, 2, LoadingFillSize.X, LoadingFillSize.Y, 28);
        return (fill, percent);
    }

    static string TipOfTheDay(Node root)
    {
        // Without a host the day is 0, which gives the first tip.
        int day = root.Host?.Clock.Now.DayOfYear ?? 0;
        // The remainder keeps the index inside the array at any length: with seven tips, day 10
        // gives index 3, the mana tip.
        return Tips[day % Tips.Length];
    }
}
