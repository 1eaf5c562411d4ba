/*
 * Shows a full-screen card whose close button stays locked while a count runs down on the
 * overlay's unscaled clock. Open builds the overlay, sets the wait, lays out the card and ticks
 * once; after that the base class calls Tick every frame and Back on Esc. Both ways of closing
 * report Finished, and pressing play leaves the ad open.
 */
using System.Numerics;
using Swapblade.Ads.Networks;
using Swapblade.Engine.Core;
using Swapblade.Engine.Layout;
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
    /// <summary>
    /// Starts at -1, which SecondsLeft never returns, so the first Tick always fills in the button.
    /// </summary>
    int shownCount = -1;

    public bool CanClose => Elapsed >= closeAfter;

    public static InterstitialOverlay Open(Node keptRoot, LocalAd ad)
    {
        var overlay = Build<InterstitialOverlay>(keptRoot, ad, "InterstitialAd", HouseAdArt.Night);
        // A negative setting counts as zero, which lets the ad close at once.
        overlay.closeAfter = MathF.Max(0f, ad.Network.Settings.closeAfterSeconds);
        overlay.Layout(overlay.Content, ad.Network.IsTestMode);
        // Layout leaves the close label empty and needs this Tick to set its text, colours and
        // lock before the first Update.
        overlay.Tick();
        return overlay;
    }

    // The card stands a little above the screen's middle, over the footnote. Along its top, the ad tag (placed by
    // its middle, as it grows both ways) and the close button; down its middle, the art, the title, the tagline,
    // the pitch and the play button.
    static readonly Vector2 CardSize = new(620, 1000), CloseSize = new(190, 64), ArtSize = new(560, 400), PlaySize = new(420, 100);
    static readonly Padding CloseInset = new(0, 18, 10, 0);
    const float CardRaise = 10, TagMiddle = -250, ArtTop = 140, FootnoteBottom = 45;
    /// <summary>
    /// From ArtTop down, the gaps and the column's items add up to 960 of the card's 1000 units, so
    /// a taller item soon reaches its bottom edge.
    /// </summary>
    const float TitleGap = 25, TaglineGap = 5, BodyGap = 10, PlayGap = 20;

    void Layout(Node root, bool test)
    {
        var card = Ui.Image(root, "Card", CardSize, null, HouseAdArt.Card).AnchorTo(Anchor.Centre, offset: new Vector2(0, CardRaise));
        card.CornerRadius = 32;
        var c = card.Node;
        var tag = HouseAdArt.AdTag(c, test);
        closeButton = HouseAdArt.FlatButton(c, "Close", CloseSize, HouseAdArt.Quiet, "", 26, HouseAdArt.Muted, () => Close(ShowResult.Finished))
            .AnchorTo(Anchor.TopRight, CloseInset);
        closeLabel = closeButton.Node.FindChild("Text")!.GetComponent<Label>()!;
        // Takes its height from the close button, so this has to follow the button's anchoring.
        tag.LocalPosition = new Vector3(TagMiddle, closeButton.Node.LocalPosition.Y, 0);

        var column = Lineup.FromEdge(c, Direction.Down, padding: new Padding(0, ArtTop, 0, 0));
        var art = column.Add(Ui.Image(c, "Art", ArtSize, null, HouseAdArt.Panel));
        art.CornerRadius = 24;
        // Five by three cells of 100 make a board of 500 by 300 inside the 560 by 400 art. Row 1
        // holds the three swords in its middle cells, where the slash sweeps.
        HouseAdArt.Board(art.Node, 100, Tiles, matchedRow: 1);

        column.Gap(TitleGap).Add(Ui.Text(c, "Title", HouseAdArt.Title, new Vector2(560, 90), 76, HouseAdArt.Gold));
        column.Gap(TaglineGap).Add(Ui.Text(c, "Tagline", Texts.Ads.Tagline, new Vector2(560, 50), 40));
        var body = column.Gap(BodyGap).Add(Ui.Text(c, "Body", Texts.Ads.Pitch, new Vector2(520, 120), 27, HouseAdArt.Muted));
        body.Wrap = true;
        var play = column.Gap(PlayGap).Add(HouseAdArt.FlatButton(c, "Play", PlaySize, HouseAdArt.Mint, Texts.Ads.PlayNow, 40, HouseAdArt.Ink, OnPlay));
        cta = play.Node.FindChild("Text")!.GetComponent<Label>()!;

        Ui.Text(root, "Footnote", Texts.Ads.Footnote, new Vector2(660, 40), 22, HouseAdArt.Muted).AnchorTo(Anchor.Bottom, new Padding(0, 0, 0, FootnoteBottom));
    }

    void OnPlay()
    {
        Ad.OverlayClicked();
        cta.Show(Texts.Ads.Playing);
    }

    protected override void Tick()
    {
        // Rounding up keeps the last second at 1 until the wait is over: with a wait of 3, 2.1
        // seconds elapsed shows 1 and only 3.0 gives 0. The widgets are touched only when this
        // number changes.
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
        // Esc does not go through the button's Interactable flag, so the wait is checked again
        // here; an early press does nothing.
        if (CanClose) Close(ShowResult.Finished);
    }
}
