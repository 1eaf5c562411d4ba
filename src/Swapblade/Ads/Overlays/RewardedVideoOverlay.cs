using Swapblade.Ads.Networks;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Screens.Widgets;

namespace Swapblade.Ads.Overlays;

/// <summary>
/// A rewarded house video: a short animated trailer with a visible countdown and a skip button. At its end
/// the ad reports the reward, and the skip button becomes the close button.
/// </summary>
public sealed class RewardedVideoOverlay : AdOverlay
{
    static readonly string[][] Tiles =
    {
        new[] { "coin", "mana", "food", "exp", "health" },
        new[] { "health", "exp", "coin", "mana", "food" },
        new[] { "mana", "sword1", "sword1", "sword1", "coin" },
        new[] { "food", "coin", "health", "food", "exp" },
        new[] { "exp", "health", "mana", "coin", "mana" },
    };

    static readonly Text[] Story = [Texts.Ads.Story1, Texts.Ads.Story2, Texts.Ads.Story3];

    Label countdown = null!;
    Label story = null!;
    Label rewardNote = null!;
    Image progress = null!;
    Button skipButton = null!;
    Label skipLabel = null!;
    float length;
    int shownCount = -1;
    int shownLine = -1;

    public bool IsFinished { get; private set; }

    public static RewardedVideoOverlay Open(Node keptRoot, LocalAd ad)
    {
        var overlay = Build<RewardedVideoOverlay>(keptRoot, ad, "RewardedVideoAd", HouseAdArt.Black);
        overlay.length = MathF.Max(1f, ad.Network.Settings.videoSeconds);
        overlay.Layout(overlay.Content, ad.Network.IsTestMode);
        overlay.Tick();
        return overlay;
    }

    void Layout(Node root, bool test)
    {
        HouseAdArt.AdTag(root, test ? -270 : -302, 590, test);
        Ui.Text(root, "Caption", Texts.Ads.RewardedVideo, 0, 590, 360, 50, 28, HouseAdArt.Muted);
        var pill = Ui.Image(root, "Countdown", 290, 590, 100, 56, null, HouseAdArt.Quiet);
        pill.CornerRadius = 28;
        countdown = Ui.Text(pill.Node, "Text", "", 0, 0, 100, 56, 30);

        var screen = Ui.Image(root, "Screen", 0, 60, 680, 960, null, HouseAdArt.Card, raycast: true);
        screen.CornerRadius = 24;
        screen.Node.AddComponent<Button>().AddListener(Ad.OverlayClicked);
        var s = screen.Node;
        var glow = Ui.Image(s, "Glow", 0, 110, 600, 600, null, HouseAdArt.Panel);
        glow.CornerRadius = 40;
        HouseAdArt.Board(s, 0, 110, 112, Tiles, matchedRow: 2);
        story = Ui.Text(s, "Story", "", 0, -270, 640, 60, 36);
        Ui.Text(s, "Title", HouseAdArt.Title, 0, -380, 640, 80, 64, HouseAdArt.Gold);

        Ui.Image(root, "ProgressTrack", 0, -450, 640, 12, null, HouseAdArt.Quiet).CornerRadius = 6;
        progress = Ui.Image(root, "Progress", 0, -450, 640, 12, null, HouseAdArt.Mint);
        progress.CornerRadius = 6;
        progress.Fill = FillMethod.Horizontal;
        rewardNote = Ui.Text(root, "RewardNote", Texts.Ads.WatchToEnd, 0, -500, 660, 44, 26, HouseAdArt.Muted);
        skipButton = HouseAdArt.FlatButton(root, "Skip", 0, -580, 260, 84, HouseAdArt.Quiet, Texts.Ads.Skip, 32, Color.White, Back);
        skipLabel = skipButton.Node.FindChild("Text")!.GetComponent<Label>()!;
    }

    protected override void Tick()
    {
        progress.FillAmount = MathF.Min(1f, Elapsed / length);
        if (!IsFinished && Elapsed >= length) Finish();

        int line = Math.Min(Story.Length - 1, (int)(Elapsed / length * Story.Length));
        if (line != shownLine)
        {
            shownLine = line;
            story.Show(Story[line]);
        }
        int left = SecondsLeft(length, Elapsed);
        if (left != shownCount && !IsFinished)
        {
            shownCount = left;
            countdown.Text = left.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    void Finish()
    {
        IsFinished = true;
        countdown.Node.Parent!.SetActive(false);
        rewardNote.Show(Texts.Ads.RewardEarned);
        rewardNote.Color = HouseAdArt.Gold;
        skipLabel.Show(Texts.Ads.Close);
        skipLabel.Color = HouseAdArt.Ink;
        skipButton.Node.GetComponent<Image>()!.Color = HouseAdArt.Mint;
        Ad.OverlayRewarded();
    }

    /// <summary>The skip button: before the end it skips (no reward from most networks); after it, it closes.</summary>
    protected override void Back() => Close(IsFinished ? ShowResult.Finished : ShowResult.Skipped);
}
