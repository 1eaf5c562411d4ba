/*
 * Builds a banner as one clickable strip under the kept root and sets its height on the screen.
 * LocalAdNetwork.PlaceBanner calls Open only while the ad has no view, then Place on each call, so
 * a later move reuses the same node. Sizes come from the ad in layout units and are turned into
 * canvas units here.
 */
using System.Numerics;
using Swapblade.Ads.Networks;
using Swapblade.Engine.Core;
using Swapblade.Engine.Layout;
using Swapblade.Languages;
using Swapblade.Screens.Widgets;

namespace Swapblade.Ads.Overlays;

/// <summary>A banner house ad: a strip of the banner's size placed by its network in layout units.</summary>
public static class BannerStrip
{
    const float PlayInset = 20, PlayDrop = 6;

    public static Node Open(Node keptRoot, LocalAd ad)
    {
        float w = ad.BannerWidth * LocalAdNetwork.CanvasUnitsPerLayoutUnit;
        float h = ad.BannerHeight * LocalAdNetwork.CanvasUnitsPerLayoutUnit;
        // The whole strip is a button, so a press beside Play reports the same click as Play does.
        var strip = HouseAdArt.FlatButton(keptRoot, "BannerAd", new Vector2(w, h), HouseAdArt.Card, "", 20, Color.White, ad.OverlayClicked);
        strip.Node.GetComponent<Engine.UI.Image>()!.CornerRadius = 10;
        var s = strip.Node;
        Ui.Image(s, "Edge", new Vector2(w, 4), null, HouseAdArt.Gold).AnchorTo(Anchor.Top);
        Ui.Image(s, "Icon", -w * 0.5f + h * 0.55f, 0, h * 0.72f, h * 0.72f, "sword1");
        // Text starts after the icon and ends before Play: 170 covers its 130 width, its inset of
        // 20 and a gap of 20. A 320 by 50 banner gives w 640 and h 100, so textLeft is -205 and
        // textWidth 355.
        float textLeft = -w * 0.5f + h * 1.15f;
        float textWidth = w - h * 1.15f - 170;
        Ui.Text(s, "Title", HouseAdArt.Title, textLeft + textWidth * 0.5f, h * 0.16f, textWidth, h * 0.4f, h * 0.3f, HouseAdArt.Gold, Engine.UI.TextAlign.Left);
        Ui.Text(s, "Line", Texts.Ads.BannerLine, textLeft + textWidth * 0.5f, -h * 0.2f, textWidth, h * 0.34f, h * 0.22f, HouseAdArt.Muted, Engine.UI.TextAlign.Left);
        HouseAdArt.FlatButton(s, "Play", new Vector2(130, h * 0.5f), HouseAdArt.Mint, Texts.Ads.Play, h * 0.24f, HouseAdArt.Ink, ad.OverlayClicked)
            .AnchorTo(Anchor.Right, new Padding(0, 0, PlayInset, 0), new Vector2(0, -PlayDrop));
        HouseAdArt.AdTag(s, ad.Network.IsTestMode, 0.7f).LocalPosition = new Vector3(-w * 0.5f + (ad.Network.IsTestMode ? 46 : 26), h * 0.5f - 16, 0);
        return s;
    }

    /// <summary>Moves the strip so its top edge sits at the banner's top, given in layout units from the top of the screen.</summary>
    public static void Place(Node strip, LocalAd ad)
    {
        // Without a set top the banner rests on the bottom edge. Local Y counts up from the
        // middle: a height of 50 at top 0 has its centre 50 canvas units down, so Y is half the
        // canvas height less 50.
        float top = ad.BannerTop ?? LocalAdNetwork.ScreenHeight - ad.BannerHeight;
        float centreFromTop = (top + ad.BannerHeight * 0.5f) * LocalAdNetwork.CanvasUnitsPerLayoutUnit;
        strip.LocalPosition = new Vector3(0, Canvas.Height * 0.5f - centreFromTop, 0);
    }
}
