using System.Numerics;
using Swapblade.Ads.Networks;
using Swapblade.Engine.Core;
using Swapblade.Engine.Layout;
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
        // At least one second, so the divisions by length in Tick never meet zero.
        overlay.length = MathF.Max(1f, ad.Network.Settings.videoSeconds);
        overlay.Layout(overlay.Content, ad.Network.IsTestMode);
        overlay.Tick();
        return overlay;
    }

    // Along the top, on one line: the ad tag (placed by its middle, as it grows both ways), the caption and the
    // countdown pill. Under it the trailer's screen, the glow with the board on it and the story and title under
    // those; then the progress bar, the reward note and the skip button.
    static readonly Vector2 PillSize = new(100, 56), ScreenSize = new(680, 960), GlowSize = new(600, 600), TrackSize = new(640, 12);
    const float TopLine = 590, PillRight = 20, ScreenTop = 100, GlowTop = 70;
    const float TagMiddle = -302, TestTagMiddle = -270;
    const float StoryGap = 50, TitleGap = 40, TrackGap = 24, NoteGap = 22, SkipGap = 16;

    void Layout(Node root, bool test)
    {
        var onTopLine = new Vector2(0, TopLine);
        HouseAdArt.AdTag(root, test).LocalPosition = new Vector3(test ? TestTagMiddle : TagMiddle, TopLine, 0);
        Ui.Text(root, "Caption", Texts.Ads.RewardedVideo, new Vector2(360, 50), 28, HouseAdArt.Muted).AnchorTo(Anchor.Centre, offset: onTopLine);
        var pill = Ui.Image(root, "Countdown", PillSize, null, HouseAdArt.Quiet).AnchorTo(Anchor.Right, new Padding(0, 0, PillRight, 0), onTopLine);
        pill.CornerRadius = PillSize.Y / 2;
        countdown = Ui.Text(pill.Node, "Text", "", PillSize, 30);

        var column = Lineup.FromEdge(root, Direction.Down, padding: new Padding(0, ScreenTop, 0, 0));
        var screen = column.Add(Ui.Image(root, "Screen", ScreenSize, null, HouseAdArt.Card, raycast: true));
        screen.CornerRadius = 24;
        screen.Node.AddComponent<Button>().AddListener(Ad.OverlayClicked);
        var s = screen.Node;
        var trailer = Lineup.FromEdge(s, Direction.Down, padding: new Padding(0, GlowTop, 0, 0));
        var glow = trailer.Add(Ui.Image(s, "Glow", GlowSize, null, HouseAdArt.Panel));
        glow.CornerRadius = 40;
        HouseAdArt.Board(s, 112, Tiles, matchedRow: 2).Node.LocalPosition = glow.Node.LocalPosition;
        story = trailer.Gap(StoryGap).Add(Ui.Text(s, "Story", "", new Vector2(640, 60), 36));
        trailer.Gap(TitleGap).Add(Ui.Text(s, "Title", HouseAdArt.Title, new Vector2(640, 80), 64, HouseAdArt.Gold));

        var track = column.Gap(TrackGap).Add(Ui.Image(root, "ProgressTrack", TrackSize, null, HouseAdArt.Quiet));
        track.CornerRadius = TrackSize.Y / 2;
        progress = Ui.Image(root, "Progress", TrackSize, null, HouseAdArt.Mint);
        progress.Node.LocalPosition = track.Node.LocalPosition;
        progress.CornerRadius = TrackSize.Y / 2;
        progress.Fill = FillMethod.Horizontal;
        rewardNote = column.Gap(NoteGap).Add(Ui.Text(root, "RewardNote", Texts.Ads.WatchToEnd, new Vector2(660, 44), 26, HouseAdArt.Muted));
        skipButton = column.Gap(SkipGap).Add(HouseAdArt.FlatButton(root, "Skip", new Vector2(260, 84), HouseAdArt.Quiet, Texts.Ads.Skip, 32, Color.White, Back));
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
