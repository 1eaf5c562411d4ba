using Swapblade.Ads.Networks;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Screens.Widgets;

namespace Swapblade.Ads.Overlays;

/// <summary>A full-screen house ad that can be closed once its short count has run out.</summary>
public sealed class InterstitialOverlay : AdOverlay
{
    static readonly string[][] Tiles =
    {
        new[] { "mana", "coin", "health", "food", "exp" },
        new[] { "food", "sword1", "sword1", "sword1", "mana" },
        new[] { "exp", "health", "coin", "mana", "health" },
    };

    Button closeButton = null!;
    Label closeLabel = null!;
    Label cta = null!;
    float closeAfter;
    int shownCount = -1;

    public bool CanClose => Elapsed >= closeAfter;

    public static InterstitialOverlay Open(Node keptRoot, LocalAd ad)
    {
        var overlay = Build<InterstitialOverlay>(keptRoot, ad, "InterstitialAd", HouseAdArt.Night);
        overlay.closeAfter = MathF.Max(0f, ad.Network.Settings.closeAfterSeconds);
        overlay.Layout(overlay.Content, ad.Network.IsTestMode);
        overlay.Tick();
        return overlay;
    }

    void Layout(Node root, bool test)
    {
        var card = Ui.Image(root, "Card", 0, 10, 620, 1000, null, HouseAdArt.Card);
        card.CornerRadius = 32;
        var c = card.Node;
        HouseAdArt.AdTag(c, -250, 450, test);
        closeButton = HouseAdArt.FlatButton(c, "Close", 205, 450, 190, 64, HouseAdArt.Quiet, "", 26, HouseAdArt.Muted, () => Close(ShowResult.Finished));
        closeLabel = closeButton.Node.FindChild("Text")!.GetComponent<Label>()!;

        var art = Ui.Image(c, "Art", 0, 160, 560, 400, null, HouseAdArt.Panel);
        art.CornerRadius = 24;
        HouseAdArt.Board(art.Node, 0, 0, 100, Tiles, matchedRow: 1);

        Ui.Text(c, "Title", HouseAdArt.Title, 0, -110, 560, 90, 76, HouseAdArt.Gold);
        Ui.Text(c, "Tagline", Texts.Ads.Tagline, 0, -185, 560, 50, 40);
        var body = Ui.Text(c, "Body", Texts.Ads.Pitch,
            0, -280, 520, 120, 27, HouseAdArt.Muted);
        body.Wrap = true;
        var play = HouseAdArt.FlatButton(c, "Play", 0, -410, 420, 100, HouseAdArt.Mint, Texts.Ads.PlayNow, 40, HouseAdArt.Ink, OnPlay);
        cta = play.Node.FindChild("Text")!.GetComponent<Label>()!;

        Ui.Text(root, "Footnote", Texts.Ads.Footnote, 0, -575, 660, 40, 22, HouseAdArt.Muted);
    }

    void OnPlay()
    {
        Ad.OverlayClicked();
        cta.Show(Texts.Ads.Playing);
    }

    protected override void Tick()
    {
        int left = SecondsLeft(closeAfter, Elapsed);
        if (left == shownCount) return;
        shownCount = left;
        closeButton.Interactable = left == 0;
        if (left == 0) closeLabel.Show(Texts.Ads.Close);
        else closeLabel.Show(Texts.Ads.CloseIn, left);
        closeLabel.Color = left == 0 ? HouseAdArt.Ink : HouseAdArt.Muted;
        closeButton.Node.GetComponent<Image>()!.Color = left == 0 ? Color.White : HouseAdArt.Quiet;
    }

    protected override void Back()
    {
        if (CanClose) Close(ShowResult.Finished);
    }
}
